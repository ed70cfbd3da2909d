namespace Kestal.Match;

/// <summary>A coloured puzzle piece. It plays like a jelly, but lifts off where a jelly bursts.</summary>
public sealed class PuzzleItemView : JellyView
{
    public override void PlayOut(Action? releaseCB, Action? destroyCB) => rigController?.Play("up", releaseCB + destroyCB);
}
