namespace Kestal.Dress;

/// <summary>Draws what a story asks the player to wear from the table of its requirement group.</summary>
public sealed class ClothRequireManager
{
    public static ClothRequireManager Instance => field ??= new ClothRequireManager();

    /// <summary>A story that asks for nothing gets an empty requirement: no style, no colour, level 0.</summary>
    public ClothRequire GetClothRequire(int storyId)
    {
        var tables = DataManager.Instance;
        var candidates = tables.dataClothRequires.Get(storyId) is { } row
            ? tables.dataRequireDetails.datas.Where(detail => detail.type == row.require).ToList()
            : [];
        if (candidates.Count == 0)
        {
            KLog.D("undefined dress require for story{0}", storyId);
            return new ClothRequire();
        }

        return ClothRequire.Of(candidates[Utils.GetRandom(candidates.Count)]);
    }
}
