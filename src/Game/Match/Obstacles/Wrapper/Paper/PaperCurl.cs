namespace Kestal.Match;

/// <summary>A sheet whose upper right corner is folded over, and which peels away as the fold moves across it.</summary>
/// <remarks>Nothing bends: a mask with its right edge on the fold cuts the front and the turned back.</remarks>
public sealed class PaperCurl : Component
{
    /// <summary>Interface units to a cell.</summary>
    public const float PAPER_TITLE_SIZE = 100;

    private const float MaskSizes = 3;

    /// <summary>The most of the sheet's shorter side that the dog-ear takes, so that a small sheet keeps its face.</summary>
    private const float MostFolded = 0.42f;

    private static readonly Vector2 MaskPivot = new(1, 0.3f);

    /// <summary>How far left of the right edge the corner of the dog-ear lies.</summary>
    public float BREAK_WIDTH = 40;
    public float BREAK_DEGREE = 60;
    public float CURL_DEGREE = 20;

    /// <summary>All points are in its space, from its middle.</summary>
    public Transform root = null!;
    public Transform rootMask = null!;
    public Transform rootPaper = null!;
    public Transform rootPaperBack = null!;

    /// <summary>Where the folded corner lies.</summary>
    public Transform loaderPoint = null!;

    private Vector2 mPaperSize;
    private bool mIsCurling;

    public void Init(int col, int row)
    {
        (mPaperSize, mIsCurling) = (new Vector2(col, row) * PAPER_TITLE_SIZE, false);
        root.Box.Size = rootPaper.Box.Size = rootPaperBack.Box.Size = mPaperSize;
        rootPaperBack.Box.Pivot = Vector2.UnitX;

        // A square, so that it still covers a long, thin sheet when it is turned.
        rootMask.Box.Size = new Vector2(MaskSizes * MathF.Max(mPaperSize.X, mPaperSize.Y));
        rootMask.Box.Pivot = MaskPivot;
        BreakAngle();
    }

    public void Curl(float secs, Action endCB)
    {
        mIsCurling = true;
        loaderPoint.SceneObject.RunAction(new QXSequence(new QXMoveTo(secs, CalcEndPos().WithZ()), new QXCallFunc(() =>
        {
            mIsCurling = false;
            endCB();
        })));
    }

    public void DoUpdate()
    {
        if (mIsCurling)
            UpdatePaper();
    }

    /// <summary>So far beyond the left edge that the whole sheet lies past the fold.</summary>
    public Vector2 CalcEndPos()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(CURL_DEGREE));
        var overhang = (mPaperSize.Y * cos / sin) - mPaperSize.X;
        return new Vector2((overhang * cos) - (mPaperSize.Y / sin), overhang * sin) - (mPaperSize / 2);
    }

    /// <summary>The fold lies halfway between the sheet's corner and the handle. A handle outside changes nothing.</summary>
    public void UpdatePaper()
    {
        var point = loaderPoint.LocalPosition.XY();
        var pull = (mPaperSize / 2) - point;
        if (pull.X < 0 || pull.Y <= 0)
            return;

        var tilt = MathF.Atan2(pull.Y, pull.X);
        var downTheEdge = pull.LengthSquared() / (2 * pull.Y);
        var pastTheBottom = MathF.Max(0, downTheEdge - mPaperSize.Y);
        var crossPoint = (mPaperSize / 2) - new Vector2(pastTheBottom * MathF.Tan(tilt), downTheEdge - pastTheBottom);

        Place(rootMask, crossPoint, tilt);
        Place(rootPaper, Vector2.Zero, 0);
        Place(rootPaperBack, point, (2 * tilt) - MathF.PI);
    }

    private void BreakAngle()
    {
        var drop = MathF.Tan(float.DegreesToRadians(BREAK_DEGREE) / 2);
        var width = MathF.Min(BREAK_WIDTH, MostFolded * MathF.Min(mPaperSize.X, mPaperSize.Y));
        loaderPoint.LocalPosition = ((mPaperSize / 2) - (new Vector2(1, drop) * width)).WithZ();
        UpdatePaper();
    }

    /// <summary>In the root's space, whatever the part hangs from.</summary>
    private void Place(Transform part, Vector2 position, float radians)
    {
        part.Position = root.ToWorld(position.WithZ());
        part.Rotation = root.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
    }
}
