using System.Text.RegularExpressions;

namespace Kestal.Screens;

/// <summary>Which characters a player's name may take, and how long it may grow; a wide character counts twice.</summary>
public static partial class NameRules
{
    /// <summary>Answers the character to put in, or '\0' to drop it.</summary>
    public static char Filter(string text, int index, char added)
    {
        if (char.IsSurrogate(added))
            return '\0';

        if (Forbidden().IsMatch(added.ToString()))
        {
            KLog.D("屏蔽了 [{0}]", added);
            return '\0';
        }

        return WeightedLength(text) < CommonConfig.NickLength ? added : '\0';
    }

    /// <summary>Each code unit counts 1, and 2 when it is a common ideograph or a full-width form.</summary>
    public static int WeightedLength(string text) => text.Sum(unit => Wide().IsMatch(unit.ToString()) ? 2 : 1);

    // Punctuation that a name never takes; the commas between them are members too.
    private const string ForbiddenClass = @"^[\u0021,\u0022,\u0028,\u0029,\u002C,\u002E,\u002F,\u003C,\u003E,\u003F,\u005C,"
        + @"\u007B,\u007D,\u3002,\uFF0C,\uFF01,\uFF09,\uFF08]$";

    [GeneratedRegex(ForbiddenClass)]
    private static partial Regex Forbidden();

    [GeneratedRegex("^[一-龥]|[＀-￿]$")]
    private static partial Regex Wide();
}
