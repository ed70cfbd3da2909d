namespace Kestal.Match;

/// <summary>Shows all cells of a carpet or a knit as one piece of fabric.</summary>
public sealed class AreaView : BaseView
{
    /// <summary>The picture of the edges. It shares its texture with <see cref="inside"/>.</summary>
    public Sprite edges = null!;
    public Sprite inside = null!;
    public MeshRenderer fabric = null!;

    private Drawer drawer = null!;

    public void Refresh(Func<SlotEntity, bool> isFit)
    {
        var grid = _contexts.Slots;
        fabric.Mesh = drawer.MakeMesh(new NodeGraph(grid.Col, grid.Row, grid.Cells.Where(isFit).Select(slot => slot.Pos)));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        drawer = new Drawer(new Points(new UVInfo(edges.Uv, inside.Uv.Center)));
        fabric.OwnMaterial.Texture = edges.Texture;
        fabric.Mesh = new Mesh();
    }
}
