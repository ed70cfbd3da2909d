using System.Globalization;

namespace Kestal.Tutorial;

/// <summary>
/// Chooses the box that words on boxes of many hits light once the board is at rest, its picture and the words that say
/// how many hits it takes: the pieces that fall in behind a match can strike a box again, so the box named when the
/// lesson was written may have lost layers.
/// </summary>
public static class BoxOfManyHits
{
    /// <summary>A box's picture for each number of hits it has left, from one up.</summary>
    private static readonly TutoProp[] Looks = [TutoProp.Box, TutoProp.TiedBox, TutoProp.BracedBox, TutoProp.IronBox];

    /// <summary>The picture of a box with so many hits left.</summary>
    public static TutoProp PictureOf(int hits) => Looks[Math.Clamp(hits, 1, Looks.Length) - 1];

    /// <summary>Every number of hits left that a box of many hits can show, from two up to the strongest look.</summary>
    public static IEnumerable<int> ManyHits => Enumerable.Range(2, Looks.Length - 1);

    /// <summary>The text of a step's words said of a box with so many hits left: the step's own key with that number.</summary>
    public static string WordsOf(string say, int hits) =>
        string.Create(CultureInfo.InvariantCulture, $"{say}_hits{Math.Clamp(hits, 2, Looks.Length)}");

    /// <summary>
    /// Of the boxes that take more than one hit, the one nearest the named cell, the stronger of two as near; none if no
    /// box takes more than one hit.
    /// </summary>
    public static (Int2 Cell, int Hits)? Nearest(IEnumerable<(Int2 Cell, int Hits)> boxes, Int2 named) =>
        boxes.Where(box => box.Hits > 1)
            .OrderBy(box => (box.Cell - named) is var away ? (away.x * away.x) + (away.y * away.y) : 0).ThenByDescending(box => box.Hits).ThenBy(box => box.Cell.Id)
            .Select(box => ((Int2 Cell, int Hits)?)box)
            .FirstOrDefault();
}
