namespace Kestal.Engine;

/// <summary>The host of tests and tools: no window, no sound, a simulated clock and repeatable seeds.</summary>
public sealed class HeadlessHost : IHost
{
    private Random _seeds;

    /// <param name="dataFolder">Null for a world that writes no files.</param>
    /// <param name="seed">Decides every seed that the host hands out.</param>
    public HeadlessHost(string? dataFolder = null, int seed = 1)
    {
        _seeds = new Random(seed);
        DataFolder = dataFolder is null ? "" : PrivateFile.CreateFolder(dataFolder).FullName;
        Preferences = new Preferences(dataFolder is null ? null : Path.Combine(DataFolder, "preferences.json"));
    }

    public SimulatedTime Time { get; init; } = new();
    public string DataFolder { get; }
    public string ShippedFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "shipped");
    public Preferences Preferences { get; }
    /// <summary>Its id is "headless" unless a test gives it one, say that of <see cref="DeviceIdentity"/>.</summary>
    public Device Device { get; set; } = new();
    public IAudioOutput? Audio { get; init; }
    public IPlatformServices? Services { get; init; }
    public string Clipboard { get; set; } = "";
    public bool IsStrict { get; set; } = true;

    /// <summary>The addresses the game asked to open, oldest first.</summary>
    public List<Uri> Opened { get; } = [];

    public IReadOnlyList<Reminder> Reminders { get; private set; } = [];

    TimeProvider IHost.Time => Time;

    public int NextSeed() => _seeds.Next();

    /// <summary>Starts the series of seeds anew, so that one play of many can be repeated alone.</summary>
    public void Reseed(int seed) => _seeds = new Random(seed);

    public void SetReminders(IReadOnlyList<Reminder> reminders) => Reminders = reminders;

    /// <summary>False stands for a system that has no program to open addresses with.</summary>
    public bool CanOpen { get; set; } = true;

    public bool Open(Uri address)
    {
        if (CanOpen)
            Opened.Add(address);
        return CanOpen;
    }
}
