namespace Kestal.Engine;

/// <summary>One playing of a clip on a track: its time, and the part and pace that it plays.</summary>
public sealed class Playback
{
    private int _nextEvent;
    private bool _hasBegun;

    internal Playback(Clip clip, bool loops, int track)
    {
        Clip = clip;
        Loops = loops;
        Track = track;
        To = clip.Length;
    }

    public Clip Clip { get; }

    public string Name => Clip.Name;

    public bool Loops { get; }

    public int Track { get; }

    /// <summary>Where it stands in the clip, in seconds.</summary>
    public float Time { get; private set; }

    public float From { get; private set; }

    public float To { get; private set; }

    /// <summary>Its own pace, on top of the player's; never backwards.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds over which it takes over from the pose of the clip before it.</summary>
    public float Mix { get; set; }

    /// <summary>Whether it has ended or was stopped. Its last pose stays on show.</summary>
    public bool IsOver { get; internal set; }

    internal float Age { get; private set; }

    /// <summary>What it is taking over from, while it mixes.</summary>
    internal Playback? Previous { get; set; }

    internal Playback? Next { get; set; }

    /// <summary>Plays only the part between two times of the clip, from that part's start.</summary>
    public Playback Range(float from, float to)
    {
        From = Math.Clamp(from, 0, Clip.Length);
        To = Math.Clamp(to, From, Clip.Length);
        return Seek(From);
    }

    /// <summary>Jumps to a time without raising the events on the way.</summary>
    public Playback Seek(float time)
    {
        Time = Math.Clamp(time, From, To);
        _hasBegun = false;
        return this;
    }

    /// <summary>Moves on, raising events and completions in order, until a listener ends or replaces it.</summary>
    internal void Advance(float seconds, ClipPlayer listener)
    {
        Age += seconds;
        if (Age >= Mix)
            Previous = null;

        var remaining = seconds * MathF.Max(0, TimeScale);
        while (!IsOver)
        {
            var overshoot = Time + remaining - To;
            RunTo(MathF.Min(Time + remaining, To), listener);
            if (overshoot < 0 || IsOver)
                return;

            remaining = overshoot;
            IsOver = !Loops || Next is not null || To <= From;
            if (!IsOver)
                Seek(From);
            listener.OnCompleted(this);
        }
    }

    private void RunTo(float time, ClipPlayer listener)
    {
        var events = Clip.Events;
        if (!_hasBegun)
        {
            _hasBegun = true;
            _nextEvent = 0;
            while (_nextEvent < events.Count && events[_nextEvent].Time < Time)
                _nextEvent++;
        }

        Time = time;
        while (!IsOver && _nextEvent < events.Count && events[_nextEvent].Time <= Time)
            listener.OnEvent(this, events[_nextEvent++]);
    }
}
