namespace Kestal.Home;

/// <summary>Told when an item has finished opening or closing.</summary>
public delegate void OnAnimationComplete();

/// <summary>Something that a story brings onto a page, and takes off again, by name.</summary>
public abstract class HItem : Component
{
    public string itemName = "";

    private BookScene? _scene;

    public OnAnimationComplete? onAnimationCompleteListener { get; set; }

    public virtual void OnAddedToScene(BookScene scene) => _scene = scene;

    public void Remove() => _scene?.RemoveItem(this);

    public abstract void Open();

    public abstract void Close();
}
