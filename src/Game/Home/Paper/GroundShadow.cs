namespace Kestal.Home;

/// <summary>A soft round shadow on the page, for a moving cut-out that has no one picture to cast it.</summary>
public sealed class GroundShadow : Drawable
{
    private const int Corners = 20;

    /// <summary>Its width and depth, in the cut-out's units.</summary>
    public Vector2 size;

    private readonly Mesh _mesh = new();

    public override void Paint(IPainter painter)
    {
        // It stays on the page while the cut-out leans, and grows with the cut-out's height.
        painter.SetTransform(Matrix4x4.CreateScale(Transform.WorldScale.Y) * Matrix4x4.CreateTranslation(Transform.Position));
        painter.DrawMesh(_mesh, texture: null, Color.White);
    }

    protected override void OnCreate()
    {
        SortingOrder = (int)PaperOrder.Shadows;
        var middle = _mesh.AddVertex(Vector3.Zero, Vector2.Zero, PopUp.ShadowAtFoot);
        for (var i = 0; i < Corners; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Corners);
            var rim = new Vector3(cos * size.X, 0, sin * size.Y) / 2;
            var corner = _mesh.AddVertex(rim, Vector2.Zero, PopUp.ShadowAtFoot.WithAlpha(0));
            _mesh.AddTriangle(middle, corner, corner % Corners + 1);
        }
    }
}
