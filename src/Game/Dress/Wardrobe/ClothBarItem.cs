namespace Kestal.Dress;

/// <summary>A line of text in a list of dresses, placed by the height above it.</summary>
public sealed class ClothBarItem : Component
{
    public const float Height = 50;

    public Text lbDesc = null!;

    public void Refresh(string desc) => lbDesc.Content = desc;

    /// <summary>Its height, for the next line.</summary>
    public float SetPos(float height, Transform root)
    {
        Transform.SetParent(root, keepWorldPlacement: false);
        Transform.Box.AnchoredPosition = new Vector2(0, -height);
        return Height;
    }

    public float GetHeight() => Height;
}
