using Kestal.Activities;

namespace Kestal.Tools;

/// <summary>
/// Sets the badges that an activity lends to the level screens beside its icon on the home page, one under the other, clear of
/// the icon's countdown pill, which is wider than its picture.
/// </summary>
internal static class IconBadges
{
    /// <summary>Room between badges and beside the icon, for the gifts that spring out of a badge's rim as it plays.</summary>
    private const float Gap = 28;

    /// <summary>Nearly touching the icon, for a badge whose gifts land inside its own rim.</summary>
    public const float Tucked = 6;

    public static void PlaceBeside(IReadOnlyList<ActivityUiElement> badges, Transform icon, Transform layer, float beside = Gap)
    {
        var at = layer.ToLocal(icon.Position);
        var toMiddle = at.X < 0 ? 1 : -1;
        var halfIcon = icon.Children.Where(part => part.SceneObject.IsActiveInScene)
            .Select(part => MathF.Abs(part.LocalPosition.X) + (part.Box.Size.X / 2))
            .Append(icon.Box.Size.X / 2)
            .Max();
        var top = at.Y + ((badges.Sum(badge => badge.Transform.Box.Size.Y + Gap) - Gap) / 2);
        foreach (var badge in badges)
        {
            badge.Transform.SetParent(layer, keepWorldPlacement: false);
            var size = badge.Transform.Box.Size;
            var across = halfIcon + (size.X / 2) + beside;
            badge.Transform.LocalPosition = new Vector3(at.X + (toMiddle * across), top - (size.Y / 2), 0);
            top -= size.Y + Gap;
            badge.Enter();
        }
    }
}
