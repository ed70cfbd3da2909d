using System.Globalization;

namespace Kestal.Story;

/// <summary>
/// One character on the stage: what the next commit is to show of it. The setters return the role, so that edits chain.
/// Two roles of the same character are equal.
/// </summary>
public sealed class RoleItemData : IEquatable<RoleItemData>
{
    private readonly NPCType _type;
    private readonly int _id;
    private int _clothId;
    private int _index;
    private UIRoleView? _view;
    private bool _isActive;
    private Action<UIRoleView, Action>? _beforeRoleEnterAction;

    internal RoleItemData(NPCType type, RoleData owner)
    {
        _type = type;
        _id = (int)type;
        RoleData = owner;
    }

    public NPCSide side { get; private set; }

    public NPCStatus status { get; private set; }

    /// <summary>The face wanted; a new role wants the common one.</summary>
    public FaceType faceType { get; private set; } = Story.FaceType.Common;

    public RoleData RoleData { get; }

    /// <summary>Where the figure is to stand, in its side's root; written by the commit.</summary>
    public Vector3 Position { get; set; }

    public int ID => _id;

    public NPCType GetNPCType => _type;

    public int ClothId => _clothId;

    public bool IsActive => _isActive;

    /// <summary>The slot on its side, 0 the innermost.</summary>
    public int Index
    {
        get => _index;
        set => _index = value;
    }

    public UIRoleView? View => _view;

    public void SetView(UIRoleView? view) => _view = view;

    public RoleItemData Side(NPCSide value)
    {
        side = value;
        RoleData.OnSideSet(this);
        return this;
    }

    public RoleItemData Status(NPCStatus value)
    {
        if (side == NPCSide.None)
            Log.Error("Must set side before set status" + _type);
        status = value;
        RoleData.OnStatusSet(this);
        return this;
    }

    public RoleItemData FaceType(FaceType face)
    {
        faceType = face;
        return this;
    }

    public RoleItemData Dress(int clothId)
    {
        _clothId = clothId;
        return this;
    }

    public RoleItemData Active(bool flag)
    {
        _isActive = flag;
        RoleData.OnActive(this);
        return this;
    }

    internal void ClearActive() => _isActive = false;

    /// <summary>Keeps a step that the figure takes before anything else at its next commit, once.</summary>
    public RoleItemData BeforeEnter(Action<UIRoleView, Action> hook)
    {
        _beforeRoleEnterAction = hook;
        return this;
    }

    public void OnBeforeEnter(UIRoleView view, Action onComplete)
    {
        var hook = _beforeRoleEnterAction;
        _beforeRoleEnterAction = null;
        if (hook is null)
            onComplete();
        else
            hook(view, onComplete);
    }

    public bool Equals(RoleItemData? other) => other is not null && other._type == _type;

    public override bool Equals(object? obj) => Equals(obj as RoleItemData);

    public override int GetHashCode() => _type.GetHashCode();

    public override string ToString() => string.Join(' ', "[RoleItemData]", _type, side, status, faceType, _isActive ? "True" : "False",
        "[Cloth]", _clothId.ToString(CultureInfo.InvariantCulture), "[Index]", _index.ToString(CultureInfo.InvariantCulture));
}
