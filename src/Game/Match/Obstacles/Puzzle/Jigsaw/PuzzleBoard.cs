namespace Kestal.Match;

/// <summary>A jigsaw shows its blocks while it is being filled, and one picture when it is whole.</summary>
public enum PuzzleMode { Block, UI }

/// <summary>Draws a jigsaw around its origin, one unit to a cell. An empty place shows a pale hint of its block.</summary>
public sealed class PuzzleBoard : Component
{
    /// <summary>The materials' property that dissolves the blocks and fades the picture.</summary>
    public const string Progress = "_Progress";

    /// <summary>In cells: how far the blocks draw back from the edge, to leave room for the frame.</summary>
    private const float BoardShrinkPercent = 0.12f;
    private const float BorderOverhang = 0.2f;
    private const float PictureZ = -0.1f;

    private static readonly Vector2 HalfACell = new(0.5f);

    public Material fgMat = null!;
    public Material uiMat = null!;
    public Texture mainTexture = null!;
    public SpriteRenderer borderRender = null!;

    /// <summary>The board behind the blocks.</summary>
    public SpriteRenderer backing = null!;

    private SceneObject? blockRoot;

    public PuzzleConfig? puzzleConfig { get; set; }

    /// <summary>Where the jigsaw's lower left corner lies in the picture, in cells.</summary>
    public Vector2 uvOffset { get; set; }

    public Vector2 Size => new(puzzleConfig?.cols ?? 0, puzzleConfig?.rows ?? 0);

    public Material BgInstMat => field ??= BlockMaterial(isBackground: true);

    public Material FgInstMat => field ??= BlockMaterial(isBackground: false);

    public Material UIInstMat => field ??= WithPicture(uiMat);

    private Vector2 uvUnitMain => new Vector2(PuzzleUtil.PixelPerUnit) / mainTexture.Size;

    /// <summary>Clears the frame, and fits it to the size.</summary>
    public void Init(PuzzleMode mode)
    {
        if (puzzleConfig is null)
            return;

        blockRoot?.Destroy();
        blockRoot = new SceneObject("blocks", Transform);
        blockRoot.Transform.LocalScale = new Vector2(1 - (2 * BoardShrinkPercent / MathF.Max(Size.X, Size.Y))).WithZ(1);
        if (mode == PuzzleMode.Block)
            borderRender.Size = backing.Size = Size + new Vector2(BorderOverhang);
    }

    public void DrawBgBlock(int index) => DrawBlock(index, BgInstMat, z: 0);

    public void LightBlock(int index) => DrawBlock(index, FgInstMat, PictureZ);

    /// <summary>The whole picture, without its cuts.</summary>
    public MeshRenderer DrawPuzzleUI()
    {
        var picture = Mesh.Quad(Rect.Around(Vector2.Zero, Size), new Rect(uvOffset * uvUnitMain, Size * uvUnitMain));
        return Show("UI", picture, UIInstMat, Vector3.Zero);
    }

    private static Sprite MaskOf(BlockConfig shape) => SpritePackManager.Instance.GetFrom(Atlas.Puzzle, shape.ToString())
        ?? throw new ContentException($"The puzzle atlas has no mask '{shape}'.");

    private void DrawBlock(int index, Material material, float z)
    {
        var block = puzzleConfig!.configs[index];
        var shape = AssetsUtil.GetData<BlocksConfig>(BlocksConfig.Path)!.blocks.First(each => each.Id == block.id);
        var (mask, middle) = (MaskOf(shape), block.pos + HalfACell);
        material.SetTexture("_MaskTex", mask.Texture);
        Show(
            KString.Format("Block_({0},{1})_{2}", block.pos.X, block.pos.Y, shape),
            PuzzleUtil.CreateMesh(shape, mask, uvOffset + middle, uvUnitMain),
            material,
            (middle - (Size / 2)).WithZ(z));
    }

    private MeshRenderer Show(string name, Mesh mesh, Material material, Vector3 position)
    {
        var part = new SceneObject(name, blockRoot!.Transform);
        part.Transform.LocalPosition = position;
        return part.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
    }

    private Material BlockMaterial(bool isBackground)
    {
        var material = WithPicture(fgMat);
        material.SetFloat("_IsBackground", isBackground ? 1 : 0);
        return material;
    }

    private Material WithPicture(Material template)
    {
        var material = template.Copy();
        material.Texture = mainTexture;
        return material;
    }
}
