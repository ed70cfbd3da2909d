/*
 * Draws the wanted shots by spreading their sets over child processes. The parent has no --set:
 * TakeAll picks the sets with a shot that the session wants and starts this command again for
 * each, with the parent's own arguments and --set added. A child finds its set by type name and
 * draws it through its own ShotSession.
 */
using System.CommandLine;

namespace Kestal.Tools;

/// <summary>The command that draws screens of the real game to PNG files, with no display.</summary>
public static class ShotsCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "The folder that receives the pictures." };
        var filter = new Argument<string>("FILTER") { Description = "Part of the shots' names.", DefaultValueFactory = _ => "" };
        var language = new Option<string>("--language") { DefaultValueFactory = _ => ShotSession.DefaultLanguage };
        var width = new Option<int>("--width")
        {
            Description = "The width of the window shown, in pixels.",
            DefaultValueFactory = _ => (int)Display.DesignSize.X,
        };
        var height = new Option<int>("--height")
        {
            Description = "The height of the window shown, in pixels.",
            DefaultValueFactory = _ => (int)Display.DesignSize.Y,
        };
        var scale = new Option<float>("--scale") { Description = "Pixels to one of the window.", DefaultValueFactory = _ => 1 };
        var set = new Option<string>("--set") { Hidden = true };

        var command = new Command("shots", "Draw screens of the game.") { folder, filter, language, width, height, scale, set };
        command.SetAction(given =>
        {
            var session = new ShotSession(
                given.GetRequiredValue(folder),
                given.GetRequiredValue(filter),
                given.GetRequiredValue(language),
                new Vector2(given.GetValue(width), given.GetValue(height)),
                given.GetValue(scale));
            // Repeating the parent's tokens gives the child the same folder, filter, language and
            // size. An option added to this command therefore reaches the children without further
            // work.
            if (given.GetValue(set) is not { } name)
                return TakeAll(session, setName => [.. given.Tokens.Select(token => token.Value), set.Name, setName]);

            session.Take(Registry.Named<ShotSet>(name));
            return 0;
        });
        return command;
    }

    private static int TakeAll(ShotSession session, Func<string, string[]> argumentsFor)
    {
        var sets = Registry.All<ShotSet>().ToList();
        // Sets without a wanted shot are dropped here, so no process is started for them.
        var wanted = sets.Where(set => set.Shots.Any(session.Wants)).Select(set => set.GetType().Name).ToList();
        if (wanted.Count == 0)
        {
            var names = sets.SelectMany(set => set.Shots).Select(shot => shot.Name);
            Console.Error.WriteLine($"No shot has '{session.Filter}' in its name. There are: {string.Join(", ", names)}.");
            return 1;
        }

        // The filter does the work: it runs a child and keeps the name if that failed. ToList is
        // what makes the query run and waits for the children. Each child's output is written in
        // one piece after it ends, so pictures of different sets do not mix their lines.
        var failed = wanted.AsParallel().Where(name =>
        {
            var (succeeded, output) = ChildProcess.Run(argumentsFor(name));
            Console.Write(output);
            return !succeeded;
        }).ToList();
        failed.ForEach(name => Console.Error.WriteLine($"{name} failed."));
        return failed.Count == 0 ? 0 : 1;
    }
}
