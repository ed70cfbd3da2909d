namespace Kestal.Sdk;

/// <summary>A channel with no native side: it only traces what it would send.</summary>
public abstract class TracingChannel : NativeChannel
{
    protected override void Send(string msg)
    {
    }

    protected override string SendSync(string msg) => "";
}

/// <summary>The iOS channel.</summary>
public sealed class IosUtils : TracingChannel;

/// <summary>The channel of a web page host.</summary>
public sealed class WebGlUtils : TracingChannel;
