namespace Kestal.Engine;

/// <summary>Arranges its object's active children. One is only moved when its slot changes, so it can be animated.</summary>
public abstract class LayoutGroup : LayoutDriver, IPreferredSize
{
    private readonly List<Box> _members = [];
    private readonly List<(Box Member, Rect Slot)> _placed = [];
    private bool _hasChanged;

    [Authored] public Padding Padding { get; set; }

    /// <summary>Where the children go when they leave room to spare.</summary>
    [Authored] public Alignment Align { get; set; }

    /// <summary>The room inside the padding.</summary>
    private protected Vector2 Room => Transform.Box.Size - Padding.Total;

    public float? Preferred(int axis) => Measure(FindMembers(), axis) + Padding.Total[axis];

    internal sealed override bool Apply()
    {
        var members = FindMembers();
        if (_placed.Count > members.Count)
            _placed.RemoveRange(members.Count, _placed.Count - members.Count);

        _hasChanged = false;
        Arrange(members);
        return _hasChanged;
    }

    /// <summary>The extent that the children need along an axis, without the padding.</summary>
    private protected abstract float Measure(List<Box> members, int axis);

    /// <summary>Calls <see cref="Place"/> for each member in turn.</summary>
    private protected abstract void Arrange(List<Box> members);

    /// <summary>Gives a member its slot, whose corner is measured right and down from the top left of the room.</summary>
    private protected void Place(int index, Vector2 corner, Vector2 size)
    {
        var (member, slot) = (_members[index], new Rect(corner + Padding.TopLeft, size));
        if (index == _placed.Count)
            _placed.Add(default);
        if (_placed[index] == (member, slot) && member.AnchorMin == Vector2.UnitY)
            return;

        _placed[index] = (member, slot);
        _hasChanged = true;
        member.AnchorMin = member.AnchorMax = Vector2.UnitY;
        member.Size = size;
        member.AnchoredPosition = new Vector2(slot.X, -slot.YMax) + size * member.Pivot;
    }

    private List<Box> FindMembers()
    {
        _members.Clear();
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i].SceneObject;
            if (child.IsActive && child.GetComponent<LayoutElement>() is not { Enabled: true, Ignore: true })
                _members.Add(child.Transform.Box);
        }

        return _members;
    }
}
