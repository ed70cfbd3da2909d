using Kestal.Config;
using Kestal.Player;
using Kestal.Story;
using Kestal.Tasks;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>
/// The summary at the end of a task: a visit's level gained, caught as it rises, a salon's two rows beside her in the
/// dress she wears, a first study's gain from nothing and a date's favour. A row's number is the whole value against the
/// next level's threshold and its bar the way through the level, so each fixture lands well inside a level: a value on a
/// level's first point would show an empty bar.
/// </summary>
public sealed class SummaryShots : ShotSet
{
    private const int Neighbour = 3003;
    private const int Suitor = 2001;

    /// <summary>A dress other than the one a new player starts in, so that her figure is seen to wear what she wears.</summary>
    private const int PoppyFrock = 1110;

    /// <summary>From the moment a visit's bar fills to the bloom of its level-up burst, its stars spread round the bar.</summary>
    private const float IntoTheLevelUp = 0.2f;

    /// <summary>Long enough for every row to have grown and the prompt to show.</summary>
    private const float Settled = 3.5f;

    public override IReadOnlyList<Shot> Shots =>
    [
        new("summary-levelup", game =>
        {
            game.EnterGame();
            game.WaitForHome();
            WidgetData.Create().ExitAll().Push();
            game.RunFor(1);
            const int reputation = 140;
            Open(game, Neighbour, Gain(UserAttr.Reputation, from: reputation, by: 48));
            var before = SummaryItem.LevelAt(UserAttr.Reputation, reputation);
            game.RunUntil(() => game.World.FindComponent<SummaryItem>() is { ShownLevel: var shown } && shown > before);
            game.RunFor(IntoTheLevelUp);
        }),
        new("summary-salon", game =>
        {
            Close(game);
            UserDataReader.Info.dressInfo.TakeDress(PoppyFrock);
            Open(game, 0, Gain(UserAttr.Reputation, from: 260, by: 60), Gain(UserAttr.Fashion, from: 40, by: 30));
            game.RunFor(Settled);
        }),
        new("summary-study", game =>
        {
            Close(game);
            Open(game, 0, Gain(UserAttr.Music, from: 0, by: 27));
            game.RunFor(Settled);
        }),
        new("summary-date", game =>
        {
            Close(game);
            UserDataWriter.relation_update(Suitor, RelationProgress.Recognize);
            UserDataReader.relation_get(Suitor)!.favor = 64;
            Open(game, Suitor, new AwardData { type = (NPCType)Suitor, awardConf = AwardConf.CreateFavor(Suitor, 19) });
            game.RunFor(Settled);
        }),
    ];

    /// <summary>An award of an attribute that the player already holds, as the summary finds it after the task.</summary>
    private static AwardData Gain(UserAttr attr, int from, int by)
    {
        UserDataWriter.basic_set_attr(attr, from + by);
        return new AwardData { type = NPCType.Me, awardConf = AwardConf.CreateAttr(attr, by) };
    }

    private static void Open(GameDriver game, int npc, params List<AwardData> awards)
    {
        PopupUtils.TaskSummary(awards, () => { }, npc);
        game.RunFor(0.05f);
    }

    private static void Close(GameDriver game)
    {
        game.RunFor(Settled);
        game.Click("PopUpSummary(Clone)");
        game.RunFor(1);
    }
}
