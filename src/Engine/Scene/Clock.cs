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

    internal static void Advance(float seconds)
    {
        RealDeltaTime = seconds;
        DeltaTime = seconds * Scale;
        RealTime += RealDeltaTime;
        Time += DeltaTime;
        Frame++;
    }

    internal static void Reset()
    {
        RealTime = Time = RealDeltaTime = DeltaTime = Frame = 0;
        Scale = 1;
    }
}
