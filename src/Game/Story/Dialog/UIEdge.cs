/*
 * Slides two bars between the canvas borders and places one bar height beyond them. Init comes
 * first, as it sets the bar heights and the hidden start; showing and hiding then only choose
 * targets for Move, which stops any running slide. The flag turns when a slide begins, not when it
 * ends.
 */
namespace Kestal.Story;

/// <summary>The two bars that slide in at the top and the bottom of the screen while a dialog is shown.</summary>
public sealed class UIEdge : BaseUI
{
    public const string NameKey = "Edge";

    public float topHeight = 50;
    public float downHeight = 75;
    public float duration = 0.2f;
    public Transform top = null!;
    public Transform down = null!;

    private bool _isBlackEdgeShowed;

    public bool IsBlackEdgeShowed => _isBlackEdgeShowed;

    private static float CanvasHeight => CameraManager.Instance.CanvasHeight;

    public void Init()
    {
        top.Box.ExtraSize = top.Box.ExtraSize with { Y = topHeight };
        top.Box.AnchoredPosition = new Vector2(0, topHeight);
        down.Box.ExtraSize = down.Box.ExtraSize with { Y = downHeight };
        down.Box.AnchoredPosition = new Vector2(0, -downHeight);
        _isBlackEdgeShowed = false;
    }

    public void ShowBlackEdge(Action? onComplete)
    {
        // A second call during the slide-in therefore invokes its callback at once, before the
        // bars arrive.
        if (_isBlackEdgeShowed)
        {
            onComplete?.Invoke();
            return;
        }

        _isBlackEdgeShowed = true;
        Move(CanvasHeight * 0.5f, -CanvasHeight * 0.5f, onComplete);
    }

    public void HideBlackEdge(Action? onComplete)
    {
        _isBlackEdgeShowed = false;
        // With a canvas height of 640 the top bar goes to 320 + 50 = 370 and the lower one to -320
        // - 75 = -395.
        Move(CanvasHeight * 0.5f + topHeight, -CanvasHeight * 0.5f - downHeight, onComplete);
    }

    private void Move(float topY, float downY, Action? onComplete)
    {
        top.SceneObject.StopAllActions();
        down.SceneObject.StopAllActions();
        top.SceneObject.RunAction(new QXSequence(
            new QXEaseInOut(new QXMoveTo(duration, new Vector3(0, topY, 0)), 2), new QXCallFunc(() => onComplete?.Invoke())));
        down.SceneObject.RunAction(new QXEaseInOut(new QXMoveTo(duration, new Vector3(0, downY, 0)), 2));
    }
}
