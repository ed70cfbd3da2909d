namespace Kestal.Engine;

/// <summary>Everything the game takes from the machine it runs on.</summary>
public interface IHost
{
    /// <summary>The wall clock and time zone. Frame time is <see cref="Clock"/>.</summary>
    TimeProvider Time { get; }

    /// <summary>Where the player's data is written.</summary>
    string DataFolder { get; }

    /// <summary>The packed content that came with the program; read-only.</summary>
    string ShippedFolder { get; }

    Preferences Preferences { get; }

    Device Device { get; }

    /// <summary>The sound device, or null when the game runs silent.</summary>
    IAudioOutput? Audio { get; }

    /// <summary>The SDK and the local server, or null when the game runs without them.</summary>
    IPlatformServices? Services { get; }

    string Clipboard { get; set; }

    /// <summary>Whether a failure that the world would only log also fails the frame, as tests and tools want.</summary>
    bool IsStrict { get; }

    /// <summary>A seed for one random source. A seeded host gives the same series in every run.</summary>
    int NextSeed();

    /// <summary>Replaces the reminders that the system is to show, where it shows any.</summary>
    void SetReminders(IReadOnlyList<Reminder> reminders);

    /// <summary>Hands an address to the system's opener, never through a shell.</summary>
    /// <returns>False when it was refused, or when nothing on the system could open it.</returns>
    bool Open(Uri address);
}
