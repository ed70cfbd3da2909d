using Kestal.LocalServices;

namespace Kestal.Tests;

/// <summary>The one headless game that the tests share, booted from the packed content into a new data folder.</summary>
public static class TestGame
{
    public const float Step = 1f / 60;

    private static readonly Lazy<World> Booted = new(() =>
    {
        var folder = new TempFolder();
        var services = new DesktopServices();
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            services.Dispose();
            folder.Dispose();
        };
        var world = ZentiApp.Boot(new HeadlessHost(folder.Root) { Services = services });

        // The loader's user step starts the SDK; the scenes that the tests load come after it, whichever test is first.
        SDKManager.Instance.Init();

        // The game's first frame puts up the loader when it finds the home scene; here it finds none, whichever test
        // comes first.
        world.Tick(Step);
        return world;
    });

    public static HeadlessHost Host => (HeadlessHost)Boot().Host;

    /// <summary>The local server and the SDK's stand-in that it talks to.</summary>
    public static DesktopServices Services => (DesktopServices)Host.Services!;

    /// <summary>The running game, with its managers and content and no scene. Tests leave it as they found it.</summary>
    public static World Boot() => Booted.Value;

    public static void Tick(int frames = 1, float step = Step)
    {
        for (var i = 0; i < frames; i++)
            Boot().Tick(step);
    }

    public static void RunFor(float seconds) => Tick((int)MathF.Ceiling(seconds / Step));

    /// <summary>Runs frames until the condition holds, and fails when that takes more game time than the limit.</summary>
    public static void RunUntil(Func<bool> condition, float limitSeconds = 30)
    {
        for (var elapsed = 0f; !condition(); elapsed += Step)
        {
            Assert.True(elapsed < limitSeconds, $"The condition did not come true within {limitSeconds} s of game time.");
            Tick();
        }
    }

    /// <summary>What the action writes to the engine's log.</summary>
    public static List<LogEntry> LogOf(Action action)
    {
        var entries = new List<LogEntry>();
        Log.Written += entries.Add;
        try
        {
            action();
            return entries;
        }
        finally
        {
            Log.Written -= entries.Add;
        }
    }
}
