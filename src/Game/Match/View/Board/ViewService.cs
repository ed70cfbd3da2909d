namespace Kestal.Match;

/// <summary>
/// Owns the board's coordinates and makes its views. A feature adds its own factory method as an extension, on top of
/// <see cref="Spawn{T}"/> or <see cref="Instantiate{T}"/>.
/// </summary>
public sealed class ViewService : BaseService
{
    public const float cellSize = 1;

    private const string DefaultSkin = "default";

    private static readonly string[] JellySkins = [DefaultSkin, "red", "green", "yellew", "lightblue", "pink", "blue"];

    private readonly List<(Int2 Cell, UIWall View)> _walls = [];

    /// <summary>Half the board's extent: where its middle is, seen from its lower left corner.</summary>
    public Vector3 Origin { get; set; }

    public ZentiMatchView MatchView => _zentiMatch.View;

    public ZentiMatchLayers Layers => MatchView.layers;

    public static string SkinName(ItemType type, int subtype) => ConfigUtil.IsMatch(type) || type == ItemType.ColorBottle
        ? JellySkins.ElementAtOrDefault(subtype) ?? DefaultSkin
        : DefaultSkin;

    /// <summary>A pooled view from a template among the match's items, such as "i14_Tablecloth".</summary>
    public T Spawn<T>(string template, MatchLayer? layer) where T : class => Borrow<T>(ItemPath(template), layer);

    /// <summary>A pooled view from a template among the match's effects.</summary>
    public T SpawnEffect<T>(string template, MatchLayer? layer) where T : class =>
        Borrow<T>($"{Prefix.Match_Effect}{template}.prefab", layer);

    /// <summary>A view that is not pooled, and so is destroyed when it is released.</summary>
    public T Instantiate<T>(string template, MatchLayer layer) where T : class =>
        AssetsUtil.Get<T>(ItemPath(template), layer.Transform);

    public override void Initialize(Contexts contexts, ZentiMatch match)
    {
        base.Initialize(contexts, match);
        _walls.Clear();
        SetOrigin();
    }

    public void SetOrigin() => Origin = GetPointPos((_services.configService.Col, _services.configService.Row)) / 2;

    /// <summary>The middle of a cell.</summary>
    public Vector3 GetPos(int col, int row) => (new Vector3(col + 0.5f, row + 0.5f, 0) * cellSize) - Origin;

    public Vector3 GetPos(Int2 index) => GetPos(index.x, index.y);

    /// <summary>The lower left corner of a cell, measured from that of the board.</summary>
    public Vector3 GetPointPos(Int2 index) => new Vector3(index.x, index.y, 0) * cellSize;

    /// <summary>The cell at a point; outside the board, an index outside the grid.</summary>
    public Int2 GetIndex(Vector3 localPosition) =>
        new((int)MathF.Floor(localPosition.X + Origin.X), (int)MathF.Floor(localPosition.Y + Origin.Y));

    public Vector3 ToWorld(Vector3 localPoint) => MatchView.matchOrigin.ToWorld(localPoint);

    public Vector3 ToLocal(Vector3 worldPoint) => MatchView.matchOrigin.ToLocal(worldPoint);

    public ItemView CreateItem(ItemType type, int subType)
    {
        var view = Borrow<ItemView>(AssetsUtil.GetPrefabPathOfItem(type, subType), Layers.itemRoot);
        view.Init(type, subType);
        return view;
    }

    public BaseView CreateCover(ItemType type, int subType) =>
        Borrow<BaseView>(AssetsUtil.GetPrefabPathOfItem(type, subType), Layers.coverRoot);

    /// <summary>Null for a hole.</summary>
    public SlotView? CreateSlot(SlotEntity entity, CellType type, LevelMode mode)
    {
        if (type == CellType.None)
            return null;

        var view = Spawn<SlotView>(mode == LevelMode.Hard ? "Cell_Hard" : "Cell", Layers.slotRoot);
        view.SceneObject.Name = $"Cell_{entity.slotPosition.pos}";
        return view;
    }

    public EffectView CreateBombLine() => SpawnEffect<EffectView>("i02_Bomb_2_arrowhead", Layers.floatRoot);

    public UIWall CreateWall(Int2 slotPos, Dir dir, Vector3 pos)
    {
        var wall = Borrow<UIWall>("Prefabs/Match/UI/UIWall.prefab", Layers.wallRoot);
        wall.Transform.LocalPosition = pos;
        wall.Init(dir);
        _walls.Add((slotPos, wall));
        return wall;
    }

    /// <summary>Writes a number on a cell, for debugging.</summary>
    public SceneObject AddNumberTest(Int2 pos, int num)
    {
        var label = Spawn<SceneObject>("ShuffleNumTest", Layers.floatRoot);
        label.Transform.LocalPosition = GetPos(pos);
        label.GetComponentInChildren<TextRenderer>()?.Text = KString.Format("{0}", num);
        return label;
    }

    public void HideWallAt(Int2 slotPos)
    {
        foreach (var (_, wall) in _walls.Where(wall => wall.Cell == slotPos))
            wall.Hide();
    }

    public void Release(BaseView view) => Return(view);

    /// <summary>Destroys every controller, each of which releases its view, and takes the walls down.</summary>
    public void Clear()
    {
        DestroyControllers(_contexts.item.GetGroup(ItemMatcher.ControllerHolder));
        DestroyControllers(_contexts.slot.GetGroup(SlotMatcher.ControllerHolder));
        DestroyControllers(_contexts.game.GetGroup(GameMatcher.ControllerHolder));
        _walls.ForEach(wall => Return(wall.View));
        _walls.Clear();
    }

    private static string ItemPath(string template) => $"Prefabs/Match/Items/{template}.prefab";

    private static T Borrow<T>(string path, MatchLayer? layer) where T : class =>
        ZentiPool.Instance.Spawn<T>(new PrefabPath(path), layer?.Transform);

    private static void Return(Component view)
    {
        if (view.IsAlive && ZentiPool.IsInstantiated)
            ZentiPool.Instance.Despawn(view.SceneObject);
    }

    private static void DestroyControllers(IEnumerable<IControllerHolderEntity> holders)
    {
        foreach (var holder in holders)
            holder.Get<BaseController>()?.Destroy();
    }
}
