namespace Kestal.Core;

/// <summary>Colours from hexadecimal numbers, and greyed-out graphics.</summary>
public static class ColorUtil
{
    /// <summary>The colour of key words in dialog texts.</summary>
    public static readonly Color KeyColor = HexToColor(0xA5304E);

    /// <summary>The key colour as a colour tag of a dialog text writes it.</summary>
    public const string KeyColorTag = "#A5304E";

    public static readonly Color KeyTipColor = HexToColor(0xFF3169);

    public static Color HexToColor(uint rgb) => HexToColorWithAlpha(rgb << 8 | 0xFF);

    public static Color HexToColorWithAlpha(uint rgba) =>
        Color.FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);

    public static void SetGray(this Graphic graphic, bool isGray) =>
        graphic.Material = isGray ? AssetsUtil.GetRes<Material>("Mats/UIGray.mat") : null;
}
