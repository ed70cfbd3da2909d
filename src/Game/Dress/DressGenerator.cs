using Kestal.Analytics;

namespace Kestal.Dress;

/// <summary>
/// Draws random dresses for awards, and makes two equal dresses into one of the next level. Which of the two dresses of
/// the colour tree comes out is steered by how many plain dresses the player has used up: at first it is free (but past a
/// cap it prefers one she has), later one may not come a third time in a row, and at last the two take turns.
/// </summary>
public sealed class DressGenerator
{
    private const int TopLevelVariants = 2;
    private const int Children = 2;
    private const int UsedPerCompose = 2;

    public readonly int[] costLimitsLv4 = [400, 500, 600];
    public readonly int[] maxLv4Limits = [16, 20, 24];
    public readonly int costRedLine = 500;
    public readonly int costChangeLine = 650;
    public readonly int[] costLimitsLv5 = [100, 200, 300];
    public readonly int[] maxLv5Limits = [16, 32, 48];
    public readonly int costChangeLineLv5 = 300;

    private static DressGenData GenData => UserDataReader.Info.dressInfo.GenData;

    public int NewDress(int lv)
    {
        var attr = 1 + Utils.GetRandom(DressManager.DressLevelColorMap.Count);
        var colors = DressManager.ColorsOf((DressStyle)attr, lv);
        var color = colors[Utils.GetRandom(colors.Count)];
        var variant = lv == DressManager.MaxLevel ? 1 + Utils.GetRandom(TopLevelVariants) : 0;
        if (lv == 1)
            GenData.genDataDict[attr].gens[lv][0]++;
        return DressManager.GetCid(lv, attr, (int)color, variant);
    }

    /// <summary>The dress made of two of cid, which are used up; 0, and nothing changes, when that cannot be.</summary>
    public int ComposeDress(int cid)
    {
        if (UserDataReader.package_get_cnt(cid) < UsedPerCompose
            || DataManager.Instance.dataDressesRC1.Get(cid) is not { } row
            || row.attr is < (int)DressStyle.Vivid or >= (int)DressStyle.Special
            || row.level is < 1 or >= DressManager.MaxLevel)
            return 0;

        var (level, attr, color) = (row.level, row.attr, (DressColor)row.color);
        var colors = DressManager.ColorsOf((DressStyle)attr, level);
        var position = colors.ToList().IndexOf(color);
        if (position < 0)
        {
            KLog.D("=========错误 在 [{0}] 中找不到颜色[{1}] =========== ", string.Join(",", colors), color);
            return 0;
        }

        var next = DressManager.ColorsOf((DressStyle)attr, level + 1);
        var first = Children * position;
        var runs = GenData.genDataDict[attr].gens[level + 1];
        int ChildOf(int d) => level == DressManager.MaxLevel - 1
            ? DressManager.GetCid(level + 1, attr, (int)color, d + 1)
            : DressManager.GetCid(level + 1, attr, (int)next[first + d], 0);

        var excluded = Excluded(level, runs, first, ChildOf);
        int made;
        do
            made = Utils.GetRandom(Children);
        while (made == excluded);

        var newId = ChildOf(made);
        BiMgr.Report([new ItemFlowInfo(newId, 1, MainReason.MakeCloth), new ItemFlowInfo(cid, -UsedPerCompose, MainReason.MakeCloth)]);
        UserDataService.AddAward(AwardConf.CreateItem(newId, 1), AwardConf.CreateItem(cid, -UsedPerCompose));
        runs[first + made]++;
        runs[first + 1 - made] = 0;
        GenData.levelCosts[level - 1] += UsedPerCompose;
        UserInfoManager.Instance.SaveData();
        return newId;
    }

    /// <summary>The child that may not come out this time, if any.</summary>
    private int? Excluded(int level, int[] runs, int first, Func<int, int> childOf)
    {
        var usedPlain = GenData.levelCosts[0];
        if (level < DressManager.MaxLevel - 1)
        {
            if (usedPlain >= costChangeLine)
                return RunRule(runs, first, 1);
            if (usedPlain >= costRedLine)
                return RunRule(runs, first, 2);
            return level == DressManager.MaxLevel - 2 && IsCapReached(level + 1, usedPlain, costRedLine, costLimitsLv4, maxLv4Limits)
                ? PreferHeld(childOf)
                : null;
        }

        var usedTop = GenData.levelCosts[DressManager.MaxLevel - 2];
        if (usedTop >= costChangeLineLv5)
            return RunRule(runs, first, 1);
        return IsCapReached(level + 1, usedTop, costChangeLineLv5, costLimitsLv5, maxLv5Limits) ? PreferHeld(childOf) : null;
    }

    /// <summary>A child that has come out threshold times in a row is excluded; when both have, the second.</summary>
    private static int? RunRule(int[] runs, int first, int threshold)
    {
        int? excluded = null;
        for (var d = 0; d < Children; d++)
        {
            if (runs[first + d] < threshold)
                continue;

            runs[first + d] = 0;
            excluded = d;
        }

        return excluded;
    }

    /// <summary>When the player holds exactly one of the two, the other is excluded.</summary>
    private static int? PreferHeld(Func<int, int> childOf) =>
        (UserDataReader.package_has_dress(childOf(0)), UserDataReader.package_has_dress(childOf(1))) switch
        {
            (true, false) => 1,
            (false, true) => 0,
            _ => null,
        };

    /// <summary>The last tier whose limit lies above the used count gives the cap of distinct dresses of a level.</summary>
    private static bool IsCapReached(int level, int used, int switchOff, int[] limits, int[] caps)
    {
        if (used >= switchOff)
            return false;

        var cap = 0;
        for (var k = 0; k < limits.Length; k++)
        {
            if (used < limits[k])
                cap = caps[k];
        }

        var held = UserDataReader.package_get_dresses().Count(item => item.cnt > 0 && DressManager.GetLevel(item.id) == level);
        return cap != 0 && held >= cap;
    }
}
