using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>The characters behind the placeholders <see cref="NPCType.NPC1"/> (role 0) and <see cref="NPCType.NPC2"/>.</summary>
public sealed class TaskNPCDataHolder : DataHolder
{
    /// <summary>The text values that dialog texts name the two characters by.</summary>
    public const string NpcKey = "NPC";
    public const string Npc2Key = "NPC2";

    private const int Roles = 2;

    private NPCType[] _roles = new NPCType[Roles];
    private DataNpc?[] _datas = new DataNpc?[Roles];

    public override ContextDataType ContextDataType => ContextDataType.TaskNpc;

    public NPCType NPC => _roles[0];

    public NPCType NPC2 => _roles[1];

    /// <summary>The table row of role 0, looked up on first use; null while the role is unbound.</summary>
    public DataNpc? DataNpc => RowOf(0);

    public DataNpc? DataNpc2 => RowOf(1);

    public override void Init()
    {
        _roles = new NPCType[Roles];
        _datas = new DataNpc?[Roles];
    }

    public DataNpc? Data(NPCType type) => type switch
    {
        NPCType.NPC1 => DataNpc,
        NPCType.NPC2 => DataNpc2,
        _ => null,
    };

    /// <summary>Binds a placeholder to a character, and names it by its nickname in the texts of the task.</summary>
    public void Set(NPCType placeholder, NPCType real)
    {
        if (RoleOf(placeholder) is not { } role)
        {
            KLog.E("place holder not valid {0}", placeholder);
            return;
        }

        _roles[role] = real;
        _datas[role] = null;
        if (RowOf(role) is { } row)
            StringManager.AddGlobal(KeyOf(role), row.Nick_i18n);
        else
            KLog.W("[TaskNPCDataHolder] the character {0} has no row", real);
    }

    public override KJSONObject Serialize() =>
        KJSONObject.CreateDict().Set("roles", KJSONObject.CreateList(_roles.Select(role => (int)role)));

    public override void DeSerialize(KJSONObject json)
    {
        var saved = json.Get("roles")?.list ?? [];
        for (var i = 0; i < Math.Min(Roles, saved.Count); i++)
            _roles[i] = (NPCType)(saved[i]?.i ?? 0);
    }

    /// <summary>Names the bound characters again in the texts.</summary>
    public override SnapShot GetSnapShot() => new InlineSnapShot(() =>
    {
        for (var role = 0; role < Roles; role++)
        {
            if (_roles[role] != NPCType.None && RowOf(role) is { } row)
                StringManager.AddGlobal(KeyOf(role), row.Name_i18n);
        }
    });

    private static int? RoleOf(NPCType placeholder) => placeholder switch
    {
        NPCType.NPC1 => 0,
        NPCType.NPC2 => 1,
        _ => null,
    };

    private static string KeyOf(int role) => role == 0 ? NpcKey : Npc2Key;

    private DataNpc? RowOf(int role) =>
        _roles[role] == NPCType.None ? null : _datas[role] ??= DataManager.Instance.dataNpcs.Get((int)_roles[role]);
}
