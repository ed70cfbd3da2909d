using System.Collections;

namespace Kestal.UI;

/// <summary>A bubble beside a button that says for a few seconds what it is for; another tap keeps it up longer.</summary>
public sealed class ButtonNote : Component
{
    private const float ShownSeconds = 2.5f;

    /// <summary>Hidden until said; enters and exits by its clips.</summary>
    public ActionElement bubble = null!;

    private bool _isLeaving;

    public bool IsShown => bubble.SceneObject.IsActive && !_isLeaving;

    public void Say()
    {
        StopRoutines();
        StartRoutine(Show());
    }

    protected override void OnCreate() => bubble.SceneObject.SetActive(false);

    protected override void OnDisable()
    {
        StopRoutines();
        bubble.StopAll();
        bubble.SceneObject.SetActive(false);
        _isLeaving = false;
    }

    private IEnumerator Show()
    {
        if (!IsShown)
        {
            bubble.StopAll();
            bubble.SceneObject.SetActive(true);
            bubble.InitPlay(ActionElement.KeyEnter);
            _isLeaving = false;
        }

        yield return Wait.Seconds(ShownSeconds);
        _isLeaving = true;
        var hasLeft = false;
        bubble.Play(ActionElement.KeyExit, () => hasLeft = true);
        yield return Wait.Until(() => hasLeft);
        bubble.SceneObject.SetActive(false);
        _isLeaving = false;
    }
}
