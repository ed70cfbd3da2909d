using System.Collections;

namespace Kestal.Match;

/// <summary>The root of the board on screen. It lays the grid out in a diagonal wave, frames it, and takes it up again.</summary>
public sealed class ZentiMatchView : Component
{
    /// <summary>How far the frame reaches past the outer cells, in cells.</summary>
    public const float FrameReach = 17f / 64;

    /// <summary>In front of the veil that is drawn while a tool waits for its target.</summary>
    private const float LiftedZ = -6;

    /// <summary>How much of the board's ground lies over the picture behind it in a hole of the board.</summary>
    private const float GapShade = 0.85f;

    /// <summary>In a hole one cell wide the picture behind shows more, so that it reads as a way through the board.</summary>
    private const float NarrowHoleShade = 0.15f;

    /// <summary>How far the bars beside the board reach in from either edge of the canvas.</summary>
    public const float BarsReach = 172;

    /// <summary>The canvas that a board keeps clear between its frame and either bar.</summary>
    private const float GapToBars = 24;

    public ZentiMatchLayers layers = null!;
    public Transform matchOrigin = null!;
    public SlotMask slotMask = null!;
    public InputController inputController = null!;

    private Contexts? _contexts;
    private Services _services = null!;
    private SceneObject? _border;
    private LevelMode _levelMode;

    private int LastDiagonal => 2 * (Math.Max(_services.configService.Col, _services.configService.Row) - 1);

    public void Init(ZentiMatch match)
    {
        _contexts = match.Contexts;
        _services = _contexts.Services;
        _levelMode = match.PlayMatchInfo.mode;
        inputController.Init(this, _contexts);
        inputController.isLocked = true;
        var halfWidth = ((_services.configService.Col / 2f) + FrameReach) * ViewService.cellSize;
        CameraManager.Instance.FitMatchWidth(halfWidth, BarsReach + GapToBars);
    }

    /// <summary>The cell under the pointer, which may lie outside the grid.</summary>
    public Int2 GetPositionOfInput()
    {
        if (_contexts is null || CameraManager.Instance.MatchCamera is not { } camera)
            return default;

        var world = camera.main.ScreenToWorld(Input.PointerPosition.WithZ());
        return _services.viewService.GetIndex(layers.itemRoot.Transform.ToLocal(world));
    }

    public IEnumerator InitGrid()
    {
        var grid = _services.gridService;
        for (var diagonal = 0; diagonal <= LastDiagonal; diagonal++)
        {
            foreach (var cell in CellsOn(diagonal))
                grid.InitSlot(cell.x, cell.y);
            yield return null;
        }

        _services.paintingService.InitPaintings();
        DrawBorder();
        _services.generatorService.InitRingGenRoads();
        inputController.isLocked = false;
        grid.InitPropReplace();
    }

    public IEnumerator HideGrid()
    {
        DestroyBorder();
        yield return null;

        for (var diagonal = LastDiagonal; diagonal >= 0; diagonal--)
        {
            foreach (var cell in CellsOn(diagonal).Reverse())
                _services.gridService.HideSlot(cell.x, cell.y);
            yield return null;
        }
    }

    /// <summary>The rectangle that the board's frame takes on the screen while it is drawn, and null while it is not.</summary>
    public Rect? FrameOnScreen()
    {
        if (_border is null || CameraManager.Instance.MatchCamera?.main is not { } camera)
            return null;

        var config = _services.configService;
        var reach = new Vector3((config.Col / 2f) + FrameReach, (config.Row / 2f) + FrameReach, 0) * ViewService.cellSize;
        var view = _services.viewService;
        var (a, b) = (camera.WorldToScreen(view.ToWorld(-reach)).XY(), camera.WorldToScreen(view.ToWorld(reach)).XY());
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public void DrawBorder()
    {
        const float FadeSeconds = 0.2f;
        var (big, small) = BorderSprites();
        var generator = new MeshGenerator(_services.configService.Graph);
        generator.Init(ViewService.cellSize, big.Uv, small.Uv, DrawSchema.OuterEdge);

        DestroyBorder();
        _border = new SceneObject("border", layers.borderRoot.Transform);
        var gapShade = Color.White.WithAlpha(GapShade);
        var mesh = generator.MakeBorderMesh(
            _services.viewService.Origin, FillMeshMode.HaveCornerValue, gapShade, Color.White.WithAlpha(NarrowHoleShade));
        var frame = _border.AddComponent(new MeshRenderer
        {
            Mesh = mesh,
            Material = AssetsUtil.GetRes<Material>("Mats/Border.mat"),
            Color = Color.White.WithAlpha(0),
        });
        frame.OwnMaterial.Texture = big.Texture;
        _border.RunAction(new QXFadeIn(FadeSeconds));
    }

    public void DestroyBorder()
    {
        _border?.Destroy();
        _border = null;
    }

    public void OnMagicToolOnOrOff(bool isOn) => Transform.SetAxisZ(isOn ? LiftedZ : 0);

    /// <summary>From the bottom upward.</summary>
    private IEnumerable<Int2> CellsOn(int diagonal) => Enumerable.Range(0, diagonal + 1)
        .Select(row => new Int2(diagonal - row, row))
        .Where(cell => cell.x < _services.configService.Col && cell.y < _services.configService.Row);

    private (Sprite Big, Sprite Small) BorderSprites() => _levelMode == LevelMode.Hard
        ? (MatchSprites.Frame("bg_big_hard"), MatchSprites.Frame("bg_small_hard"))
        : (MatchSprites.Frame("bg_big"), MatchSprites.Frame("bg_small"));
}
