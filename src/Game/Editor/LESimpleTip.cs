namespace Kestal.LevelEditor;

/// <summary>A short message that shows itself and goes once its clip has played.</summary>
public sealed class LESimpleTip : Component
{
    public const string Clip = "LESimpleTip";

    public Text content = null!;
    public Animator ani = null!;

    public bool IsShown => SceneObject.IsActive;

    public void Init() => SceneObject.SetActive(false);

    public void Show(string msg)
    {
        content.RichText = false;
        content.Content = msg;
        SceneObject.SetActive(true);
        SceneObject.Transform.MoveToFront();
        ani.Play(Clip);
    }

    /// <summary>Bound to the end of the clip, whatever its name.</summary>
    public void OnAnimationEnd(string aniName) => SceneObject.SetActive(false);
}
