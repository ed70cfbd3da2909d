namespace Kestal.Core;

/// <summary>An event that carries one value.</summary>
public sealed class ValEvent<T1>(ZentiEventType type, T1 val) : ZentiEvent(type)
{
    public readonly T1 val1 = val;
}

/// <summary>An event that carries two values.</summary>
public sealed class ValEvent<T1, T2>(ZentiEventType type, T1 val1, T2 val2) : ZentiEvent(type)
{
    public readonly T1 val1 = val1;
    public readonly T2 val2 = val2;
}

/// <summary>An event that carries three values.</summary>
public sealed class ValEvent<T1, T2, T3>(ZentiEventType type, T1 val1, T2 val2, T3 val3) : ZentiEvent(type)
{
    public readonly T1 val1 = val1;
    public readonly T2 val2 = val2;
    public readonly T3 val3 = val3;
}
