namespace Kestal.Tests.Showcase;

/// <summary>A test that opens a real window. It only runs when asked for, as .ci/run does under a virtual display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private const string Switch = "ZENTI_WINDOW_TESTS";

    public WindowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Switch) != "1")
            Skip = $"Needs a display; set {Switch}=1.";
    }
}
