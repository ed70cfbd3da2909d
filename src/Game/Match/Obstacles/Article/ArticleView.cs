namespace Kestal.Match;

/// <summary>A bundle of up to three pages, which falls and swaps like a plain piece.</summary>
public sealed class ArticleView : LayeredPieceView
{
    protected override void PlayHitSound() => SoundManager.Instance.PlayEffect("Match/n08_Article_des");
}
