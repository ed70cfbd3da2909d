namespace Kestal.Engine;

/// <summary>The far end of the game's bridge to a publisher's SDK. Every message is one JSON text.</summary>
public interface INativeSdk
{
    /// <summary>A message for the game. It may be raised on any thread, also from inside <see cref="Handle"/>.</summary>
    event Action<string>? Sent;

    void Handle(string message);

    string HandleSync(string message);
}
