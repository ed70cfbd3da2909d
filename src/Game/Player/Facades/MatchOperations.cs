using Kestal.Analytics;
using static Kestal.Player.UserDataReader;
using static Kestal.Player.UserDataService;
using static Kestal.Player.UserDataWriter;

namespace Kestal.Player;

/// <summary>
/// What a level costs and earns: boosters at its start, a cake at the first move, the settlement at its end, or at the next
/// start for a level that never came to one.
/// </summary>
public static class MatchOperations
{
    private const int CakesPerLevel = 1;
    private const int StarsPerWin = 1;

    extension(UserDataService)
    {
        public static void MatchStart(PlayMatchInfo info)
        {
            var taken = OwnBoosters(info);
            taken.ForEach(item => package_add(item.id, -item.cnt));
            BiMgr.Report(taken.Select(item =>
                new ItemFlowInfo(item.id, -item.cnt, MainReason.UseBooster, info.level) { Changed = true }));
            Save();
        }

        public static void MatchUserOperated()
        {
            if (energy_is_limitless)
                return;

            HoldEnergy(CakesPerLevel);
            Save();
        }

        /// <summary>Only a level that was played and lost costs its cake, and the first level never does.</summary>
        public static void MatchComplete(PlayMatchInfo info)
        {
            var isWon = info.result == GameResult.Success;
            CancelHold(CakesPerLevel, costed: !isWon && info.isOperated && info.level != LevelInfo.FirstLevel);

            if (isWon)
                level_passed(info.TotalGold, StarsPerWin);
            else if (info.isOperated)
                level_failed();
            else
                package_add_many(OwnBoosters(info));

            Save(sync: true);
        }

        /// <summary>
        /// A cake still held belongs to a level that was killed before its end: it is settled as a level left after a move.
        /// </summary>
        public static void SettleHeldCakes()
        {
            var held = Info.energyInfo.holdEnergy;
            if (held == 0)
                return;

            KLog.W("[User] settling {0} cakes held by a level that never ended", held);
            CancelHold(Math.Max(held, 0), costed: Info.levelInfo.level != LevelInfo.FirstLevel);
            if (held > 0)
                level_failed();
            Save(sync: true);
        }
    }

    /// <summary>The boosters that the player brought from the package, summed by item.</summary>
    private static List<PackageItem> OwnBoosters(PlayMatchInfo info) =>
    [
        .. info.PropBrings
            .Where(booster => booster.from == BringFrom.User)
            .GroupBy(booster => ZentiItems.FromBombBring(booster.bring), booster => booster.count)
            .Where(counts => counts.Key != ZentiItems.None)
            .Select(counts => new PackageItem(counts.Key, counts.Sum())),
    ];
}
