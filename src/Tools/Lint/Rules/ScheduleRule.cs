/*
 * Check reads the server's config file from the content folder and goes through its activities;
 * without that file there is nothing to report. An activity's id is judged first, whatever its
 * type, and only types in the ActivityManager's registry go further. PacksOf then runs the detail
 * through the parser of its kind, and PackageFault follows each pack it returns through the
 * DataPurchase and DataPackage tables.
 */
using System.Globalization;
using Kestal.Activities;
using Kestal.Config;
using Kestal.Core;

namespace Kestal.Tools;

/// <summary>
/// The activities that the local server schedules: each of a built kind reads its settings, no id is one that the home page's
/// icons keep for themselves, and each product sold is a row of the store whose package is the pack.
/// </summary>
internal sealed class ScheduleRule : ILintRule
{
    private const string File = "Server/config.json";

    /// <summary>The ids of the mail icon and of the social page's icon, which share the activities' columns.</summary>
    private static readonly int[] IconIds = [100, 999];

    public IEnumerable<string> Check(LintSubject subject)
    {
        var path = Path.Combine(subject.ContentFolder, File);
        if (!System.IO.File.Exists(path))
            yield break;

        var text = System.IO.File.ReadAllText(path);
        var lines = text.Split('\n');
        foreach (var entry in KJSON.Deserialize(text)?.GetItems("activities") ?? [])
        {
            var id = entry.GetInt("id");
            var place = $"{File}({LineOf(lines, id)})";
            // Only the last three digits count: 3100 % 1000 is 100 and is reported, while 3101
            // passes.
            if (IconIds.Contains(id % 1000))
                yield return $"{place}: The activity's id {id} is kept for a home icon.";

            // A type name that does not parse becomes None, and a type outside the registry is
            // skipped without a message.
            var type = (int)(Enum.TryParse<ActivityType>(entry.GetString("type"), out var kind) ? kind : ActivityType.None);
            if (!ActivityManager.TypeRegistry.ContainsKey(type))
                continue;

            var (packs, unreadable) = PacksOf(type, entry.Get("detail"));
            if (unreadable is not null)
                yield return $"{place}: {unreadable}";
            foreach (var pack in packs)
            {
                if (PackageFault(subject, pack) is { } fault)
                    yield return $"{place}: {fault}";
            }
        }
    }

    /// <summary>The packs that a kind's detail sells, or why it cannot be read.</summary>
    private static (List<SalePack> Packs, string? Fault) PacksOf(int type, KJSONObject? detail)
    {
        List<SalePack> packs = [];
        try
        {
            // The first two kinds are parsed only to see whether that fails, as they give no packs
            // to compare. A registered kind without a case is read as a bank's detail, so one with
            // another shape needs its own case.
            switch ((ActivityType)type)
            {
                case ActivityType.HANDCRAFT_PARTY:
                    HandPartyActivity.Config.Parse(detail);
                    break;
                case ActivityType.DRAW_WITH_LUKE:
                    AwardBoxActivity.Config.Parse(detail);
                    break;
                case ActivityType.SINGLE_PRODUCT_PROMOTION:
                    packs.Add(SalePack.Parse(detail));
                    break;
                case ActivityType.DOUBLE_PRODUCTS_PROMOTION:
                    packs.AddRange(DiscountsActivity.Config.Parse(detail).PropList);
                    break;
                default:
                    BankActivity.Detail.Parse(detail);
                    break;
            }

            return (packs, null);
        }
        catch (Exception error) when (KJSON.IsShapeError(error))
        {
            // Only shape errors become a message; other exceptions pass through and end the check.
            // The empty list keeps packs gathered before the failure from being compared.
            return ([], $"The {(ActivityType)type} cannot read its detail: {error.Message}");
        }
    }

    private static string? PackageFault(LintSubject subject, SalePack pack)
    {
        var product = subject.Tables.Where(table => table.File.Name == nameof(DataPurchase))
            .SelectMany(table => table.Root.Items).FirstOrDefault(row => row["pku"]?.Text == pack.EventProductKey);
        if (product?["pkg_id"]?.Text is not { } packageId)
            return $"No row of {nameof(DataPurchase)} sells '{pack.EventProductKey}'.";

        var package = subject.Tables.Where(table => table.File.Name == nameof(DataPackage))
            .SelectMany(table => table.Root.Items).Where(row => row["package_id"]?.Text == packageId)
            .Select(row => $"{row["item_id"]?.Text}x{row["count"]?.Text}");
        // Both sides become "item x count" texts and are compared in order, so rows 1x50, 2x3 do
        // not match awards 2x3, 1x50.
        var awards = pack.Awards.Select(award => $"{award.ItemId.ToString(CultureInfo.InvariantCulture)}x{award.Num.ToString(CultureInfo.InvariantCulture)}");
        return package.SequenceEqual(awards)
            ? null
            : $"The package {packageId} of '{pack.EventProductKey}' is not the pack: {string.Join(", ", package)} against {string.Join(", ", awards)}.";
    }

    private static int LineOf(string[] lines, int id)
    {
        var needle = $"\"id\": {id.ToString(CultureInfo.InvariantCulture)},";
        var index = Array.FindIndex(lines, line => line.Contains(needle, StringComparison.Ordinal));
        return index + 1;
    }
}
