namespace Kestal.Story;

/// <summary>
/// Who stands where on the stage in the running task, and in which cloth: each change that the dialog-role node makes, so
/// that a snapshot can set the stage again. A character may stand once on each side.
/// </summary>
public sealed class RoleDataHolder : DataHolder, IStageRecord
{
    private const int SidesPerCharacter = 10;

    private Dictionary<int, Role> _roles = [];

    public override ContextDataType ContextDataType => ContextDataType.RoleData;

    public IReadOnlyCollection<Role> Roles => _roles.Values;

    public override void Init() => _roles = [];

    /// <summary>Records a character on a side. One recorded there already keeps its cloth.</summary>
    public void Enter(NPCType npc, NPCSide side, int clothId) => _roles.TryAdd(KeyOf(npc, side), new Role(side, npc, clothId));

    public void Exit(NPCType npc, NPCSide side) => _roles.Remove(KeyOf(npc, side));

    public void ExitAll() => _roles.Clear();

    /// <summary>Dresses a character on whichever side it stands.</summary>
    public void SetClothId(NPCType npc, int clothId)
    {
        foreach (var role in _roles.Values.Where(role => role.npc == npc))
            role.clothId = clothId;
    }

    public Role? RoleData(NPCType npc, NPCSide side) => _roles.GetValueOrDefault(KeyOf(npc, side));

    /// <summary>The snapshot shares this record's map, so that it shows the stage as it is when it plays.</summary>
    public override SnapShot GetSnapShot() => new RoleSnapShot(_roles);

    public override KJSONObject Serialize() => KJSONObject.CreateDict().Set("roles", KJSONObject.CreateList(
        _roles.Values.Select(role => KJSONObject.CreateDict()
            .Set("side", (int)role.side)
            .Set("npc", (int)role.npc)
            .Set("clothId", role.clothId))));

    /// <summary>Replaces the record; of two entries for the same character and side, the later one stays.</summary>
    public override void DeSerialize(KJSONObject json)
    {
        _roles.Clear();
        foreach (var role in json.GetItems("roles"))
        {
            var (npc, side) = ((NPCType)role.GetInt("npc"), (NPCSide)role.GetInt("side"));
            _roles[KeyOf(npc, side)] = new Role(side, npc, role.GetInt("clothId"));
        }
    }

    private static int KeyOf(NPCType npc, NPCSide side) => (int)npc * SidesPerCharacter + (int)side;
}
