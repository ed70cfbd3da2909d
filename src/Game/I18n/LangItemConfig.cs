namespace Kestal.I18n;

/// <summary>One offered language.</summary>
[Authored]
public sealed class LangItemConfig
{
    /// <summary>Its code, which also names its folders and bundles.</summary>
    public string gameLangStr = null!;

    /// <summary>Its name in its own script.</summary>
    public string desc = null!;

    /// <summary>
    /// The words of the question whether to switch to it, in its own script: the player who picks it may read no other.
    /// Without them the question is asked in the current language.
    /// </summary>
    public LangQuestion? question;

    /// <summary>The characters at which a long line of dialog may be broken.</summary>
    public char[] chars = [];

    /// <summary>How long a piece of dialog grows before it is broken at the next such character.</summary>
    public int len;
}
