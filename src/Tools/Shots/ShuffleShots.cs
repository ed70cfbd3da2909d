using Kestal.Assets;
using Kestal.Match;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The two captions of the shuffle banner.</summary>
public sealed class ShuffleShots : ShotSet
{
    public override IReadOnlyList<Shot> Shots =>
    [
        new("shuffle-no-moves", game =>
        {
            game.RunUntil(() => UIManager.Instance.IsEnable);
            AssetsUtil.GetUiNormal<UIShuffleView>("UIShuffleView.prefab", UIManager.Instance.Group.Transform).Show();
            game.RunFor(0.4f);
        }),
        new("shuffle-now", game => game.RunFor(0.36f)),
    ];
}
