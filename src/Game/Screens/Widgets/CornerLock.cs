namespace Kestal.Screens;

/// <summary>The lock that a corner button of the home page wears until it opens, the same size on every button.</summary>
public static class CornerLock
{
    private const string Picture = "icon_shouye_bg_suo";

    /// <summary>Puts the lock in the middle of a button's face, at its picture's own size.</summary>
    public static Image Put(Transform button)
    {
        var image = new SceneObject("Lock", button) { Layer = button.SceneObject.Layer }.AddComponent<Image>();
        image.Sprite = SpritePackManager.Instance.GetFrom(Atlas.Main_1, Picture);
        image.TakesPointer = false;
        image.SetNativeSize();
        return image;
    }
}
