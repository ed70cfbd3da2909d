namespace Kestal.Story;

/// <summary>The name plate of one side: a ribbon that fits the name and comes and goes by its clips.</summary>
public sealed class DialogName : Component
{
    public const float MinWidth = 100;
    public const float Padding = 50;

    public Text nameLabel = null!;
    public Image? bg;

    private ActionElement Clips => field ??= SceneObject.RequireComponent<ActionElement>();

    public void Init() => Clips.Init(ActionElement.KeyEnter);

    public void SetName(NPCType speaker)
    {
        Clips.Init(ActionElement.KeyEnter);
        nameLabel.Content = NameOf(speaker);
        var box = Transform.Box;
        box.ExtraSize = box.ExtraSize with { X = MathF.Max(MinWidth, nameLabel.PreferredWidth) + Padding };
        Clips.Play(ActionElement.KeyEnter);
    }

    public void Hide()
    {
        nameLabel.Content = "";
        Clips.Play(ActionElement.KeyExit);
    }

    /// <summary>The player's character goes by the name the player chose; the label shows it as typed.</summary>
    public static string NameOf(NPCType speaker)
    {
        if (speaker == NPCType.Me && UserInfoManager.Instance.IsLoaded && UserDataReader.basic_get_nick() is { Length: > 0 } nick)
            return nick;
        return DataManager.Instance.dataNpcs.Get((int)speaker)?.Name_i18n ?? "";
    }
}
