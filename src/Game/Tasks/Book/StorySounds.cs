/*
 * Names the book's sound effects in one place, as the keys handed to SoundManager.PlayEffect; the
 * prelude, for one, plays OpeningShow as its card enters and TitleShowOut once it is in.
 */
namespace Kestal.Tasks;

/// <summary>The sounds of the story book and its screens.</summary>
public static class StorySounds
{
    /// <summary>
    /// Constants are copied into the code that uses them at compile time, so another assembly keeps
    /// the old key until it is rebuilt.
    /// </summary>
    public const string CardShow = "UI/task_card_show";
    public const string CardOut = "UI/task_card_out";
    public const string EventComplete = "UI/task_event_com";
    public const string GiftOpen = "UI/task_weekgift_open";
    public const string ClothBoxShow = "UI/task_clothbox_show";
    public const string PenFly = "UI/task_pen_fly";
    /// <summary>
    /// The spelling belongs to the key, so changing it here alone would ask for a different sound.
    /// </summary>
    public const string OpeningShow = "UI/task_openning_show";
    public const string TitleShowOut = "UI/task_title_showout";
    public const string TurnComplete = "UI/task_turncomplete";
    public const string DateShow = "UI/task_date_show";
    public const string RoseCardShow = "UI/task_rose_card_show";
    public const string RoseCardOut = "UI/task_rose_card_out";
    public const string RoseSuitorShow = "UI/task_rose_bf_show";
    public const string RoseSuitorOut = "UI/task_rose_bf_out";
    public const string RoseChoose = "UI/task_rose_bf_choose";
    public const string DialogBoxChange = "UI/dialog_box_change";
    public const string DialogPeopleIn = "UI/dialog_people_in";
    public const string DialogPeopleOut = "UI/dialog_people_out";
    public const string DialogTextChange = "UI/dialog_text_change";
    public const string BonusGet = "UI/ui_bonus_get";
}
