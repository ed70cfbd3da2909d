/*
 * Releases bundle assets, loads the home scene and turns the home world to its main page; the
 * switch completes only when that last turn has ended.
 */
using System.Collections;

namespace Kestal.Core;

/// <summary>The switch from a match back home.</summary>
public sealed class LoadHomeAction : SceneLoadAction
{
    public const string HomeMusic = "Scene/bg_daily";

    protected override IEnumerator Load()
    {
        BundleManager.Instance.UnloadBundleAsset();
        yield return World.Current.Scenes.BeginLoad(SceneNames.Home);
        CollectTheSceneLeft();
        var world = HomeWorld.GetOrCreate();
        world.Init();
        // GlobalIndex still holds the picture LoadMatchAction chose on the way in, so the blank
        // page shows the same one.
        if (world.bookManager.sceneState.CurrScene.id == PageIds.Blank)
            world.bookManager.PaintBlankPage(MatchBackGround.GetTexture(MatchBackGround.GlobalIndex));
        // LoadMatchAction switched this camera off.
        CameraManager.Instance.HomeCamera?.SceneObject.SetActive(true);
        yield return null;

        Widgets.Instance.SetDefault();
        SoundManager.Instance.PlayBgMusic(HomeMusic);
        UserEvtResolver.Instance.CakeRemindEventProvider.changedToHome = true;
        MailManager.Instance.GetMailsFromSer();
        yield return world.TurnHome(FlipDir.Left, new MainPageRouteParam(MainPageEnterType.Match));
    }
}
