using System.Globalization;
using System.Reflection;
using Kestal.Boot;
using Kestal.LocalServices;

namespace Kestal.Tests.Scenarios;

/// <summary>One run of the whole game and its local server, in a process that an <see cref="Installation"/> started.</summary>
public sealed class Session(GameDriver game, DesktopServices services, string[] arguments)
{
    /// <summary>Far longer than any frame takes, also on a busy machine: a script that begins none for so long hangs.</summary>
    private static readonly TimeSpan FrameHangLimit = TimeSpan.FromMinutes(2);

    /// <summary>Far more game time than the longest script plays: one that plays on past it goes round in circles.</summary>
    private const double GameTimeLimitSeconds = 4 * 60 * 60;

    public GameDriver Game => game;
    public DesktopServices Services => services;
    public LocalServer Server => services.Server;

    /// <summary>What the test handed to the script, which captures nothing.</summary>
    public string[] Arguments => arguments;

    /// <summary>Everything that the game has logged since the script began.</summary>
    public List<string> Logged { get; } = [];

    /// <summary>
    /// Takes the data folder, the metadata token of the script, the shipped folder if not the program's (else empty), and the
    /// script's arguments.
    /// </summary>
    /// <remarks>
    /// A game that cannot start shows why, as the window would, and prints what it showed and for how long. A script ends
    /// itself, failed, when it begins no frame for too long a real time or plays on for too long a game time, so that no
    /// limit of its own depends on the speed of the machine.
    /// </remarks>
    public static int Main(string[] arguments)
    {
        var script = typeof(Session).Module.ResolveMethod(int.Parse(arguments[1], CultureInfo.InvariantCulture))!;
        using var watchdog = new Watchdog(FrameHangLimit, stack =>
        {
            Console.Error.WriteLine($"No frame has begun for more than {FrameHangLimit.TotalSeconds:0} s of real time; the script is at:{Environment.NewLine}{stack}");
            Environment.Exit(1);
        });
        using var services = new DesktopServices();
        var host = arguments[2] is { Length: > 0 } shipped
            ? new HeadlessHost(arguments[0]) { Services = services, ShippedFolder = shipped }
            : new HeadlessHost(arguments[0]) { Services = services };
        host.Device = host.Device with { Id = DeviceIdentity.Of(host.DataFolder, host.Preferences) };
        try
        {
            using var world = ZentiApp.Start(host);
            var session = new Session(new GameDriver(world, () => Frame(world, watchdog)), services, arguments[3..]);
            Log.Written += entry => session.Logged.Add(entry.Message);
            var lambdas = script.IsStatic ? null : Activator.CreateInstance(script.DeclaringType!);
            script.Invoke(lambdas, BindingFlags.DoNotWrapExceptions, null, [session], null);
            return 0;
        }
        catch (GameStartException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            ShowRefusal(host, refusal);
            return 1;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
            return 1;
        }
    }

    /// <exception cref="TimeoutException">The script has played on past its game time.</exception>
    private static void Frame(World world, Watchdog watchdog)
    {
        watchdog.Beat();
        if (Clock.RealTime > GameTimeLimitSeconds)
            throw new TimeoutException($"The script played on past {GameTimeLimitSeconds:0} s of game time.");
        world.Tick(GameDriver.Step);
    }

    private static void ShowRefusal(HeadlessHost host, GameStartException refusal)
    {
        using var world = ZentiApp.ShowStartFailure(host, refusal);
        var screen = world.FindComponent<StartFailureScreen>()!;
        var shown = screen.Lines.ToList();
        var seconds = 0f;
        for (; !world.IsQuitRequested && seconds < StartFailureScreen.ShownSeconds * 2; seconds += GameDriver.Step)
            world.Tick(GameDriver.Step);
        Console.WriteLine(string.Join('\n', shown));
        Console.WriteLine(seconds.ToString("0.0", CultureInfo.InvariantCulture));
    }

    /// <summary>Prints the line on which the test kills the game, and does nothing more.</summary>
    public static void AwaitKill(string line)
    {
        Console.WriteLine(line);
        Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>
    /// Has the game killed as it tells the server that an order's goods were given, before the server hears of it; the line
    /// printed for the kill is asked for then, on the server's thread.
    /// </summary>
    public void KillAsADeliveryIsTold(Func<string> line) => Server.Interceptor = async (context, next) =>
    {
        using var request = new StreamReader(context.Request.Body, leaveOpen: true);
        var body = await request.ReadToEndAsync();
        context.Request.Body.Position = 0;
        if (body.Contains("\"setup\":2", StringComparison.Ordinal))
            AwaitKill(line());
        await next(context);
    };

    /// <summary>Makes the server drop every connection, or serve again.</summary>
    public void SetServerDown(bool isDown) =>
        Server.Interceptor = isDown ? (context, _) => Task.Run(context.Abort) : null;

    /// <summary>Runs the game until some work calls back, and answers its result.</summary>
    public T Await<T>(Action<Action<T>> work) where T : class
    {
        T? result = null;
        work(answer => result = answer);
        game.RunUntil(() => result is not null);
        return result!;
    }

    public T WaitForPopup<T>() where T : Component
    {
        game.RunUntil(() => Popups.Instance.topPopup?.GetComponent<T>() is not null);
        game.RunFor(1);
        return Popups.Instance.topPopup!.GetComponent<T>()!;
    }
}
