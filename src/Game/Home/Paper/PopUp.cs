namespace Kestal.Home;

/// <summary>Treats each child as a paper cut-out: stands it up from its foot, lights it, and paints its shadow.</summary>
public sealed class PopUp : Drawable
{
    /// <summary>The share of the clip by which the front row follows the back row.</summary>
    private const float Stagger = 0.45f;

    private const float FlatAngle = 88;

    /// <summary>The last share of its own fold in which a cut-out sinks into the page's slit; before it, it only leans.</summary>
    private const float Sinking = 0.25f;

    /// <summary>
    /// How many orders each row takes: a piece of a cut-out that asks for a small order of its own (a plate in front of a
    /// portrait) is painted over the rest of its cut-out, and never over the next row.
    /// </summary>
    public const int OrdersInARow = 4;

    public static readonly Color ShadowAtFoot = new(0.24f, 0.12f, 0.26f, 0.5f);

    /// <summary>Half the width and depth of the page, in this object's units. Shadows end there.</summary>
    public Vector2 reach;

    private readonly Mesh _shadow = new();
    private Color _tint = Color.White;

    private List<CutOut> CutOuts => field ??= Collect();

    /// <summary>From 0, where everything has sunk into the page, to 1.</summary>
    public void Raise(float rise)
    {
        for (var i = 0; i < CutOuts.Count; i++)
        {
            var start = Stagger * i / CutOuts.Count;
            var own = Scalar.InverseLerp(start, start + 1 - Stagger, rise);
            var (transform, rotation, scale, _) = CutOuts[i];
            transform.SceneObject.SetActive(own > 0);
            var lean = FlatAngle * (1 - Ease.Back.Apply(own * own));
            transform.LocalRotation = rotation * Rotations.FromAngles(Vector3.UnitX * lean);
            transform.LocalScale = scale with { Y = scale.Y * Ease.Out.Apply(Math.Min(own / Sinking, 1)) };
        }
    }

    public override void Paint(IPainter painter)
    {
        var light = BookManager.Instance.mainLight.Transform.Forward;
        foreach (var cutOut in CutOuts)
        {
            var piece = cutOut.Transform.SceneObject;
            if (piece.IsActive && piece.GetComponent<SpriteRenderer>()?.Sprite is { } sprite)
                PaintShadow(painter, sprite, cutOut.Transform.LocalToParent, light);
        }
    }

    protected override void OnCreate() => SortingOrder = (int)PaperOrder.Shadows;

    protected override void OnLateFrame(float deltaTime)
    {
        if (BookManager.Instance?.PaperTint is not { } tint || tint == _tint)
            return;

        _tint = tint;
        foreach (var (drawable, color) in CutOuts.SelectMany(cutOut => cutOut.Looks))
            drawable.Color = color * tint;
    }

    /// <summary>Rows keep their order from any angle, which sorting by distance would not give wide pieces.</summary>
    private List<CutOut> Collect() =>
    [
        .. Transform.Children.OrderByDescending(child => child.LocalPosition.Z).Select((child, row) =>
        {
            var drawables = child.SceneObject.GetComponentsInChildren<Drawable>(includeInactive: true);
            drawables.RemoveAll(drawable => drawable is GroundShadow);
            drawables.ForEach(drawable => drawable.SortingOrder = (row * OrdersInARow) + Math.Clamp(drawable.SortingOrder, 0, OrdersInARow - 1));
            return new CutOut(child, child.LocalRotation, child.LocalScale, drawables.ConvertAll(look => (look, look.Color)));
        }),
    ];

    private void PaintShadow(IPainter painter, Sprite sprite, Matrix4x4 placement, Vector3 light)
    {
        var (area, uv) = (sprite.Bounds, sprite.Uv);
        var faded = ShadowAtFoot.WithAlpha(0);
        _shadow.Clear();
        _shadow.AddQuad(
            _shadow.AddVertex(Cast(area.X, area.Y), uv.Min, ShadowAtFoot),
            _shadow.AddVertex(Cast(area.X, area.YMax), new Vector2(uv.X, uv.YMax), faded),
            _shadow.AddVertex(Cast(area.XMax, area.YMax), uv.Max, faded),
            _shadow.AddVertex(Cast(area.XMax, area.Y), new Vector2(uv.XMax, uv.Y), ShadowAtFoot));
        painter.DrawMesh(_shadow, sprite.Texture, Color.White);

        Vector3 Cast(float x, float y)
        {
            var point = Vector3.Transform(new Vector3(x, y, 0), placement);
            var edge = new Vector3(reach.X, 0, reach.Y);
            return Vector3.Clamp(point - light * (point.Y / light.Y), -edge, edge);
        }
    }

    private sealed record CutOut(Transform Transform, Quaternion Rotation, Vector3 Scale, List<(Drawable, Color)> Looks);
}
