namespace Kestal.Tools;

/// <summary>Measures some figures, in a process of its own.</summary>
public interface IBenchmark
{
    /// <summary>The figures by name; a name ends in its unit, as "floor_ms" does.</summary>
    Dictionary<string, double> Measure();
}
