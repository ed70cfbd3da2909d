namespace Kestal.Dress;

/// <summary>Draws random dresses for awards. It does not yet make two dresses into one.</summary>
public sealed class DressGenerator
{
    private const int TopLevelVariants = 2;

    public int NewDress(int lv)
    {
        var attr = 1 + Utils.GetRandom(DressManager.DressLevelColorMap.Count);
        var colors = DressManager.ColorsOf((DressStyle)attr, lv);
        var color = colors[Utils.GetRandom(colors.Count)];
        var variant = lv == DressManager.MaxLevel ? 1 + Utils.GetRandom(TopLevelVariants) : 0;
        if (lv == 1)
            UserDataReader.Info.dressInfo.GenData.genDataDict[attr].gens[lv][0]++;
        return DressManager.GetCid(lv, attr, (int)color, variant);
    }
}
