namespace Kestal.Story;

/// <summary>The characters of the stage and their sides, as editors leave them for the next commit.</summary>
public sealed class RoleData
{
    /// <summary>The roles made and not yet exited, by character.</summary>
    public readonly Dictionary<int, RoleItemData> maps = [];
    public readonly List<RoleItemData> leftSide = [];
    public readonly List<RoleItemData> rightSide = [];

    /// <summary>The roles that the commit drives: every one given a side and not yet discarded, in the order they got it.</summary>
    public readonly List<RoleItemData> allItems = [];

    public bool isDirty;

    private RoleItemData? _currActive;

    public RoleItemData? CurrActive => _currActive;

    /// <summary>The role of a character. Only while the set is dirty does an unknown character get a new one.</summary>
    public RoleItemData? Role(NPCType type)
    {
        if (type is NPCType.None or NPCType.NPC1 or NPCType.NPC2)
            return null;
        if (maps.TryGetValue((int)type, out var role))
            return role;
        if (!isDirty)
            return null;

        return maps[(int)type] = new RoleItemData(type, this);
    }

    public RoleData Dirty(bool flag)
    {
        isDirty = flag;
        return this;
    }

    public void UnActiveAll() => OnActive(null);

    public void ExitAll()
    {
        foreach (var role in allItems.ToArray())
            role.Status(NPCStatus.Exit);
    }

    /// <summary>Numbers the slots of both sides; a role beyond the third keeps its number.</summary>
    public void Commit()
    {
        for (var i = 0; i < StageSlots.PerSide; i++)
        {
            if (i < leftSide.Count)
                leftSide[i].Index = i;
            if (i < rightSide.Count)
                rightSide[i].Index = i;
        }
    }

    public void DiscardExit()
    {
        foreach (var role in allItems.Where(role => role.status == NPCStatus.Exit).ToArray())
        {
            role.View?.Reset();
            role.SetView(null);
            allItems.Remove(role);
        }
    }

    public void Reset()
    {
        foreach (var role in allItems)
        {
            role.View?.Reset();
            role.SetView(null);
        }

        allItems.Clear();
        maps.Clear();
        leftSide.Clear();
        rightSide.Clear();
        _currActive = null;
    }

    public List<RoleItemData> SideOf(NPCSide side) => side == NPCSide.Left ? leftSide : rightSide;

    public override string ToString() => "\n" + string.Join("\n", allItems);

    /// <summary>
    /// A character that comes back while its exit is still under way takes the place, and the figure, of the role that was
    /// leaving; one that changes sides leaves the side it stood on.
    /// </summary>
    internal void OnSideSet(RoleItemData role)
    {
        var other = SideOf(role.side == NPCSide.Left ? NPCSide.Right : NPCSide.Left);
        other.Remove(role);
        var list = SideOf(role.side);
        if (!list.Contains(role))
            list.Add(role);

        var at = allItems.IndexOf(role);
        if (at < 0)
        {
            allItems.Add(role);
        }
        else if (!ReferenceEquals(allItems[at], role))
        {
            var leaving = allItems[at];
            role.SetView(leaving.View);
            leaving.SetView(null);
            allItems[at] = role;
        }
    }

    internal void OnStatusSet(RoleItemData role)
    {
        if (role.status == NPCStatus.Exit)
        {
            SoundManager.Instance.PlayEffect(DialogSounds.PeopleOut);
            if (maps.GetValueOrDefault(role.ID) is { } kept && ReferenceEquals(kept, role))
                maps.Remove(role.ID);
            RemoveFromSide(role);
            if (Equals(_currActive, role))
                _currActive = null;
        }
        else if (role.status == NPCStatus.Enter)
        {
            SoundManager.Instance.PlayEffect(DialogSounds.PeopleIn);
        }
    }

    /// <summary>Highlights a role, or none, and brings it to the innermost slot of its side.</summary>
    internal void OnActive(RoleItemData? role)
    {
        if (ReferenceEquals(_currActive, role))
            return;

        _currActive?.ClearActive();
        _currActive = role;
        if (role is null)
            return;

        var list = SideOf(role.side);
        var at = list.FindIndex(item => ReferenceEquals(item, role));
        if (at > 0)
            (list[0], list[at]) = (list[at], list[0]);
    }

    private void RemoveFromSide(RoleItemData role)
    {
        leftSide.RemoveAll(item => ReferenceEquals(item, role));
        rightSide.RemoveAll(item => ReferenceEquals(item, role));
    }
}
