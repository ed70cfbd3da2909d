namespace Kestal.Match;

/// <summary>The view of an effect that is an entity of the board, and so ends with the level at the latest.</summary>
public abstract class EffectView : BaseView
{
    /// <summary>Plays the effect, and calls back at its end.</summary>
    public abstract void Show(Action? cb);

    protected override void OnDisable() => this.StopAllActions();
}
