namespace Kestal.Engine;

/// <summary>A component that the canvas above it draws in its object's turn, inside the masks above it.</summary>
public interface ICanvasContent
{
    /// <summary>Paints it, and changes nothing. The painter starts in its object's space.</summary>
    /// <param name="painter">What to paint with.</param>
    /// <param name="opacity">What the canvas groups above it come to.</param>
    void DrawOnCanvas(IPainter painter, float opacity);
}
