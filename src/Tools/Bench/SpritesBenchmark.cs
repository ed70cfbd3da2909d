using System.Diagnostics;
using Kestal.Desktop;

namespace Kestal.Tools;

/// <summary>What the engine costs: the mean frame of one picture drawn straight through Skia, and as scene objects.</summary>
public sealed class SpritesBenchmark : IBenchmark
{
    // The two take turns, so that whatever else the computer is doing falls on both alike.
    private const int WarmUpRounds = 4;
    private const int Rounds = 12;
    private const int FramesPerRound = 30;

    public Dictionary<string, double> Measure()
    {
        using var window = new GameWindow("Zenti");
        using var world = new World(new HeadlessHost());
        Display.VerticalSync = false;

        var picture = new SpinningSprites(world.Random);
        picture.BuildScene();
        var loop = new FrameLoop(window, world);
        var rounds = Enumerable.Range(0, WarmUpRounds + Rounds)
            .Select(_ => (Floor: MeanFrame(DrawDirectly), Sprites: MeanFrame(() => loop.Step(GameDriver.Step))))
            .ToList()[WarmUpRounds..];
        return new()
        {
            ["floor_ms"] = rounds.Average(round => round.Floor),
            ["sprites_ms"] = rounds.Average(round => round.Sprites),
        };

        void DrawDirectly()
        {
            picture.DrawNextFrame(window.Renderer.CanvasOf(window.PixelSize), window.PixelSize);
            window.Renderer.Flush();
            window.Present(verticalSync: false);
        }
    }

    private static double MeanFrame(Action frame)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < FramesPerRound; i++)
            frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / FramesPerRound;
    }
}
