/*
 * Plays a new player to the home page, opens the profile book by a click on its widget, and then
 * draws two of its pages and one character's panel. The shots share one running game, so the later
 * two carry on from the book that the first left open. Waiting until IsFlipping is false keeps a
 * half-turned page out of the pictures.
 */
using System.Globalization;
using Kestal.Config;
using Kestal.Dress;
using Kestal.Player;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The profile book: the suitors' page, the town's page, and the panel of a lady the player has met, with clues.</summary>
public sealed class ProfilesShots : ShotSet
{
    private const int PastTheLessons = 4;
    private const int Clues = 3;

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
            // First throws if no relation leads to a Social character, so the player must have one
            // by now. A relation without a config row compares null with the type and is passed
            // over.
            var known = UserDataReader.relation_get_all()
                .First(relation => DataManager.Instance.dataNpcs.Get(relation.npcId)?.type == (int)NPCRoleType.Social).npcId;
            // The keys are added before the panel opens, at most three of them.
            foreach (var key in DataManager.Instance.dataKeys.datas.Where(key => key.npc_id == known).Take(Clues))
                UserDataWriter.relation_add_key(known, key.id);
            ProfilesSceneManager.Instance.OnCharacterClicked(known.ToString(CultureInfo.InvariantCulture));
            game.RunFor(1.5f);
        }),
    ];
}
