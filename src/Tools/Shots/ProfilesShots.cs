using System.Globalization;
using Kestal.Dress;
using Kestal.Player;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The profile book: the suitors' page, the town's page, and the panel of a character the player has met.</summary>
public sealed class ProfilesShots : ShotSet
{
    private const int PastTheLessons = 4;

    public override IReadOnlyList<Shot> Shots =>
    [
        new("profiles-suitors", game =>
        {
            game.EnterGame();
            UserDataReader.Info.levelInfo.level = PastTheLessons;
            game.WaitForHome();
            WidgetData.Create().ExitAll().Push();
            game.RunFor(1);
            Widgets.Instance.SetDefault();
            game.RunFor(2);
            game.Click("Profiles/Main/Button");
            game.RunUntil(() => ProfilesPage.Current is not null && !ProfilesSceneManager.Instance.IsFlipping);
            game.RunFor(1.5f);
            Popups.Instance.CloseAll();
            game.RunFor(0.5f);
        }),
        new("profiles-town", game =>
        {
            ProfilesPage.Current!.OnPageSwitchBtnClicked(1);
            game.RunUntil(() => !ProfilesSceneManager.Instance.IsFlipping);
            game.RunFor(1.5f);
        }),
        new("profiles-character", game =>
        {
            var known = UserDataReader.relation_get_all().First(relation => relation.npcId is >= 3000 or < 2000).npcId;
            ProfilesSceneManager.Instance.OnCharacterClicked(known.ToString(CultureInfo.InvariantCulture));
            game.RunFor(1.5f);
        }),
    ];
}
