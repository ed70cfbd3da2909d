namespace Kestal.Actions;

/// <summary>Plays the named clips of an interface element. Playing a key that has no clip completes at once.</summary>
public sealed class ActionElement : Component
{
    public const string KeyEnter = "enter";
    public const string KeyExit = "exit";
    public const string KeyPop = "pop";

    /// <summary>Lets a screen pick particular elements out of its tree.</summary>
    public string eTag = "";
    public Dictionary<string, ActionClip> clips = [];

    private string? _currState;

    /// <summary>Puts the element in a clip's starting state without playing it.</summary>
    public void Init(string key)
    {
        if (clips.TryGetValue(key, out var clip))
            clip.InitOwner(OwnerOf(clip));
    }

    public UiActionState Play(string key, Action? completed = null) => Play(key, 0, completed);

    /// <summary>
    /// With a delay the answered state is done when the clip starts; <paramref name="completed"/> still waits for its end.
    /// </summary>
    public UiActionState Play(string key, float delay, Action? completed = null)
    {
        var state = new UiActionState();
        if (!clips.TryGetValue(key, out var clip))
        {
            Finish();
            return state;
        }

        _currState = key;
        if (delay > 0)
            SceneObject.RunAfter(delay, () => Start(isAwaited: false));
        else
            Start(isAwaited: true);
        return state;

        void Start(bool isAwaited)
        {
            clip.Play(OwnerOf(clip), Finish);
            state.IsDone = !isAwaited;
        }

        void Finish()
        {
            completed?.Invoke();
            state.IsDone = true;
        }
    }

    public UiActionState InitPlay(string key, Action? completed = null) => InitPlay(key, 0, completed);

    public UiActionState InitPlay(string key, float delay, Action? completed = null)
    {
        Init(key);
        return Play(key, delay, completed);
    }

    /// <summary>Whether the clip of the key is the one played last, finished or not.</summary>
    public bool IsAt(string key) => _currState == key;

    /// <summary>Plays a clip unless it is the one played last, finished or not.</summary>
    public UiActionState? PlayIfNot(string key, Action? completed = null) => Skip(key, completed) ? null : Play(key, completed);

    public UiActionState? InitPlayIfNot(string key, Action? completed = null) =>
        Skip(key, completed) ? null : InitPlay(key, completed);

    public void StopAll() => this.StopAllActions();

    internal SceneObject OwnerOf(ActionClip clip) => clip.owner ?? SceneObject;

    private bool Skip(string key, Action? completed)
    {
        if (!IsAt(key))
            return false;

        completed?.Invoke();
        return true;
    }
}
