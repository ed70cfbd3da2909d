using System.Globalization;
using System.Reflection;
using Kestal.LocalServices;

namespace Kestal.Tests.Scenarios;

/// <summary>One run of the whole game and its local server, in a process that an <see cref="Installation"/> started.</summary>
public sealed class Session(GameDriver game, DesktopServices services)
{
    public GameDriver Game => game;
    public DesktopServices Services => services;
    public LocalServer Server => services.Server;

    /// <summary>Everything that the game has logged since the script began.</summary>
    public List<string> Logged { get; } = [];

    /// <summary>Takes the data folder and the metadata token of the script.</summary>
    public static int Main(string[] arguments)
    {
        var script = typeof(Session).Module.ResolveMethod(int.Parse(arguments[1], CultureInfo.InvariantCulture))!;
        try
        {
            using var services = new DesktopServices();
            using var world = ZentiApp.Start(new HeadlessHost(arguments[0]) { Services = services });
            var session = new Session(new GameDriver(world), services);
            Log.Written += entry => session.Logged.Add(entry.Message);
            var lambdas = script.IsStatic ? null : Activator.CreateInstance(script.DeclaringType!);
            script.Invoke(lambdas, BindingFlags.DoNotWrapExceptions, null, [session], null);
            return 0;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
            return 1;
        }
    }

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
