namespace Kestal.Assets;

/// <summary>The game carries on without a resource that it cannot have; a test or a tool fails at the end of the frame.</summary>
internal static class MissingContent
{
    public static void Report(string message) => Report(new ContentException(message));

    public static void Report(Exception failure)
    {
        if (World.IsRunning && World.Current.Host.IsStrict)
            World.Current.Report(failure);
    }
}
