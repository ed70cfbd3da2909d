namespace Kestal.UI;

/// <summary>A bucket that shows a number of brushes.</summary>
public sealed class BrushBucket : Component
{
    public List<Image> brushes = [];

    public void SetBrush(int count)
    {
        for (var i = 0; i < brushes.Count; i++)
            brushes[i].Enabled = i < count;
    }
}
