namespace Kestal.Match;

/// <summary>Base of what lies over, under or around pieces and can take a hit in their place.</summary>
public abstract class LayerController(Contexts contexts, BaseView view) : ViewController(contexts, view)
{
    /// <summary>A hit has reached this layer. Do not keep the component: it is reused.</summary>
    public virtual void OnHit(Eliminate hit)
    {
    }

    /// <summary>A piece next to one of its cells was matched.</summary>
    public virtual void OnSideMatch(MatchEliminated match)
    {
    }

    /// <summary>The hammer has come down on it.</summary>
    public virtual void OnHammered()
    {
    }

    /// <summary>A blast nearby shakes its cell.</summary>
    public virtual void OnApplyForce(Force force)
    {
    }

    /// <summary>The piece that it sticks to has given way to another.</summary>
    public virtual void OnParentChanged(ItemView parent)
    {
    }
}
