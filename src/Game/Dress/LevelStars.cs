namespace Kestal.Dress;

/// <summary>Paints the stars of a dress's level: an earned star is a tinted full star, the others only an empty rim.</summary>
public static class LevelStars
{
    public const string EmptyPicture = "dress_star_empty";

    public static void Paint(Image star, bool lit) =>
        Paint(star, lit, DressManager.LevelStarColorLight, DressManager.LevelStarColorNormal);

    public static void Paint(Image star, bool lit, Color lightColor, Color normalColor)
    {
        star.Color = lit ? lightColor : normalColor;
        star.OverrideSprite = lit ? null : SpritePackManager.Instance.GetFrom(Atlas.Main_2, EmptyPicture);
    }

    /// <summary>Lights the first <paramref name="count"/> stars.</summary>
    public static void Paint(IEnumerable<Image> stars, int count)
    {
        foreach (var (index, star) in stars.Index())
            Paint(star, index < count);
    }
}
