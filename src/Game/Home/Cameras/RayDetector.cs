namespace Kestal.Home;

/// <summary>Something on a page that answers a tap. Its object needs a collider.</summary>
public interface IClickAbleObject
{
    void OnClick();
}

/// <summary>Catches the pointer over the book: a sideways drag asks for a page turn, and a tap picks an object.</summary>
public sealed class RayDetector : Component, IPressTarget
{
    private const float DragRange = 8;
    private const float LeastSideways = 5;

    private Vector2 beginPos;

    public event Action<FlipDir>? OnDragFlip;

    public void OnPress(PointerEvent pointer) => beginPos = pointer.Position;

    public void OnRelease(PointerEvent pointer)
    {
        var drag = pointer.Position - beginPos;
        if (drag.Length() <= DragRange)
            Pick(pointer.Position);
        else if (MathF.Abs(drag.X) >= LeastSideways)
            OnDragFlip?.Invoke(drag.X < 0 ? FlipDir.Right : FlipDir.Left);
    }

    private static void Pick(Vector2 point)
    {
        if (CameraManager.Instance.HomeCamera?.main is { } camera)
            Colliders.Cast(camera.ScreenToRay(point), camera.CullingMask)?.Collider.GetComponent<IClickAbleObject>()?.OnClick();
    }
}
