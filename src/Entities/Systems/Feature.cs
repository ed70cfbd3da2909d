namespace Kestal.Entities;

/// <summary>An ordered group of systems, itself a system: every pass goes to the members in the order they were added.</summary>
public class Feature : IReactiveSystem, ICleanupSystem
{
    private readonly List<IExecuteSystem> _executing = [];
    private readonly List<ICleanupSystem> _cleaning = [];

    public Feature(params ReadOnlySpan<ISystem> systems)
    {
        foreach (var system in systems)
            Add(system);
    }

    public void Add(ISystem system)
    {
        if (system is IExecuteSystem executing)
            _executing.Add(executing);
        if (system is ICleanupSystem cleaning)
            _cleaning.Add(cleaning);
    }

    public void Execute()
    {
        foreach (var system in _executing)
            system.Execute();
    }

    public void Cleanup()
    {
        foreach (var system in _cleaning)
            system.Cleanup();
    }

    public void Deactivate()
    {
        foreach (var system in _executing.OfType<IReactiveSystem>())
            system.Deactivate();
    }
}
