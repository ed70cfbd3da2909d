namespace Kestal.Match;

public enum MatchLayerType { Border, Slot, Bottom, Ground, UnderItem, Item, Cover, Content, Float, Top, Collect }

/// <summary>One sheet of the board. Layers differ only in depth.</summary>
public sealed class MatchLayer : Component
{
    public float WorldZ => Transform.Position.Z;
}
