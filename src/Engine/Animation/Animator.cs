namespace Kestal.Engine;

/// <summary>Plays clips on its object and those below it. What a clip does not move stays as it is.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimatedObject?> _targets = [];
    private readonly ClipPlayer _player;
    private IdlePace _pace;

    public Animator()
    {
        _player = new ClipPlayer(name => Clips?.Find(name) ?? EmptyClip.InPlaceOf(name, this));
        _player.EventRaised += (playback, moment) => Announce(playback, Events.GetValueOrDefault(moment.Name), moment.Name);
        _player.Completed += playback => Announce(playback, Completed, playback.Name);
    }

    [Authored]
    public ClipSet? Clips { get; set; }

    /// <summary>A clip that it plays whenever it is enabled.</summary>
    [Authored]
    public string? Clip { get; set; }

    /// <summary>Whether <see cref="Clip"/> loops.</summary>
    [Authored]
    public bool Loop { get; set; } = true;

    /// <inheritdoc cref="Rig.IdleBeats"/>
    [Authored]
    public int IdleBeats { get; set; }

    /// <summary>What the events of its clips call, by name. Each carries its name.</summary>
    [Authored]
    public Dictionary<string, Signal<string>> Events { get; set; } = [];

    /// <summary>Raised with a clip's name at its end, and at the end of every round of a looping one.</summary>
    [Authored]
    public Signal<string> Completed { get; set; } = new();

    /// <summary>What it plays, or last played.</summary>
    public Playback? Current => _player.Current();

    /// <summary>The length of a clip in seconds; null when it has no such clip.</summary>
    public float? LengthOf(string clip) => Clips?.Find(clip)?.Length;

    public Playback Play(string clip, bool loop = false)
    {
        var playback = _player.Play(clip, loop);
        Pose(playback);
        return playback;
    }

    /// <summary>Holds a clip still at a share of its length, from 0 to 1.</summary>
    public void Show(string clip, float progress)
    {
        var playback = _player.Play(clip);
        Stop();
        Pose(playback.Seek(progress * playback.Clip.Length));
    }

    public void Stop() => _player.Stop();

    protected override void OnEnable()
    {
        if (Clip is not null)
            Play(Clip, Loop);
    }

    protected override void OnAnimate(float deltaTime)
    {
        if (Current is not { IsOver: false })
            return;

        _player.Advance(_pace.Take(deltaTime, _player.OnlyLoops, IdleBeats));
        if (Current is { IsOver: false } playback)
            Pose(playback);
    }

    // Listeners see the pose of their moment, and what they change after a clip's end is left alone.
    private void Announce(Playback playback, Signal<string>? signal, string name)
    {
        Pose(playback);
        signal?.Raise(name);
    }

    private void Pose(Playback playback)
    {
        foreach (var (path, property, keys) in (playback.Clip as ObjectClip)?.Channels ?? [])
            TargetAt(path)?.Set(property, keys.Evaluate(playback.Time));
    }

    private AnimatedObject? TargetAt(string path)
    {
        if (_targets.TryGetValue(path, out var known))
            return known;

        var found = SceneObject.Find(path);
        if (found is null)
            World.Current.Report(new ContentException($"A clip moves '{path}', which is not below '{SceneObject}'."));
        return _targets[path] = found is null ? null : new AnimatedObject(found);
    }
}
