namespace Kestal.Engine;

/// <summary>Swaps the world's objects for those of a named scene.</summary>
public sealed class Scenes
{
    private SceneLoad? _pending;

    /// <summary>Raised with a scene's name once its objects have been created.</summary>
    public event Action<string>? Loaded;

    /// <summary>Answers the template of a scene by its name. The template's children become the scene's roots.</summary>
    public Func<string, SceneObject?> Source { get; set; } = _ => null;

    /// <summary>The name of the scene loaded last; empty before the first.</summary>
    public string Current { get; private set; } = "";

    /// <summary>How many scenes have been loaded so far.</summary>
    public int Loads { get; private set; }

    /// <summary>Loads a scene over the next frames. A load that has not been activated yet is dropped.</summary>
    public SceneLoad BeginLoad(string name) => _pending = new SceneLoad(name);

    /// <summary>Loads a scene at once, in place of any that was on its way. The old scene's objects go first.</summary>
    public void Load(string name)
    {
        var template = Source(name) ?? throw new ContentException($"There is no scene named '{name}'.");
        _pending = null;
        foreach (var root in World.Current.Roots.Where(root => !root.IsKeptAcrossScenes).ToArray())
            root.DestroyNow();

        Current = name;
        Loads++;
        foreach (var root in Cloner.Clone(template).Transform.Children.ToArray())
            root.SceneObject.Enter(parent: null, keepWorldPlacement: false);
        Loaded?.Invoke(name);
    }

    internal void Advance()
    {
        if (_pending is not { } load)
            return;

        if (load.Progress < SceneLoad.ReadyProgress)
        {
            load.Progress = SceneLoad.ReadyProgress;
        }
        else if (load.AllowsActivation)
        {
            _pending = null;
            World.Current.Guard(load.Name, Load);
            load.Progress = 1;
        }
    }
}
