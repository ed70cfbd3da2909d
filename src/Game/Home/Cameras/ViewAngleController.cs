/*
 * Steers RecallController, a camera of its own, around the spot of the recall camera. OnFrame
 * turns input into targets for pan, distance and tilt; OnLateFrame eases the offset towards them,
 * and Place computes the final position and rotation. BeginControl must run first, since both
 * frame methods do nothing while _recallCamera is null, and EndControl sets it back to null.
 * Pointer positions are shares of the screen, so drags do not depend on resolution.
 */
namespace Kestal.Home;

/// <summary>
/// Lets the player look around a page: a drag pans, a drag from a corner of the book tilts, the wheel zooms,
/// and a drag far past the side asks for the next page.
/// </summary>
public sealed class ViewAngleController : Component
{
    /// <summary>The pointer is not followed above this share of the screen's height.</summary>
    private const float TopOfReach = 0.8f;

    /// <summary>The drag, in widths of the screen, that tilts by <see cref="rotateFactor"/>.</summary>
    private const float TiltStride = 0.1f;

    /// <summary>
    /// Compared with the change of tilt in one frame, not with the tilt itself.
    /// </summary>
    private const float SettledTilt = 0.001f;

    public float scaleFactor = 5;
    public float moveFactor = 5;
    public float rotateFactor = 0.1f;
    public float camSpeed = 5;
    public float maxDistance;
    public float minDistance = -15;
    public float cornerRange;
    public float maxRotAngle = 30;
    public float rotRestSpeed = 5;
    public float overScale = 3;
    public float overMove = 5;

    /// <summary>How far the view may pan when fully zoomed out, and when fully zoomed in.</summary>
    public Vector2 minArea;
    public Vector2 maxArea;

    /// <summary>
    /// Only read, for its lens, position and look-at target; the player's movements go to
    /// RecallController.
    /// </summary>
    private VirtualCamera? _recallCamera;
    private Vector3 _rotAxis;
    private Vector3 _offset;
    private Vector2 _targetPos;
    private Vector2? _lastSinglePos;
    /// <summary>
    /// 0 is the recall camera's own distance, and zooming in makes it more negative.
    /// </summary>
    private float _targetDistance;
    /// <summary>
    /// A share of maxRotAngle from -1 to 1, so 0.5 is 15 degrees at the default of 30.
    /// </summary>
    private float _tilt;
    private bool _tryingFlip;

    public event Action? OnFlipLeft;

    public event Action? OnFlipRight;

    /// <summary>A tilt is held, or has not sprung back yet.</summary>
    public bool RotateMode { get; private set; }

    public VirtualCamera RecallController => field ??=
        new SceneObject(nameof(RecallController), Cameras.Transform).AddComponent(new VirtualCamera { Enabled = false });

    private static VirtualCameraManager Cameras => VirtualCameraManager.Instance;

    private static Vector2 Pointer => Input.PointerPosition / Display.Size;

    /// <summary>
    /// With minDistance -15 and maxDistance 0, a distance of -7.5 gives the area halfway between
    /// minArea and maxArea. The clamp keeps overzoom from widening it further.
    /// </summary>
    private Vector2 Bound => Vector2.Lerp(minArea, maxArea, Scalar.Clamp01(_targetDistance / (minDistance - maxDistance)));

    public void BeginControl(bool isVertical)
    {
        SceneObject.SetActive(true);
        _recallCamera = Cameras.recallConfig.For(isVertical);
        _rotAxis = isVertical ? Vector3.UnitZ : Vector3.UnitY;
        (_offset, _targetPos, _targetDistance, _tilt) = (Vector3.Zero, Vector2.Zero, 0, 0);
        RecallController.Lens = _recallCamera.Lens;
        // Placed before the blend, with the offsets just reset, so that the view heads for the
        // recall camera's spot and not for where the last session ended.
        Place(_recallCamera);
        Cameras.Blend(RecallController);
    }

    /// <summary>
    /// RecallController stays the live camera until something else is blended to.
    /// </summary>
    public void EndControl()
    {
        (_recallCamera, _lastSinglePos, RotateMode) = (null, null, false);
        SceneObject.SetActive(false);
    }

