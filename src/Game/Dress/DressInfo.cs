/*
 * Keeps the worn dress, the ids already looked at and the dress-making counters, and turns them to
 * and from JSON. What the player has is read from the package on demand, and the "new" flags are
 * the difference between it and the seen ids. The flags are not saved; they change only when
 * UpdateHasNewDress runs.
 */
namespace Kestal.Dress;

/// <summary>The dress that the player wears, those she has looked at, and the counters of dress making.</summary>
public sealed class DressInfo
{
    /// <summary>The dresses whose "new" mark was cleared. What the player has is in the package.</summary>
    public List<int> owned = [];
    public int dressId = CommonConfig.DEFAULT_CLOTH_ID;

    public DressGenData GenData { get; } = new();
    public bool hasNewDressNormal { get; private set; }
    public bool hasNewDressSpecial { get; private set; }
    public bool hasNewDress => hasNewDressNormal || hasNewDressSpecial;
    public bool IsWearDress => dressId is not (0 or CommonConfig.NO_CLOTH_ID);

    private static IEnumerable<int> Wardrobe => UserDataReader.package_get_dresses().Select(item => item.id);

    public void TakeDress(int id) => dressId = id;

    public bool IsOwned(int cid) => owned.Contains(cid);

    /// <summary>
    /// Returns true only the first time, which keeps repeated calls from listing an id twice; the
    /// flags are left as they were.
    /// </summary>
    public bool TryAddDressSaw(int cid)
    {
        if (IsOwned(cid))
            return false;

        owned.Add(cid);
        return true;
    }

    public void OnClearDressNewSign(int cid)
    {
        TryAddDressSaw(cid);
        UpdateHasNewDress();
    }

    public void UpdateHasNewDress()
    {
        var unseen = Wardrobe.Except(owned).ToList();
        hasNewDressSpecial = unseen.Any(DressManager.IsSpecial);
        // True when at least one unseen dress is not special; All holds for an empty list, so
        // nothing unseen gives false.
        hasNewDressNormal = !unseen.All(DressManager.IsSpecial);
        EventManager.ExecuteEvent(EventKeys.USER_CLOTH_NEWCLOTH);
    }

    public void CheckDressValid()
    {
        if (!UserDataReader.package_has_dress(dressId))
            AutoDress();
    }

    /// <summary>Puts on one of the plainest dresses in the package.</summary>
    public void AutoDress()
    {
        var plainest = Wardrobe.GroupBy(DressManager.GetLevel).MinBy(level => level.Key)?.ToList();
        // An empty package yields no group, so the index is never drawn and the default dress is
        // worn.
        dressId = plainest?[Utils.GetRandom(plainest.Count)] ?? CommonConfig.DEFAULT_CLOTH_ID;
    }

    public KJSONObject SerializeToJson() => KJSONObject.CreateDict()
        .Set("dressId", dressId)
        .Set("owned", Utils.IdsToString(owned))
        .Set("dressgendata", GenData.Serialize());

    public void DeserializeFromJson(KJSONObject curJson)
    {
        dressId = curJson.GetInt("dressId");
        owned = Utils.IntListFromString(curJson.GetString("owned"));
        // GenData is filled in place, and without saved counters it keeps its present ones.
        if (curJson.TryGet("dressgendata", out var counters))
            GenData.Deserialize(counters);
    }
}
