namespace Kestal.Engine;

/// <summary>
/// A painter that tells the pieces of one drawable's painting apart, so that a piece that changes is drawn again alone.
/// </summary>
internal interface IPaintParts
{
    /// <summary>What is painted from here on, until the next piece begins, belongs to this object.</summary>
    /// <param name="piece">Tells apart the pieces of one object's painting, such as the bones of a rig; 0 for the whole.</param>
    void BeginPart(object part, PartRole role, int piece = 0);
}