    protected override void OnFrame(float deltaTime)
    {
        if (_recallCamera is null)
            return;

        if (Input.WasPointerPressed && Pointer.Y <= TopOfReach)
        {
            _lastSinglePos = Pointer;
            // Only ever switches the mode on; SpringBack switches it off, so a press elsewhere
            // does not cut short a tilt that is still returning.
            RotateMode |= IsAt(BookManager.Instance.leftCorner) || IsAt(BookManager.Instance.rightCorner);
        }

        if (Input.IsPointerHeld && _lastSinglePos is { } last)
            Drag(last);
        else
            SpringBack(deltaTime);

        var zoom = RotateMode ? 0 : scaleFactor * Input.WheelSteps.Y;
        // The wheel may pass minDistance by overScale, to -18 with the defaults; SpringBack then
        // pulls it back to -15.
        _targetDistance = Math.Clamp(_targetDistance - zoom, minDistance - overScale, maxDistance);
    }

    protected override void OnLateFrame(float deltaTime)
    {
        if (_recallCamera is null)
            return;

        // The clamp stops a long frame from overshooting the target: at camSpeed 5, 0.2 seconds or
        // more lands exactly on it.
        _offset = Vector3.Lerp(_offset, _targetPos.WithZ(-_targetDistance), Scalar.Clamp01(deltaTime * camSpeed));
        Place(_recallCamera);
    }

    private bool IsAt(Transform corner) =>
        Vector2.Distance(CameraManager.Instance.HomeCamera!.main.WorldToViewport(corner.Position).XY(), Pointer) < cornerRange;

    private void Drag(Vector2 last)
    {
        if (Pointer.Y > TopOfReach)
            return;

        _lastSinglePos = Pointer;
        if (RotateMode)
        {
            // With the defaults, a drag over a tenth of the screen's width adds 0.1, which is 3
            // degrees.
            _tilt = Math.Clamp(_tilt + (Pointer.X - last.X) / TiltStride * rotateFactor, -1, 1);
            return;
        }

        _targetPos += (last - Pointer) * 2 * moveFactor;
        _targetPos.Y = Math.Clamp(_targetPos.Y, -Bound.Y, Bound.Y);
        // Only Y was clamped, so X can run past the bound far enough to ask for a flip.
        // _tryingFlip limits that to one request until the drag ends.
        if (_tryingFlip || MathF.Abs(_targetPos.X) <= Bound.X + overMove)
            return;

        _tryingFlip = true;
        (_targetPos.X > 0 ? OnFlipRight : OnFlipLeft)?.Invoke();
    }

    private void SpringBack(float deltaTime)
    {
        (_lastSinglePos, _tryingFlip) = (null, false);
        _targetDistance = Math.Clamp(_targetDistance, minDistance, maxDistance);
        _targetPos = Vector2.Clamp(_targetPos, -Bound, Bound);

        var eased = Scalar.Lerp(_tilt, 0, deltaTime * rotRestSpeed);
        // At 0.02 seconds a frame and rotRestSpeed 5, a tenth of the tilt goes each frame, so the
        // mode ends once the tilt is below about 0.01.
        RotateMode &= MathF.Abs(eased - _tilt) >= SettledTilt;
        _tilt = eased;
    }

    private void Place(VirtualCamera home)
    {
        var (eye, pivot) = (home.Transform.Position, (home.LookAt ?? BookManager.Instance.Transform).Position);
        var facing = Rotations.LookingAlong(pivot - eye);
        var tilt = Quaternion.CreateFromAxisAngle(_rotAxis, float.DegreesToRadians(_tilt * maxRotAngle));
        // The offset is turned into the camera's facing first, then the whole position swings
        // around the pivot. Facing is taken from the unshifted eye, so panning slides the view
        // without turning it.
        RecallController.Transform.Position = pivot + Vector3.Transform(eye + Vector3.Transform(_offset, facing) - pivot, tilt);
        RecallController.Transform.Rotation = tilt * facing;
    }
}
