namespace Kestal.Match;

/// <summary>The picture behind the board. It is also on the book's page that turns on the way to a level and back.</summary>
public sealed class MatchBackGround : Component
{
    /// <summary>The page of the book that shows the same picture.</summary>
    public const int MatchSceneId = 100;

    private const int NonePending = -1;

    private static readonly string[] Bgs = ["Scenes/100/game_bg_blue.png", "Scenes/100/game_bg_red.png"];
    private static readonly Vector2 PageSize = new(CameraManager.BookWidth, CameraManager.BookHeight);
    private static int _globalIndex;

    public MeshRenderer meshRenderer = null!;

    private MatchCorner? _corner;

    /// <summary>Hands a picture from one scene to the next. Reading it takes it, and leaves -1.</summary>
    public static int GlobalIndex
    {
        get => Interlocked.Exchange(ref _globalIndex, NonePending);
        set => _globalIndex = Clamped(value);
    }

    public static int RandomIndex => Utils.GetRandom(Bgs.Length);

    public int CurrentBgIndex { get; set; }

    public int RandomIndexNotUsed => RandomIndex is var index && index == CurrentBgIndex ? (index + 1) % Bgs.Length : index;

    public MatchCorner Corner => _corner ??= Prepare();

    public static Texture? GetTexture(int index) => AssetsUtil.GetTexture(Bgs[Clamped(index)]);

    public void Init() => _corner ??= Prepare();

    public void SetMatchBackground(int index, bool ignoreGlobalIndex)
    {
        if (_corner is null)
            return;

        if (index != Clamped(index))
            index = RandomIndex;
        if (!ignoreGlobalIndex && GlobalIndex is >= 0 and var pending)
            index = pending;

        CurrentBgIndex = index;
        var picture = GetTexture(index);
        // The level is built over the next frames, and the first that shows it would otherwise wait for the picture.
        picture?.DecodeAhead();
        meshRenderer.OwnMaterial.Texture = picture;
    }

    private static int Clamped(int index) => Math.Clamp(index, 0, Bgs.Length - 1);

    /// <summary>As much of the page as the home camera saw last, or else as much as fills the screen.</summary>
    private static Vector2 SeenOfPage(Vector2 view) => CameraManager.Instance.HomeCamera is { } home
        ? view / view.Y * 2 * home.Transform.Position.Y * MathF.Tan(home.main.FieldOfView * Scalar.DegreesToRadians / 2)
        : view * MathF.Min(PageSize.X / view.X, PageSize.Y / view.Y);

    private MatchCorner Prepare()
    {
        FitPlane();
        meshRenderer.OwnMaterial.Texture = GetTexture(_globalIndex);
        var corner = AssetsUtil.Get<MatchCorner>("Prefabs/Match/Other/MatchCorner.prefab");
        corner.Poses = CornerPoses();
        CameraManager.Instance.OnScreenResized += FollowScreen;
        return corner;
    }

    private void FitPlane()
    {
        var view = CameraManager.Instance.Size;
        var crop = Vector2.Abs(PageSize - SeenOfPage(view)) / 2 / PageSize;
        var plane = SceneObject.RequireComponent<PlaneGenerator>();
        (plane.width, plane.height) = (view.X, view.Y);
        plane.uvs = [crop, new(crop.X, 1 - crop.Y), Vector2.One - crop, new(1 - crop.X, crop.Y)];
        plane.createMesh();
    }

    private static Vector3[] CornerPoses()
    {
        var (x, y) = (CameraManager.Instance.Size.X / 2, CameraManager.Instance.Size.Y / 2);
        return [new(-x, -y, 0), new(-x, y, 0), new(x, y, 0), new(x, -y, 0)];
    }

    private void FollowScreen()
    {
        FitPlane();
        _corner.IfAlive()?.Refit(CornerPoses());
    }

    protected override void OnDestroy() => CameraManager.Instance.OnScreenResized -= FollowScreen;
}
