/*
 * Plays a new headless game in a scratch folder with seeded random inputs. Soak chooses the inputs
 * and works the game through GameDriver, whose frame action beats the watchdog before it ticks the
 * world. A fault that Soak finds arrives as a SoakFault and ends the run with 1, while a hang is
 * reported by the watchdog, which ends the process itself.
 */
using Kestal.Core;
using System.CommandLine;
using System.Diagnostics;
using Kestal.LocalServices;

namespace Kestal.Tools;

/// <summary>The command that works a new game with random clicks, drags and keys, with no display, until it finds a fault.</summary>
public static class SoakCommand
{
    private const int ProgressEvery = 5000;

    /// <summary>Far longer than any frame, or the choice of an input between two, takes, also on a busy machine.</summary>
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(30);

    public static Command Create()
    {
        var inputs = new Option<int>("--inputs") { Description = "How many clicks, drags and key presses.", DefaultValueFactory = _ => Soak.DefaultInputs };
        var seed = new Option<int>("--seed") { Description = "The seed of the random inputs.", DefaultValueFactory = _ => 1 };
        var command = new Command("soak", "Click, drag and press Escape and F11 at random over a new game, and stop at an error or where it sticks.")
        {
            inputs, seed,
        };
        command.SetAction(given => Run(given.GetValue(inputs), given.GetValue(seed)));
        return command;
    }

    private static int Run(int inputs, int seed)
    {
        // Disposal runs in reverse order, so the soak, the watchdog, the world and the services
        // are gone before the scratch folder is.
        using var data = new ScratchFolder();
        using var services = new DesktopServices();
        using var world = ZentiApp.Start(new HeadlessHost(data.Path) { Services = services });
        // Declared ahead of its value because the watchdog's callback needs it, while the soak
        // needs the game and the game needs the watchdog. Until it is set, the callback has no
        // message to add to the seed.
        Soak? soak = null;
        using var watchdog = new Watchdog(HangLimit, stack =>
        {
            Console.Error.WriteLine($"Seed {seed}: {soak?.Hung(HangLimit, stack).Message}");
            // A hung game cannot return from Run, so the process is ended from the callback.
            Environment.Exit(1);
        });
        var game = new GameDriver(world, () =>
        {
            // One beat per frame means that the limit spans a tick and the choice of input up to
            // the next one.
            watchdog.Beat();
            world.Tick(GameDriver.Step);
        });
        using var running = soak = new Soak(game, seed);
        var clock = Stopwatch.StartNew();
        try
        {
            soak.Run(inputs, done =>
            {
                if (done % ProgressEvery == 0)
                {
                    var (gameTime, wallTime) = (Clock.RealTime, clock.Elapsed.TotalSeconds);
                    Console.Error.WriteLine($"{done} inputs, {gameTime:0} s of game time, {wallTime:0} s");
                }
            });
        }
        catch (SoakFault fault)
        {
            Console.Error.WriteLine($"Seed {seed}: {fault.Message}");
            Console.Error.WriteLine(fault.InnerException);
            // Printed after a fault as well as after a full run, so that two runs with one seed
            // can be compared either way.
            Console.Error.WriteLine($"Digest: {soak.Digest}.");
            return 1;
        }

        Console.WriteLine($"{inputs} inputs with seed {seed}: no error, never stuck ({clock.Elapsed.TotalSeconds:0} s).");
        Console.WriteLine($"Seen: {string.Join(", ", soak.Seen)}");
        Console.WriteLine($"Digest: {soak.Digest}.");
        return 0;
    }
}
