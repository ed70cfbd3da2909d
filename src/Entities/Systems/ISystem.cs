namespace Kestal.Entities;

/// <summary>Anything that a <see cref="Feature"/> can hold.</summary>
public interface ISystem;

/// <summary>A system with work to do in every frame.</summary>
public interface IExecuteSystem : ISystem
{
    void Execute();
}

/// <summary>A system with work to do after all systems of the frame have executed.</summary>
public interface ICleanupSystem : ISystem
{
    void Cleanup();
}

/// <summary>A system that gathers changes between its runs.</summary>
public interface IReactiveSystem : IExecuteSystem
{
    /// <summary>Forgets the gathered changes and gathers no more.</summary>
    void Deactivate();
}
