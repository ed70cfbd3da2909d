using System.Globalization;
using Kestal.Player;

namespace Kestal.Tools;

/// <summary>The counts that a level's end changes, as a scripted play prints them when it starts; and its other lines.</summary>
public sealed record ProgressLine(int Level, int Coins, int Stars, int Cakes, int Held)
{
    public const string Start = "start";
    public const string Playing = "playing";

    /// <summary>Followed by the coins that the win pays.</summary>
    public const string Winning = "winning";

    public const string Won = "won";
    public const string Lost = "lost";

    /// <summary>Said when the record is past the last level, and there is nothing left to play.</summary>
    public const string AllWon = "all-won";

    public static ProgressLine Of(UserInfo info) => new(
        info.levelInfo.level, info.packageInfo.cash, info.packageInfo.star, info.packageInfo.cake, info.energyInfo.holdEnergy);

    /// <summary>Null for any other line.</summary>
    public static ProgressLine? TryParse(string line) => line.Split(' ') is [Start, .. var counts] && counts.Length == 5
        ? new ProgressLine(Count(counts[0]), Count(counts[1]), Count(counts[2]), Count(counts[3]), Count(counts[4]))
        : null;

    /// <summary>This progress with one more win that paid so many coins.</summary>
    public ProgressLine After(int coins) => this with { Level = Level + 1, Coins = Coins + coins, Stars = Stars + 1 };

    /// <summary>Whether the counts that only wins change agree.</summary>
    public bool HasWinsOf(ProgressLine other) => (Level, Coins, Stars) == (other.Level, other.Coins, other.Stars);

    public string Describe() => $"level {Level}, {Coins} coins, {Stars} stars, {Cakes} cakes, {Held} held";

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Start} {Level} {Coins} {Stars} {Cakes} {Held}");

    private static int Count(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
