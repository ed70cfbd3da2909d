namespace Kestal.Tutorial;

/// <summary>The click-through hole: taps inside it reach the screen, taps outside it are reported.</summary>
public sealed class TutorialHole : Component
{
    public HoleThroughImage holeImg = null!;
    public Transform hole = null!;

    [NonSerialized] public Action? ClickCB;

    /// <summary>Whether the hole lets nothing through, so that every tap is reported.</summary>
    public bool IsEmpty => hole.Box.Size is { X: <= 0 } or { Y: <= 0 };

    public void Show(Vector3 pos, Vector2 size)
    {
        SceneObject.SetActive(true);
        hole.LocalPosition = pos;
        hole.Box.Size = size;
        KLog.D("[TutorialHole] show at {0} with size {1}", pos, size);
    }

    public void Hide() => SceneObject.SetActive(false);

    public void OnClicked() => ClickCB?.Invoke();
}
