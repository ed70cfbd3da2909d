namespace Kestal.I18n;

/// <summary>The question whether to switch to a language, written in that language.</summary>
[Authored]
public sealed class LangQuestion
{
    public string title = null!;

    public string text = null!;

    public string yes = null!;

    public string no = null!;
}
