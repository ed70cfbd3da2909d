namespace Kestal.UI;

/// <summary>
/// The layers of a canvas. The value is the priority: a higher one is drawn above a lower one, except that on the main canvas
/// the top popup stands over the widgets that it keeps on show (<see cref="PopupOrder"/>).
/// </summary>
public enum UILayerNames
{
    Default = 0,
    Popup = 5,
    Widget = 7,

    /// <summary>The lessons' guide: over the screens, below tips and the loading screen.</summary>
    Guide = 8,
    Top = 10,
}
