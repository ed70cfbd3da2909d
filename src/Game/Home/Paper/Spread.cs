namespace Kestal.Home;

/// <summary>The two printed halves of a scene page, and the cut-outs on them.</summary>
public sealed class Spread : ZentiSceneAnimator
{
    /// <summary>The near corner curls less than the far one, as if a hand lifted it.</summary>
    private const float NearLag = 0.8f;

    private const float UprightShade = 0.24f;
    private const float ShadeUnderLeaf = 0.32f;
    private const float GutterFalloff = 22;

    /// <summary>How much darker the fold grows while a leaf stands up from it, so that the leaf rises out of a shadow.</summary>
    private const float RisingGutter = 0.3f;

    /// <summary>How far from the spine, in pages, the shade of a nearly closed leaf would fall.</summary>
    private const float ShadeReach = 2.2f;

    /// <summary>How quickly a house folds the scene under it, in turns.</summary>
    private const float FoldsPerHouseTurn = 2;

    public Texture? print;
    public PopUp? popUp;

    /// <summary>How dark the fold between the halves is.</summary>
    public float gutter;

    private PaperMesh Lying => field ??= AddPart(PaperOrder.LyingPage, Picture);

    private PaperMesh Turning => field ??= AddPart(PaperOrder.TurningLeaf, Picture);

    public override void Pose(string clip, float percent, PageHideFlags hidden)
    {
        var (left, right, rise) = clip switch
        {
            PageClips.Left => (percent, 0f, 0f),
            PageClips.Right => (1f, percent, 0f),
            PageClips.UpAnim => (1f, 0f, 1 - percent * FoldsPerHouseTurn),
            _ => (1f, 0f, percent),
        };
        popUp?.Raise(hidden.HasFlag(PageHideFlags.UpperFragments) ? 0 : rise);

        Lying.Mesh.Clear();
        Turning.Mesh.Clear();
        if (left == right)
            return;

        var opening = (Leaf.SpineAngle(left) - Leaf.SpineAngle(right)) / MathF.PI;
        AddHalf(left < 1 ? Turning : Lying, left, side: -1, opening);
        AddHalf(right > 0 ? Turning : Lying, right, side: 1, opening);
    }

    private Texture? Picture() => mat.GetTexture(Uniforms.MAT_SPLATTEX1) ?? print;

    private void AddHalf(PaperMesh part, float turn, int side, float opening) => part.AddStrips(Leaf.Strips, i =>
    {
        var line = side > 0 ? i : Leaf.Strips - i;
        var along = (float)line / Leaf.Strips;
        var u = (1 + side * along) / 2;
        var shade = part == Turning
            ? UprightShade * MathF.Pow(MathF.Sin(Leaf.AngleAt(turn, along)), 2)
            : ShadeUnderLeaf * MathF.Sin(opening * MathF.PI) * Scalar.Clamp01(ShadeReach * (1 - opening) - along);
        return (
            Leaf.PointAt(turn, line, NearLag).WithZ(-Leaf.HalfDepth),
            Leaf.PointAt(turn, line).WithZ(Leaf.HalfDepth),
            new Vector2(u, 0),
            new Vector2(u, 1),
            (1 - shade) * (1 - (gutter + RisingGutter * MathF.Sin(opening * MathF.PI)) * MathF.Exp(-GutterFalloff * along)));
    });
}
