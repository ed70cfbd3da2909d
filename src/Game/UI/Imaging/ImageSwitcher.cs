namespace Kestal.UI;

/// <summary>A sprite under the key by which an <see cref="ImageSwitcher"/> finds it.</summary>
[Authored]
public sealed class ImageSwitcherConfig
{
    public string key = "";
    public Sprite? sprite;
}

/// <summary>Shows one of several sprites on an image, chosen by a key.</summary>
public sealed class ImageSwitcher : Component
{
    public Image image = null!;
    public List<ImageSwitcherConfig> configs = [];

    /// <summary>The key shown. An unknown one changes nothing.</summary>
    public string key
    {
        get;
        set
        {
            if (configs.Find(config => config.key == value) is not { } found)
            {
                KLog.W("{0} not have sprite with key {1}", SceneObject, value);
                return;
            }

            field = value;
            image.OverrideSprite = found.sprite;
        }
    } = "";
}
