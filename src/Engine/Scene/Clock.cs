namespace Kestal.Engine;

/// <summary>Frame time, in seconds.</summary>
public static class Clock
{
    /// <summary>The length of this frame, with <see cref="Scale"/> applied.</summary>
    public static float DeltaTime { get; private set; }

    public static float RealDeltaTime { get; private set; }

    /// <summary>Game time since the world began.</summary>
    public static double Time { get; private set; }

    public static double RealTime { get; private set; }

    public static long Frame { get; private set; }

    public static float Scale { get; set; } = 1;

    /// <summary>
    /// How many times a second an animation that only loops moves on, as <see cref="IdlePace"/> holds it; 0 for every
    /// frame. A window sets it: the frames between change nothing, so nothing is drawn again.
    /// </summary>
    public static int IdleBeatsPerSecond { get; set; }

    /// <summary>Whether this frame is one on which idle loops move on.</summary>
    public static bool IsIdleBeat { get; private set; } = true;

    /// <summary>The times of the idle beat before the last one, and of the last one.</summary>
    private static double _beatBefore, _lastBeat;

    /// <summary>
    /// Whether this frame is one on which a loop that moves on at most so many times a second moves on: on every idle
    /// beat for as many as <see cref="IdleBeatsPerSecond"/> or more, or for 0; else on the idle beat that begins each of
    /// its own.
    /// </summary>
    public static bool IsIdleBeatOf(int beatsPerSecond) =>
        beatsPerSecond <= 0 || beatsPerSecond >= IdleBeatsPerSecond
            ? IsIdleBeat
            : IsIdleBeat && Math.Floor(Time * beatsPerSecond) != Math.Floor(_beatBefore * beatsPerSecond);

    internal static void Advance(float seconds)
    {
        RealDeltaTime = seconds;
        DeltaTime = seconds * Scale;
        RealTime += RealDeltaTime;
        var before = Time;
        Time += DeltaTime;
        Frame++;
        IsIdleBeat = IdleBeatsPerSecond <= 0 || Math.Floor(Time * IdleBeatsPerSecond) != Math.Floor(before * IdleBeatsPerSecond);
        if (IsIdleBeat)
            (_beatBefore, _lastBeat) = (_lastBeat, Time);
    }

    internal static void Reset()
    {
        RealTime = Time = _beatBefore = _lastBeat = RealDeltaTime = DeltaTime = Frame = 0;
        Scale = 1;
        IdleBeatsPerSecond = 0;
        IsIdleBeat = true;
    }
}
