using System.Globalization;

namespace Kestal.Match;

/// <summary>The dots of paint over the icon of a palette goal, one for each colour that the goal names.</summary>
public sealed class UIPalettePoints : Component, IGoalOverlay
{
    public List<Image> points = [];

    private readonly List<int> _colors = [];
    private int _sign;

    /// <summary>An empty or non-numeric sign shows no colours.</summary>
    public void Refresh(string other)
    {
        _sign = int.TryParse(other, NumberStyles.None, CultureInfo.InvariantCulture, out var sign) ? sign : 0;
        _colors.Clear();
        _colors.AddRange(PaletteCheck.ColorsOf(_sign));
        foreach (var (index, point) in points.Index())
        {
            var isShown = index < _colors.Count && _colors[index] is >= 1 and <= ConfigUtil.ColorCount;
            point.SceneObject.SetActive(isShown);
            if (isShown)
                point.OverrideSprite = MatchSprites.Get(SpriteOf((ColorType)_colors[index]));
        }
    }

    private static string SpriteOf(ColorType color) =>
        KString.Format("prop_special_colour_{0}", color.ToString().ToLowerInvariant());
}
