/*
 * Plays the born and light clips of one pooled dot, and remembers whether it has been lit.
 */
namespace Kestal.Match;

/// <summary>One colour's dot on a palette, dull until a match of its colour beside the palette lights it.</summary>
public sealed class PalettePieceView : Component
{
    public static readonly string[] Skins = ["default", "red", "green", "yellow", "lightbule", "pink", "blue"];

    public RigController rigController = null!;

    public bool IsLight { get; private set; }

    public void Init(int color)
    {
        IsLight = false;
        rigController.Init();
        // The colour number is the index, so 1 is red and 6 is blue.
        rigController.SetSkin(Skins[color]);
        rigController.Play(PieceClips.Born);
    }

    public void OnLight(Action endCB)
    {
        SoundManager.Instance.PlayEffect("Match/n19_Palette_fill");
        // Set before the clip ends, so that PaletteView turns away a second match while the light
        // still plays.
        IsLight = true;
        rigController.Play("light", endCB);
    }

    public void DoUpdate(float deltaTime) => rigController.DoUpdate(deltaTime);

    public void Release()
    {
        if (IsAlive && ZentiPool.IsInstantiated)
            ZentiPool.Instance.Despawn(SceneObject);
    }
}
