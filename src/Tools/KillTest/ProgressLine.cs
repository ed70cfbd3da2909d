using System.Globalization;
using Kestal.Player;

namespace Kestal.Tools;

/// <summary>
/// A record as a scripted play prints it once a start has settled, the device's or the server's copy: what gains change, and
/// the cakes and the cakes held; and the play's other lines.
/// </summary>
public sealed record ProgressLine(string Copy, Tally Counts, int Cakes, int Held)
{
    /// <summary>The device's record, once a start has delivered what was left open and sent the uploads.</summary>
    public const string Start = "start";

    /// <summary>The server's copy of the record, just after the start's line.</summary>
    public const string Server = "server";

    public const string Playing = "playing";

    /// <summary>Followed by the coins that the win pays.</summary>
    public const string Winning = "winning";

    public const string Won = "won";
    public const string Lost = "lost";

    /// <summary>
    /// Said as a purchase, a mail's claim, a daily gift or a task's result is given, when the game says so; followed by the
    /// kind, and for a task of the story book by the answers that it took since the play began it.
    /// </summary>
    public const string Told = "told";

    /// <summary>Said when the record is past the last level, and there is nothing left to play.</summary>
    public const string AllWon = "all-won";

    /// <summary>Followed by what ended the play: an exception that it did not expect.</summary>
    public const string Failed = "failed";

    public static ProgressLine Of(UserInfo info, string copy = Start) =>
        new(copy, Tally.Of(info), info.packageInfo.cake, info.energyInfo.holdEnergy);

    /// <summary>Null for any other line.</summary>
    public static ProgressLine? TryParse(string line) => line.Split(' ') is [var copy and (Start or Server), var cakes, var held, .. var counts]
        ? new ProgressLine(copy, Tally.Parse(counts), Count(cakes), Count(held))
        : null;

    public string Describe() => $"{Counts.Describe()}, {Cakes} cakes, {Held} held";

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Copy} {Cakes} {Held} {Counts}").TrimEnd();

    private static int Count(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
