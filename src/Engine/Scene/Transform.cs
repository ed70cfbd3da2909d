namespace Kestal.Engine;

/// <summary>An object's place in the tree and in space: x to the right, y up, z away from the viewer.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _offset;
    private Vector3 _localScale = Vector3.One;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3? _localAngles = Vector3.Zero;
    private Matrix4x4 _localToWorld;
    private bool _isStale = true;
    private Box? _box;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public bool HasBox => _box is not null;

    /// <summary>The object's rectangle as an interface element. Asking for it gives the object one.</summary>
    public Box Box => _box ?? AddBox();

    public Vector3 LocalPosition
    {
        get => _offset + AnchorPoint;
        set => Offset = value - AnchorPoint;
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            _localAngles = null;
            Invalidate();
        }
    }

    /// <summary>The local rotation in degrees. Angles that were set read back as they were set.</summary>
    public Vector3 LocalAngles
    {
        get => _localAngles ??= _localRotation.ToAngles();
        set
        {
            LocalRotation = Rotations.FromAngles(value);
            _localAngles = value;
        }
    }

    /// <summary>How far each unit of height moves a point of the object, before it is scaled and turned.</summary>
    public Vector3 Shear
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Angles
    {
        get => Rotation.ToAngles();
        set => Rotation = Rotations.FromAngles(value);
    }

    /// <summary>The scale in the world; exact unless a rotated object lies under an unevenly scaled one.</summary>
    public Vector3 WorldScale => Parent is null ? _localScale : Parent.WorldScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalToParent
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
            if (Shear != Vector3.Zero)
                matrix = Shearing(Shear) * matrix;
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (_isStale)
                _localToWorld = Parent is null ? LocalToParent : LocalToParent * Parent.LocalToWorld;
            _isStale = false;
            return ref _localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/>; an axis scaled to nothing counts as unscaled.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            var parentToLocal = Matrix4x4.CreateTranslation(-LocalPosition)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(_localRotation))
                * Matrix4x4.CreateScale(Reciprocal(_localScale));
            if (Shear != Vector3.Zero)
                parentToLocal *= Shearing(-Shear / (1 + Shear.Y));
            return Parent is null ? parentToLocal : Parent.WorldToLocal * parentToLocal;
        }
    }

    /// <summary>Its place among its parent's children. Later siblings are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings)
                return;

            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>The position measured from the anchor point, which is the parent's origin for an object without a box.</summary>
    internal Vector3 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Invalidate();
        }
    }

    private Vector3 AnchorPoint => _box is null ? Vector3.Zero : _box.AnchorPoint.WithZ();

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    public Vector3 ToLocal(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    public void LookAt(Vector3 worldPoint) => Rotation = Rotations.LookingAlong(worldPoint - Position);

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies anywhere below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Moves the object to the end of another's children, or to the top level.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement)
    {
        if (parent == Parent || !SceneObject.IsAlive)
            return;
        if (parent is not null && (parent.IsWithin(this) || !parent.SceneObject.IsAlive))
            throw new InvalidOperationException($"'{SceneObject}' cannot be put under '{parent.SceneObject}'.");

        var oldParent = Parent;
        if (keepWorldPlacement)
            LinkInPlace(parent);
        else
            Link(parent);
        SceneObject.OnMovedFrom(oldParent);
    }

    internal void Link(Transform? parent)
    {
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        Invalidate();
    }

    internal void CopyPlacementFrom(Transform other)
    {
        (_offset, _localScale, _localRotation, _localAngles) =
            (other._offset, other._localScale, other._localRotation, other._localAngles);
        _box = other._box?.CopyFor(this);
        Invalidate();
    }

    internal void Invalidate()
    {
        // A matrix is only worked out after its parent's, so everything below a stale transform is stale already.
        if (_isStale)
            return;

        _isStale = true;
        foreach (var child in _children)
            child.Invalidate();
    }

    private void LinkInPlace(Transform? parent)
    {
        var (position, rotation, scale, size) = (Position, Rotation, WorldScale, _box?.Size);
        Link(parent);
        _box?.Size = size.GetValueOrDefault();
        Position = position;
        Rotation = rotation;
        LocalScale = scale * Reciprocal(parent?.WorldScale ?? Vector3.One);
    }

    private Box AddBox()
    {
        var position = LocalPosition;
        _box = new Box(this);
        LocalPosition = position;
        return _box;
    }

    private static Matrix4x4 Shearing(Vector3 shear) =>
        Matrix4x4.Identity with { M21 = shear.X, M22 = 1 + shear.Y, M23 = shear.Z };

    private static Vector3 Reciprocal(Vector3 scale) =>
        Vector3.One / Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.One, scale);
}
