using SDL;
using static SDL.SDL3;

namespace Kestal.Desktop;

/// <summary>The real computer. Make it after the <see cref="GameWindow"/>, opened or only prepared, and dispose it before.</summary>
public sealed class DesktopHost : IHost, IDisposable
{
    private readonly Random _seeds;
    private readonly SoundDevice? _sound = SoundDevice.TryOpen();

    /// <param name="dataFolder">An existing folder.</param>
    /// <param name="seed">Null for a different game each time.</param>
    public DesktopHost(string dataFolder, int? seed)
    {
        _seeds = new Random(seed ?? Random.Shared.Next());
        DataFolder = dataFolder;
        Preferences = new Preferences(Path.Combine(dataFolder, "preferences.json"));
        Device = WithLocale(new Device { Id = DeviceIdentity.Of(dataFolder, Preferences) });
    }

    public TimeProvider Time => TimeProvider.System;
    public string DataFolder { get; }
    public string ShippedFolder { get; } = Path.Combine(AppContext.BaseDirectory, "shipped");
    public Preferences Preferences { get; }
    public Device Device { get; }
    public IAudioOutput? Audio => _sound;
    public IPlatformServices? Services { get; init; }
    public bool IsStrict => false;

    /// <summary>Setting it throws when the system refuses the text.</summary>
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set
        {
            if (!SDL_SetClipboardText(value))
                throw new InvalidOperationException($"The clipboard refused the text. {SDL_GetError()}".TrimEnd());
        }
    }

    public int NextSeed() => _seeds.Next();

    /// <summary>A desktop shows none: nothing of the game runs once its window is closed.</summary>
    public void SetReminders(IReadOnlyList<Reminder> reminders)
    {
    }

    public bool Open(Uri address)
    {
        // Addresses can come from a server, and the system's opener would also start programs and open local files.
        // Their queries may carry the player's tokens, so the log shows none.
        if (!address.IsAbsoluteUri || address.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning("An address that is not a web or mail address was not opened.");
            return false;
        }

        if (SDL_OpenURL(address.AbsoluteUri))
            return true;

        Log.Warning($"'{WithoutQuery(address)}' could not be opened: {SDL_GetError()}");
        return false;
    }

    public void Dispose() => _sound?.Dispose();

    private static string WithoutQuery(Uri address) =>
        address.Scheme == "mailto" ? "mailto:" : address.GetLeftPart(UriPartial.Path);

    private static unsafe Device WithLocale(Device device)
    {
        var locales = SDL_GetPreferredLocales(null);
        if (locales is not null && locales[0] is var first && first is not null)
        {
            device = device with
            {
                Language = PtrToStringUTF8(first->language)?.ToLowerInvariant() ?? device.Language,
                Region = PtrToStringUTF8(first->country)?.ToUpperInvariant() ?? device.Region,
            };
        }

        SDL_free(locales);
        return device;
    }
}
