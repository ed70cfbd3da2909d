namespace Kestal.Sdk;

/// <summary>The outcome of an SDK operation; code 0 is success.</summary>
public class CallbackResult
{
    /// <summary>The SDK did not answer in time.</summary>
    public const int TimedOut = -321;

    /// <summary>The SDK's answer did not have the expected shape.</summary>
    public const int Unreadable = -322;

    public int code { get; init; }
    public string? message { get; init; }

    public bool IsSuccess() => code == 0;

    public override string ToString() => KString.Format("{{code={0}, message='{1}'}}", code, message);

    protected string Describe(string flag, bool value) =>
        KString.Format("{{code={0}, message='{1}', {2}='{3}'}}", code, message, flag, value);
}
