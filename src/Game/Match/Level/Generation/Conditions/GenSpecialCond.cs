/*
 * Tops up certain pieces for one generator, taking the first entry that is neither held back nor
 * limited. The number on the board is counted by generator tag, so one maxGenLimit is compared
 * with all tagged pieces of the generator, whatever their key. Once a key's total is used up it
 * stays exhausted, which also ends the tagging of new pieces through HasValidSpecialCond.
 */
namespace Kestal.Match;

/// <summary>Keeps a number of certain pieces on the board, replacing those that leave until its totals are used up.</summary>
public sealed class GenSpecialCond(GenCondSpecialConfig config, int genId, ISpawnState state) : GenBaseCond
{
    private readonly HashSet<int> _exhaustedKeys = [];
    private readonly Dictionary<int, int> _givenByKey = [];

    public bool IsGenRing => config.specials.Any(entry => entry.type.Value == ItemType.Ring);

    public bool HasValidSpecialCond(ItemType type, int subType)
    {
        var key = ConfigUtil.GetKey(type, subType);
        return !_exhaustedKeys.Contains(key) && config.specials.Any(entry => entry.Key == key);
    }

    public override ItemData? Generate(Int2 pos)
    {
        // Ring skips are spent only while some entry could give a piece.
        if (config.specials.All(IsLimited))
            return null;

        // SkipsRing goes first and spends a skip whenever it returns true, so swapping the two
        // tests would change how long rings are held back.
        var entry = config.specials.Find(each => !SkipsRing(each, pos) && !IsLimited(each));
        if (entry is null)
            return null;

        _givenByKey[entry.Key] = _givenByKey.GetValueOrDefault(entry.Key) + 1;
        return PieceOf(entry);
    }

    private bool SkipsRing(SpecialCond entry, Int2 pos) =>
        entry.type.Value == ItemType.Ring && !_exhaustedKeys.Contains(entry.Key) && state.TakeRingSkip(pos);

    private bool IsLimited(SpecialCond entry)
    {
        if (state.Spawned.IsRoundUsedUp(entry) || state.CountByGenId(genId) >= entry.maxGenLimit.Value)
            return true;

        // The key is marked by the check after the last piece, not when that piece is given, so
        // the last one can still be tagged.
        if (_givenByKey.GetValueOrDefault(entry.Key) >= entry.maxGenTotal.Value || state.Spawned.IsTotalUsedUp(entry))
            _exhaustedKeys.Add(entry.Key);
        return _exhaustedKeys.Contains(entry.Key);
    }
}
