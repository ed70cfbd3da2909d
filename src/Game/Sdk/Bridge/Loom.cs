namespace Kestal.Sdk;

/// <summary>Brings the bridge's work onto the main thread.</summary>
public static class Loom
{
    /// <summary>
    /// Runs the action in the next frame, in order, also when one before it fails. After quitting it is dropped.
    /// </summary>
    public static void QueueOnMainThread(Action action)
    {
        if (World.IsRunning)
            World.Current.Post(action);
    }
}
