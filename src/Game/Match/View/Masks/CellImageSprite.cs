namespace Kestal.Match;

/// <summary>The frame round one rectangle of a <see cref="CellMask"/>.</summary>
public sealed class CellImageSprite : Component
{
    public void Resize(Rect rect, float size)
    {
        Transform.Box.AnchoredPosition = rect.Min * size;
        Transform.Box.Size = rect.Size * size;
    }
}
