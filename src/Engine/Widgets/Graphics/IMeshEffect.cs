namespace Kestal.Engine;

/// <summary>A component that changes the vertices of the graphic on its object before they are drawn.</summary>
public interface IMeshEffect
{
    /// <summary>The mesh arrives as quads, each bottom left, top left, top right, bottom right.</summary>
    void Modify(Mesh mesh);
}
