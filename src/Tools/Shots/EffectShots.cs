/*
 * Starts interface effects on a bare scene and stops the clock partway through each, so the run
 * times decide what the pictures show. Effects hang under Stage, mostly on empty Spot objects that
 * fix their place. Every shot after the first calls Clear, which removes what the one before left
 * there.
 */
using Kestal.Assets;
using Kestal.Config;
using Kestal.Core;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The interface's small effects and its celebrations, each caught in the middle.</summary>
public sealed class EffectShots : ShotSet
{
    public override IReadOnlyList<Shot> Shots =>
    [
        new("effects-feedback", ShowFeedback),
        new("effects-complete", game =>
        {
            Clear(game);
            AssetsUtil.GetUiNormal<RigComplete>("RigComplete.prefab", Stage).Play(playFirework: true, callback: null);
            game.RunFor(1.3f);
        }),
        new("effects-new-week", game =>
        {
            Clear(game);
            AssetsUtil.GetUiNormal<UINewWeek>("UINewWeek.prefab", Stage).Show(endCB: null);
            game.RunFor(0.7f);
        }),
        new("effects-praise", game =>
        {
            Clear(game);
            ShowPraise("great", 140);
            ShowPraise("wonderful", -170);
            game.RunFor(0.5f);
        }),
    ];

    private static Transform Stage => UIManager.Instance.Group[UILayerNames.Default].Transform;

    public override World Start(HeadlessHost host, Vector2 screenSize)
    {
        var world = ZentiApp.Boot(host, displaySize: screenSize);
        world.Scenes.Load("Bare");
        return world;
    }

    private static void ShowFeedback(GameDriver game)
    {
        AssetsUtil.GetUiNormal<RigLock>("RigLock.prefab", Spot(-440).Transform);
        AssetsUtil.GetUiNormal<RigLock>("RigLock.prefab", Spot(-220).Transform).UnlockAnim(callback: null);
        ShowBonus(UserAttr.Art, 0);
        ShowBonus(UserAttr.Favor, 220);
        game.RunFor(0.6f);
        // Started 0.6 s after the others because it is caught sooner: it has run 0.15 s when the
        // picture is taken, the unlocking and the bonuses 0.75 s.
        Spot(440).RunEffect(new EffectConfig(Prefix.UI_Effect_New, "btn_click").Parent(Stage));
        game.RunFor(0.15f);
    }

    private static void ShowBonus(UserAttr attr, float x) => Spot(x).RunEffect(
        new EffectConfig(Prefix.UI_Effect_New, "AttrAddEffect")
            .Parent(Stage)
            .Initor(effect => ((AttrAddEffect)effect).Init(attr, 5)));

    private static void ShowPraise(string word, float y)
    {
        var praise = AssetsUtil.GetI18nRig<UIPiaoZi>("UIPiaoZi");
        // Without keeping its world placement, the word takes its position from the spot, which is
        // what sets the two praises apart in height.
        praise.Transform.SetParent(Spot(0, y).Transform, keepWorldPlacement: false);
        praise.rigController.SetSkin(word);
        praise.Stop();
    }

    private static SceneObject Spot(float x, float y = 0) => new("Spot", Stage) { Transform = { LocalPosition = new(x, y, 0) } };

    private static void Clear(GameDriver game)
    {
        // Five seconds let effects still running play out before their objects are destroyed.
        game.RunFor(5);
        foreach (var shown in Stage.Children)
            shown.SceneObject.Destroy();
    }
}
