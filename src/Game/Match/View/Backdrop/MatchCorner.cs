namespace Kestal.Match;

/// <summary>Four garlands that slide into the corners of the screen. Their motifs follow the level's goals.</summary>
public sealed class MatchCorner : Component
{
    public const int MaxCornerCount = 4;

    private const string PathOfSprite = "Sprites/SanXiao/MatchCorner/MatchCorner_{0}_{1}.png";

    private static readonly UserAttr[] _attrTable = [UserAttr.Letter, UserAttr.Art, UserAttr.Music, UserAttr.Fashion];
    private static readonly string[] _cornerDirs = ["LowerLeft", "UpperLeft", "UpperRight", "LowerRight"];

    public float moveDuration = 2;
    public float moveBackDuration = 0.15f;

    /// <summary>In canvas units.</summary>
    public float moveBackOffset = 20;
    public SpriteRenderer lowerLeft = null!;
    public SpriteRenderer upperLeft = null!;
    public SpriteRenderer upperRight = null!;
    public SpriteRenderer lowerRight = null!;

    private Slide[] _slides = [];

    /// <summary>The corners of the visible world, clockwise from the lower left.</summary>
    public Vector3[] Poses { get; set; } = [];

    private SpriteRenderer[] Corners => [lowerLeft, upperLeft, upperRight, lowerRight];

    /// <summary>A motif for each corner; none when the goals have too many to choose from.</summary>
    public static UserAttr[] ChooseMotifs(IReadOnlyList<UserAttr> ofGoals)
    {
        UserAttr[] motifs = ofGoals switch
        {
            [] => [.. _cornerDirs.Select(_ => _attrTable[Utils.GetRandom(_attrTable.Length)])],
            [var only] => [only, only, only, only],
            [var a, var b] => [a, b, a, b],
            _ => [],
        };
        motifs.RandomShuffle();
        return motifs;
    }

    /// <summary>Chooses the pictures and parks them off the screen. It acts once, so a retry looks the same.</summary>
    public void Init()
    {
        if (_slides.Length > 0 || Poses.Length != MaxCornerCount)
            return;

        RandomCorner();
        _slides = [.. Corners.Zip(Poses, Park)];
        lowerRight.Enabled = Activities.AfternoonTeaActivity.Running is null;
    }

    public void RandomCorner()
    {
        var play = ZentiMatch.Instance.PlayMatchInfo;
        var motifs = ChooseMotifs([.. MatchUtil.GetAttrFromCollect(play.targets, play.level).Keys]);
        foreach (var (corner, motif, place) in Corners.Zip(motifs, _cornerDirs))
            corner.Sprite = AssetsUtil.GetSprite(KString.Format(PathOfSprite, motif, place));
    }

    public void Show()
    {
        foreach (var slide in _slides)
        {
            slide.Corner.SetActive(true);
            slide.Run(new QXSequence(new QXMoveTo(moveDuration, slide.Inside), new QXMoveBy(moveBackDuration, BackOf(slide))));
        }
    }

    /// <summary>Takes the corners of a screen of a new shape. Garlands in sight stand in their new corners at once.</summary>
    public void Refit(Vector3[] poses)
    {
        Poses = poses;
        if (_slides.Length == 0)
            return;

        var isShown = _slides.Any(slide => slide.Corner.IsActive);
        _slides = [.. Corners.Zip(Poses, Park)];
        if (!isShown)
            return;

        foreach (var slide in _slides)
        {
            slide.Corner.StopAllActions();
            slide.Corner.SetActive(true);
            slide.Corner.Transform.LocalPosition = slide.Inside + BackOf(slide);
        }
    }

    public void Hide()
    {
        foreach (var slide in _slides)
            slide.Run(new QXMoveTo(moveDuration, slide.Outside));
    }

    private Vector3 BackOf(Slide slide) =>
        (slide.Outside - slide.Inside).Direction() * moveBackOffset / CameraManager.Instance.ScaleToMatchUI;

    private static Slide Park(SpriteRenderer corner, Vector3 pose)
    {
        var scale = CameraManager.Instance.WorldScaleToUi;
        var outward = Vector2.CopySign(corner.Bounds.Size * scale / 2, pose.XY()).WithZ();
        corner.Transform.LocalScale = new Vector3(scale);
        corner.Transform.LocalPosition = pose + outward;
        corner.SceneObject.SetActive(false);
        return new Slide(corner.SceneObject, pose + outward, pose - outward);
    }

    private sealed record Slide(SceneObject Corner, Vector3 Outside, Vector3 Inside)
    {
        public void Run(QXAction move)
        {
            Corner.StopAllActions();
            Corner.RunAction(move);
        }
    }
}
