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

    public static EnterShot Create() =>
        AssetsUtil.Get<EnterShot>("Prefabs/Books/EnterShot.prefab", HomeWorld.GetOrCreate().Transform);

    /// <summary>Makes the book look exactly like a picture that fills the screen.</summary>
    public IEnumerator FlipBookToEmpty(Texture? texture)
    {
        _isFollowing = false;
        HomeWorld.GetOrCreate().Init();
        var book = BookManager.Instance;
        book.sceneState.Flip(book.PaintBlankPage(texture), FlipDir.Right, InstantFlipSpeed);
        yield return Wait.Until(() => book.IsIdle);

        VCameraFullScreenModifier.Fit(vCam);
        VirtualCameraManager.Instance.Blend(vCam, duration: 0);
    }

    public IEnumerator Play()
    {
        var start = vCam.Transform.Position;
        var time = MathF.Min(MathF.Abs(enterStartY - start.Y) / GlideSpeed, LongestGlide);
        for (var elapsed = 0f; elapsed < time;)
        {
            elapsed += Clock.DeltaTime;
            vCam.Transform.Position = start with { Y = Scalar.Lerp(start.Y, enterStartY, elapsed / time) };
            yield return null;
        }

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
