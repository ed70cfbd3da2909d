namespace Kestal.Engine;

/// <summary>A named thing in the scene, with a place, components and children. A template is one that stays dormant.</summary>
public sealed class SceneObject : IDestroyable
{
    private readonly List<Component> _components = [];
    private bool _isDying;

    /// <summary>Makes an empty, active object in the running scene.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, isTemplate: false) => Enter(parent, keepWorldPlacement: false);

    /// <summary>Makes an object that is not in any scene yet.</summary>
    internal SceneObject(string name, bool isTemplate)
    {
        Name = name;
        IsTemplate = isTemplate;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    /// <summary>A number from 0 to 31 by which cameras and rays choose what they see.</summary>
    public int Layer { get; set; }

    public string Tag { get; set; } = "";

    public Transform Transform { get; }

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    public IReadOnlyList<Component> Components => _components;

    public bool IsTemplate { get; }

    public bool IsAlive { get; private set; } = true;

    /// <summary>Its own flag; see <see cref="IsActiveInScene"/> for the outcome.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether it and everything above it is active.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>Whether, as a root, it outlives scene changes.</summary>
    public bool IsKeptAcrossScenes { get; set; }

    public string Path => Parent is { } parent ? $"{parent.Path}/{Name}" : Name;

    /// <summary>Counts deactivations, by which a routine knows that it was ended by one.</summary>
    internal int ActiveSpell { get; private set; }

    private bool IsInScene { get; set; }

    public void SetActive(bool active)
    {
        IsActive = active;
        RefreshActivity();
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a new component whose fields the caller has set, and runs its creation hook.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        Attach(component);
        if (IsInScene)
        {
            component.Create();
            component.Refresh();
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>Makes a live copy of this template or object, under a parent if one is given.</summary>
    public SceneObject Instantiate(Transform? parent = null, bool keepWorldPlacement = false)
    {
        var copy = Cloner.Clone(this);
        copy.Name = $"{Name}(Clone)";
        copy.Enter(parent, keepWorldPlacement);
        return copy;
    }

    public void Destroy()
    {
        if (IsAlive)
            World.Current.LifeCycle.DestroyLater(this);
    }

    public void DestroyNow()
    {
        if (_isDying)
            return;

        _isDying = true;
        RefreshActivity();
        foreach (var component in _components.ToArray())
            component.Retire();
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.DestroyNow();

        if (Transform.Parent is null)
            World.Current.RootList.Remove(this);
        Transform.Link(null);
        IsAlive = IsInScene = false;
    }

    public override string ToString() => Path;

    internal void Attach(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
    }

    internal void Remove(Component component) => _components.Remove(component);

    /// <summary>Brings a finished tree into the scene: every creation hook runs before any component is enabled.</summary>
    internal void Enter(Transform? parent, bool keepWorldPlacement)
    {
        Transform.SetParent(parent, keepWorldPlacement);
        if (parent is null)
            World.Current.RootList.Add(this);

        var tree = this.SelfAndDescendants().ToArray();
        foreach (var member in tree)
        {
            member.IsInScene = true;
            member.IsActiveInScene = member.ShouldBeActive();
        }

        var components = tree.SelectMany(member => member._components).ToArray();
        foreach (var component in components)
            component.Create();
        foreach (var component in components)
            component.Refresh();
    }

    internal void OnMovedFrom(Transform? oldParent)
    {
        if (!IsInScene)
            return;

        if (oldParent is null)
            World.Current.RootList.Remove(this);
        else if (Transform.Parent is null)
            World.Current.RootList.Add(this);

        RefreshActivity();
        AnnounceReparenting();
    }

    private bool ShouldBeActive() => IsActive && IsInScene && !_isDying && Parent is not { IsActiveInScene: false };

    private void RefreshActivity()
    {
        if (MarkActivity())
            RefreshComponents();
    }

    // All flags change before any hook runs, so a hook sees the whole tree in its new state.
    private bool MarkActivity()
    {
        if (ShouldBeActive() == IsActiveInScene)
            return false;

        IsActiveInScene = !IsActiveInScene;
        if (!IsActiveInScene)
            ActiveSpell++;
        for (var i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].SceneObject.MarkActivity();
        return true;
    }

    private void RefreshComponents()
    {
        // Hooks may add, remove and move things, so each walk is over a copy.
        using (var components = Snapshot.Of(Components))
        {
            foreach (var component in components.Items)
                component.Refresh();
        }

        using var children = Snapshot.Of(Transform.Children);
        foreach (var child in children.Items)
            child.SceneObject.RefreshComponents();
    }

    private void AnnounceReparenting()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].RunReparented();
        for (var i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].SceneObject.AnnounceReparenting();
    }
}
