/*
 * Gives the board's views their parents, so that a view's layer decides its depth against views of
 * other layers. ViewService hangs slots, items, covers and walls under these fields, and
 * ZentiMatchView maps the pointer through itemRoot. The fields must be filled before a board is
 * built.
 */
namespace Kestal.Match;

/// <summary>The board's layers. The space of each is the board's: one unit to a cell, with the middle at the origin.</summary>
public sealed class ZentiMatchLayers : Component
{
    public MatchLayer borderRoot = null!;
    public MatchLayer slotRoot = null!;
    public MatchLayer bottomRoot = null!;
    public MatchLayer groundRoot = null!;
    public MatchLayer wallRoot = null!;
    public MatchLayer underitemroot = null!;
    public MatchLayer itemRoot = null!;
    public MatchLayer coverRoot = null!;
    public MatchLayer contentRoot = null!;
    public MatchLayer floatRoot = null!;
    public MatchLayer topRoot = null!;
    public MatchLayer collectRoot = null!;

    /// <summary>
    /// A value without an arm gives null, so callers must allow for it; wallRoot has none and is
    /// reached through its field.
    /// </summary>
    public MatchLayer? this[MatchLayerType type] => type switch
    {
        MatchLayerType.Border => borderRoot,
        MatchLayerType.Slot => slotRoot,
        MatchLayerType.Bottom => bottomRoot,
        MatchLayerType.Ground => groundRoot,
        MatchLayerType.UnderItem => underitemroot,
        MatchLayerType.Item => itemRoot,
        MatchLayerType.Cover => coverRoot,
        MatchLayerType.Content => contentRoot,
        MatchLayerType.Float => floatRoot,
        MatchLayerType.Top => topRoot,
        MatchLayerType.Collect => collectRoot,
        _ => null,
    };
}
