namespace Kestal.Analytics;

/// <summary>A report of something gained or, with a negative amount, spent.</summary>
public abstract record FlowInfo(int Delta) : BiParam
{
    private const string Get = "1";
    private const string Consume = "2";

    protected string Action => Delta > 0 ? Get : Consume;

    /// <summary>The stock after the change, whether or not the record holds it yet.</summary>
    protected int After(int stock) => Changed ? stock : stock + Delta;
}
