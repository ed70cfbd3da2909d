using Kestal.Core;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>Runs a headless game at a fixed step and works it as a player would.</summary>
/// <param name="frame">Runs one step in place of a bare tick, as a tool that also draws some frames does.</param>
public sealed class GameDriver(World world, Action? frame = null)
{
    public const float Step = 1f / 60;

    public World World => world;

    public HeadlessHost Host => (HeadlessHost)world.Host;

    public PointerDriver Pointer => field ??= new PointerDriver(Tick);

    public void Tick()
    {
        if (frame is null)
            world.Tick(Step);
        else
            frame();
    }

    public void RunFor(float seconds)
    {
        for (var frame = 0; frame < seconds / Step; frame++)
            Tick();
    }

    /// <exception cref="TimeoutException">It took more game time than the limit.</exception>
    public void RunUntil(Func<bool> condition, float limitSeconds = 60)
    {
        for (var elapsed = 0f; !condition(); elapsed += Step)
        {
            if (elapsed > limitSeconds)
                throw new TimeoutException($"The game did not get there within {limitSeconds} s of game time{WhatIsOnTop()}.");
            Tick();
        }
    }

    /// <summary>Names the open popups, which are what most often stands in the way.</summary>
    private static string WhatIsOnTop() =>
        Zenti.IsInstantiated && Popups.Instance.HasPopup
            ? $"; open popups, top last: {string.Join(", ", Popups.Instance.stack.Select(popup => popup.SceneObject.Name))}"
            : "";

    /// <summary>Waits until a player could click the object at a path, and clicks it.</summary>
    public void Click(string path)
    {
        try
        {
            RunUntil(() => world.Find(path) is { } target && PointerDriver.CanReach(target));
        }
        catch (TimeoutException timeout)
        {
            var why = world.Find(path) is { } target ? PointerDriver.ObstacleTo(target) : "there is no such object";
            throw new TimeoutException($"'{path}' could not be clicked ({why}). {timeout.Message}", timeout);
        }

        Pointer.Click(path);
    }
}
