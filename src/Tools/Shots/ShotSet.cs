using Kestal.Core;

namespace Kestal.Tools;

/// <summary>A named picture, and what brings the game from the shot before it to this one.</summary>
public sealed record Shot(string Name, Action<GameDriver> Arrange);

/// <summary>The shots of one feature. They are taken in order, in one new game with a data folder of its own.</summary>
public abstract class ShotSet
{
    public abstract IReadOnlyList<Shot> Shots { get; }

    /// <summary>Starts the game, by default as a new player meets it.</summary>
    public virtual World Start(HeadlessHost host, Vector2 screenSize) => ZentiApp.Start(host, displaySize: screenSize);
}
