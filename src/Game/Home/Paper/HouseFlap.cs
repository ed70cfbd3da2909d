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
        var camera = CameraManager.Instance.HomeCamera?.main.Transform;
        Floor.AddStrips(Leaf.Strips, line =>
        {
            var along = (float)line / Leaf.Strips;
            var (sin, cos) = MathF.SinCos(Curl * (1 - unrolled) * along * along);
            if (line > 0)
                middle += new Vector3(0, sin, -cos) * (unrolled * CameraManager.BookHeight / Leaf.Strips);
            var halfWidth = new Vector3(Leaf.Width * Narrowing(camera, middle), 0, 0);
            var v = 1 - along * unrolled;
            return (middle - halfWidth, middle + halfWidth, new Vector2(0, v), new Vector2(1, v), 1 - CurlShade * sin);
        });
    }

    /// <summary>
    /// How much narrower a line of the curl is drawn than the page, so that, risen towards the camera, it looks as wide as
    /// the page that it is seen against and never overhangs the book: the part of its height that the camera stands above.
    /// </summary>
    private float Narrowing(Transform? camera, Vector3 point)
    {
        if (camera is null || point.Y <= 0)
            return 1;

        var floor = Floor.Transform.ToWorld(point with { Y = 0 }).Y;
        var (risen, above) = (Floor.Transform.ToWorld(point).Y - floor, camera.Position.Y - floor);
        return above > risen ? 1 - (risen / above) : 1;
    }

    protected override void OnCreate() => mat.Sides = MeshSides.Both;
}
