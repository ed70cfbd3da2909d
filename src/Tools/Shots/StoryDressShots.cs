using Kestal.Assets;
using Kestal.Config;
using Kestal.Dress;
using Kestal.Player;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>A story's dressing room that asks for pink and grace at level 3, with a dress tapped on, and once confirmed.</summary>
public sealed class StoryDressShots : ShotSet
{
    private const int Tapped = 3320;

    public override IReadOnlyList<Shot> Shots =>
    [
        new("story-dress", game =>
        {
            game.EnterGame();
            foreach (var (cid, count) in WardrobeShots.Held)
                UserDataWriter.package_add(cid, count);
            game.WaitForHome();
            WidgetData.Create().ExitAll().Push();
            var pink = new ColorEvaluate(new DressAttr(DressAttrType.Color, 3), DressColor.Pink);
            var grace = new AttrEvaluate(new DressAttr(DressAttrType.Attr, 3), DressStyle.Grace);
            var page = AssetsUtil.GetUiNormal<UIDress>(UIDress.TemplateName, UIManager.Instance.Group[UILayerNames.Default].Transform);
            page.Init(null, [pink, grace]);
            page.Show();
            game.RunUntil(() => page.rootDressRight.SceneObject.IsActive);
            game.RunFor(1);
            // The gown lies in the list's last group: the list goes down to it first, as a player's would.
            var card = page.Categories.SelectMany(category => category.ShownItems).First(card => card.GetCid() == Tapped);
            card.SceneObject.GetComponentInParents<ScrollView>()!.NormalizedPosition = Vector2.Zero;
            card.OnClicked();
            game.RunFor(1.3f);
        }),
        new("story-dress-confirmed", game =>
        {
            game.World.FindComponent<UIDress>()!.OnSelectCompleted();
            game.RunFor(1.6f);
        }),
    ];
}
