namespace Kestal.Match;

/// <summary>The spine of one book in a rack.</summary>
public sealed class BookView : BaseView
{
    /// <summary>The bindings, which take turns along the shelves.</summary>
    public string[] skins = null!;

    /// <summary>Its place in the rack, from 0.</summary>
    public int Id { get; private set; }

    public void Init(int id, Transform place)
    {
        Id = id;
        Transform.SetParent(place, keepWorldPlacement: false);
        Transform.LocalPosition = Vector3.Zero;
        rigController?.SetSkin(skins[id % skins.Length]);
    }
}
