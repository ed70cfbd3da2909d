namespace Kestal.Home;

/// <summary>The floor of a house: a sheet that unrolls from the far edge of the book, and the cut-outs on it.</summary>
public sealed class HouseFlap : ZentiSceneAnimator
{
    /// <summary>How far, in radians, the free edge is curled up when the sheet starts out.</summary>
    private const float Curl = 2.2f;

    private const float CurlShade = 0.3f;

    public PopUp popUp = null!;

    private PaperMesh Floor => field ??= AddPart(PaperOrder.LyingHouse, () => mat.GetTexture(Uniforms.MAT_SPLATTEX1));

    public override void Pose(string clip, float percent, PageHideFlags hidden)
    {
        var unrolled = clip is PageClips.UpAnim or PageClips.Up ? Ease.InOut.Apply(percent) : 1;
        popUp.Raise(clip == PageClips.AfterOpen ? percent : 0);
        Floor.SortingOrder = (int)(unrolled < 1 ? PaperOrder.MovingHouse : PaperOrder.LyingHouse);
        Floor.Mesh.Clear();
        if (unrolled == 0)
            return;

        var middle = new Vector3(0, 0, Leaf.HalfDepth);
        var halfWidth = new Vector3(Leaf.Width, 0, 0);
        Floor.AddStrips(Leaf.Strips, line =>
        {
            var along = (float)line / Leaf.Strips;
            var (sin, cos) = MathF.SinCos(Curl * (1 - unrolled) * along * along);
            if (line > 0)
                middle += new Vector3(0, sin, -cos) * (unrolled * CameraManager.BookHeight / Leaf.Strips);
            var v = 1 - along * unrolled;
            return (middle - halfWidth, middle + halfWidth, new Vector2(0, v), new Vector2(1, v), 1 - CurlShade * sin);
        });
    }

    protected override void OnCreate() => mat.Sides = MeshSides.Both;
}
