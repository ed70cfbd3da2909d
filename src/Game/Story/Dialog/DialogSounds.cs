namespace Kestal.Story;

/// <summary>The sounds of the dialog box, its stage and the letter.</summary>
public static class DialogSounds
{
    public const string TextChange = "UI/dialog_text_change";
    public const string ChoiceIn = "UI/dialog_choice_in";
    public const string PeopleIn = "UI/dialog_people_in";
    public const string PeopleOut = "UI/dialog_people_out";
    public const string Paper = "UI/paper1";
}
