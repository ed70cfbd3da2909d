using Kestal.Desktop;
using Kestal.I18n;
using Kestal.LocalServices;

namespace Kestal.Tools;

/// <summary>Which shots to take, how, and where to put them.</summary>
/// <param name="WindowSize">The window that the pictures show: the screen takes its shape, as in the game's window.</param>
internal sealed record ShotSession(string Folder, string Filter, string Language, Vector2 WindowSize, float Scale)
{
    private Vector2 ScreenSize => Display.ScreenFor(WindowSize);

    public const string DefaultLanguage = "en";

    /// <summary>An id of the shape that a real installation makes for itself, the same in every shot.</summary>
    private const string DeviceId = "7f3c9a1e5b2d48c6a0e1f94b3d6c2a87";

    public bool Wants(Shot shot) => shot.Name.Contains(Filter, StringComparison.OrdinalIgnoreCase);

    /// <summary>Plays a set as far as its last wanted shot, in this process, and prints the files it writes.</summary>
    public void Take(ShotSet set)
    {
        using var log = new ConsoleLog(LogKind.Warning);
        using var data = new ScratchFolder();
        using var services = new DesktopServices();
        var device = new Device { Id = DeviceId, Language = Language, Region = RegionOf(Language) };
        var host = new HeadlessHost(data.Path) { Device = device, Services = services };
        host.Preferences.Set(LanguageManager.PreferenceKey, Language);

        using var world = set.Start(host, ScreenSize);
        world.ResizeDisplay(ScreenSize, Display.WindowScaleFor(WindowSize));
        var game = new GameDriver(world);
        foreach (var shot in set.Shots.Reverse().SkipWhile(shot => !Wants(shot)).Reverse())
        {
            shot.Arrange(game);
            game.Tick();
            if (Wants(shot))
                Save(shot.Name);
        }
    }

    /// <summary>Where a player who reads the language most likely lives, whose store shows its own prices.</summary>
    private static string RegionOf(string language) => language == "zh" ? "CN" : "US";

    private void Save(string name)
    {
        var fileName = Language == DefaultLanguage ? $"{name}.png" : $"{name}.{Language}.png";
        var file = Path.Combine(Directory.CreateDirectory(Folder).FullName, fileName);
        File.WriteAllBytes(file, Screenshot.TakeSmooth(Vector2.Round(WindowSize * Scale)).ToPng());
        Console.WriteLine(file);
    }
}
