/*
 * Holds the string keys under which EventManager files its handlers. Each value is the constant's
 * own identifier through nameof, so two keys cannot share a text, and renaming a constant changes
 * its key too.
 */
namespace Kestal.Core;

/// <summary>The names of the events on <see cref="EventManager"/>.</summary>
public static class EventKeys
{
    public const string APP_PAUSE = nameof(APP_PAUSE);
    public const string ASSET_REFRESHI18NASSET = nameof(ASSET_REFRESHI18NASSET);
    public const string ASSET_FONTLOADED = nameof(ASSET_FONTLOADED);
    public const string USER_LANGUAGECHANGED = nameof(USER_LANGUAGECHANGED);
    public const string USER_CLOTH_NEWCLOTH = nameof(USER_CLOTH_NEWCLOTH);
    public const string USER_RELATION_NEWMARK = nameof(USER_RELATION_NEWMARK);
    public const string MATCH_PARAM_MODIFY = nameof(MATCH_PARAM_MODIFY);
    /// <summary>
    /// Lookup is case-sensitive, so the mixed case is part of the key for any caller that writes it
    /// as text.
    /// </summary>
    public const string On_LEVEL_PASSED = nameof(On_LEVEL_PASSED);
    public const string On_LEVEL_Failed = nameof(On_LEVEL_Failed);
    public const string PENDING_EVT_EMPTY = nameof(PENDING_EVT_EMPTY);
    public const string TASK_ON_COMPLETED = nameof(TASK_ON_COMPLETED);
    public const string PopUpSUMMARY_SHOW_END = nameof(PopUpSUMMARY_SHOW_END);
    public const string WidgetTransActionStart = nameof(WidgetTransActionStart);
}
