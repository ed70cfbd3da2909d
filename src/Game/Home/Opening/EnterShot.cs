using System.Collections;

namespace Kestal.Home;

/// <summary>The opening shot: the loader's picture is a page of the book, which closes as the camera draws back.</summary>
public sealed class EnterShot : Component
{
    private const float InstantFlipSpeed = 60;
    private const float GlideSpeed = 10;
    private const float LongestGlide = 0.5f;
    private const string Sequence = "opening";

    public Animator director = null!;
    public VirtualCamera vCam = null!;

    /// <summary>What the sequence moves, and the camera follows.</summary>
    public Transform target = null!;

    public float enterStartY;
    public float postDelay;

    private bool _isFollowing;

    /// <summary>How far the camera looks below the page's middle, in world units, to meet a raised picture.</summary>
    private float _lowered;

    public static EnterShot Create() =>
        AssetsUtil.Get<EnterShot>("Prefabs/Books/EnterShot.prefab", HomeWorld.GetOrCreate().Transform);

    /// <summary>
    /// Makes the book look exactly like a picture that fills the screen, where the picture may stand raised by some
    /// interface units; the camera then looks as far below the page's middle.
    /// </summary>
    public IEnumerator FlipBookToEmpty(Texture? texture, float raised = 0)
    {
        _isFollowing = false;
        HomeWorld.GetOrCreate().Init();
        var book = BookManager.Instance;
        book.sceneState.Flip(book.PaintBlankPage(texture), FlipDir.Right, InstantFlipSpeed);
        yield return Wait.Until(() => book.IsIdle);

        // The shot holds the camera from here on: the page's own move, which draws back over the book before it goes down
        // to the page, would take the view from the shot's camera halfway.
        MoodController.Instance.StopEffect(MoodEffectType.VCamera);
        VCameraFullScreenModifier.Fit(vCam);
        var height = vCam.Transform.LocalPosition.Y;
        var seen = 2 * height * MathF.Tan(float.DegreesToRadians(vCam.Lens.FieldOfView / 2));
        _lowered = raised / CameraManager.Instance.CanvasHeight * seen;
        vCam.Transform.LocalPosition -= new Vector3(0, 0, _lowered);
        VirtualCameraManager.Instance.Blend(vCam, duration: 0);
    }

    /// <summary>Draws the camera back from the page and plays the sequence; it is where the page is on the first frame.</summary>
    public IEnumerator Play()
    {
        var start = vCam.Transform.Position;
        var end = start with { Y = enterStartY, Z = start.Z + _lowered };
        var time = MathF.Min(MathF.Abs(enterStartY - start.Y) / GlideSpeed, LongestGlide);
        for (var elapsed = 0f; elapsed < time; elapsed += Clock.DeltaTime)
        {
            vCam.Transform.Position = Vector3.Lerp(start, end, elapsed / time);
            yield return null;
        }

        vCam.Transform.Position = end;
        _isFollowing = true;
        director.Play(Sequence);
        BookManager.Instance.AutoFlipTo(PageIds.Book, FlipDir.Left);
        yield return Wait.Seconds(director.LengthOf(Sequence)!.Value + postDelay);
    }

    public void OnSequenceEnd() => HomeWorld.Instance?.OnTimelineComplete();

    protected override void OnCreate() => vCam.Enabled = false;

    protected override void OnFrame(float deltaTime)
    {
        if (_isFollowing)
            (vCam.Transform.Position, vCam.Transform.Rotation) = (target.Position, target.Rotation);
    }
}
