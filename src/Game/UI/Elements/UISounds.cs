/*
 * Holds clip names as constants; UIClickDownAction plays Click on a press.
 */
namespace Kestal.UI;

/// <summary>The sounds that every screen shares.</summary>
public static class UISounds
{
    /// <summary>
    /// Follows ClickSound's default, so both change together.
    /// </summary>
    public const string Click = ClickSound.DefaultClip;
    public const string Enter = "UI/ui_enter";
    public const string Exit = "UI/ui_exit";
    public const string PageOpen = "UI/ui_page_open";
    public const string PageClose = "UI/ui_page_close";
}
