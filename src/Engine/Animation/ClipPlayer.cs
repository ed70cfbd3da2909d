namespace Kestal.Engine;

/// <summary>Keeps the time of clips on numbered tracks and tells of their events and ends. It works out no poses.</summary>
/// <param name="find">Answers a clip by name, with a stand-in for one that is missing.</param>
public sealed class ClipPlayer(Func<string, Clip> find)
{
    private readonly List<Playback?> _tracks = [];

    /// <summary>Raised at the end of a clip, and at the end of every round of a looping one.</summary>
    public event Action<Playback>? Completed;

    public event Action<Playback, ClipEvent>? EventRaised;

    public float TimeScale { get; set; } = 1;

    /// <summary>The <see cref="Playback.Mix"/> that new playbacks start with.</summary>
    public float DefaultMix { get; set; }

    internal int TrackCount => _tracks.Count;

    /// <summary>What a track plays, or last played.</summary>
    public Playback? Current(int track = 0) => track < _tracks.Count ? _tracks[track] : null;

    /// <summary>Whether every track plays a loop with nothing after it, so that nothing waits on how far it is.</summary>
    internal bool OnlyLoops
    {
        get
        {
            var any = false;
            foreach (var playback in _tracks)
            {
                if (playback is null)
                    continue;
                if (!playback.Loops || playback.Next is not null || playback.IsOver)
                    return false;
                any = true;
            }

            return any;
        }
    }

    /// <summary>Replaces what the track plays and has queued. The replaced clip does not complete.</summary>
    public Playback Play(string clip, bool loop = false, int track = 0) => Start(Prepare(clip, loop, track));

    /// <summary>Plays a clip after those on the track; a looping one gives way at the end of its round.</summary>
    public Playback Queue(string clip, bool loop = false, int track = 0)
    {
        var last = Current(track);
        while (last?.Next is not null)
            last = last.Next;
        return last is null or { IsOver: true } ? Play(clip, loop, track) : last.Next = Prepare(clip, loop, track);
    }

    /// <summary>Lets the track go back to the setup pose over some seconds. Nothing completes.</summary>
    public void PlayEmpty(int track = 0, float mix = 0) =>
        Start(new Playback(new EmptyClip(""), loops: false, track) { Mix = mix, IsOver = true });

    /// <summary>Freezes a track where it stands and drops its queue. Nothing completes.</summary>
    public void Stop(int track = 0)
    {
        if (Current(track) is not { } playback)
            return;

        playback.IsOver = true;
        playback.Next = null;
    }

    public void StopAll()
    {
        for (var track = 0; track < _tracks.Count; track++)
            Stop(track);
    }

    /// <summary>Empties every track, which leaves the setup pose.</summary>
    public void Clear()
    {
        StopAll();
        _tracks.Clear();
    }

    public void Advance(float seconds)
    {
        for (var track = 0; track < _tracks.Count; track++)
        {
            _tracks[track]?.Advance(seconds * TimeScale, this);
            if (Current(track) is { IsOver: true, Next: { } next })
                Start(next);
        }
    }

    internal void OnCompleted(Playback playback) => Completed?.Invoke(playback);

    internal void OnEvent(Playback playback, ClipEvent moment) => EventRaised?.Invoke(playback, moment);

    private Playback Prepare(string clip, bool loop, int track) => new(find(clip), loop, track) { Mix = DefaultMix };

    private Playback Start(Playback playback)
    {
        while (_tracks.Count <= playback.Track)
            _tracks.Add(null);

        Stop(playback.Track);
        playback.Previous = _tracks[playback.Track];
        playback.Previous?.Previous = null;
        return _tracks[playback.Track] = playback;
    }
}
