using Kestal.Assets;
using Kestal.Config;
using Kestal.Core;
using Kestal.Home;
using Kestal.Player;
using Kestal.Screens;
using Kestal.I18n;
using Kestal.Story;
using Kestal.Tasks;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>
/// The dialog box over the home page, driven as the story's nodes drive it: speakers, a line of the story, the fullest stage,
/// narration, answers, the key tip, a letter, the cards of new places and the cards of a suitor and of two characters of the
/// town met for the first time; then the cards of a character choice, domains marked by the keys held, the salon's part
/// quiz and its settlement; last, the orchard's and the rose garden's own pages of the book, where a date there is held.
/// </summary>
public sealed class StoryShots : ShotSet
{
    private const NPCType Guide = NPCType.Tracy;

    /// <summary>The one of the town whose card breaks off with a dash.</summary>
    private const NPCType Singer = NPCType.Gloria;
    private const int FigureOfTheAvatar = (int)NPCType.Me;

    /// <summary>How far into a suitor's card its flowers are in full flight.</summary>
    private const float UnlockFlightSeconds = 0.9f;

    /// <summary>Long enough for a card to have come in whole.</summary>
    private const float UnlockEnterSeconds = 1.2f;

    /// <summary>Tracy's count of the customers, which names the player.</summary>
    private const string CountingLine = "k.dialog_1010402";

    /// <summary>Oliver's lines of his poem, a quotation that ends in the middle of his sentence.</summary>
    private const string PoemLine = "k.dialog_1020206";

    private const int Park = 1002;

    /// <summary>The dress that the answer with a key names, the Pearl Opera Gown.</summary>
    private const int GrandmothersGown = 3320;

    private const int Orchard = 1004;

    private const int RoseGarden = 1003;

    /// <summary>The rooms of the town that the dates open, whose cards come on as the garden's does.</summary>
    private static readonly (string Name, int Id)[] Rooms =
        [("assembly-rooms", 2001), ("reading-room", 2003), ("dressmaker", 2004), ("attic", 2005)];

    /// <summary>The salon's own question of its part quiz.</summary>
    private const int SalonQuestion = 201105;

    /// <summary>The line with which a visited lady asks what to talk about.</summary>
    private const int VisitQuestion = 200202;

    /// <summary>Long enough for the last of three character cards to have come in.</summary>
    private const float CardsSeconds = 1.2f;

    private UnLockRole? _card;

    public override IReadOnlyList<Shot> Shots =>
    [
        new("story-speaker", game =>
        {
            game.EnterGame();
            game.WaitForHome();
            UserDataService.ChangeNickname(TaskManager.DefaultName);
            WidgetData.Create().ExitAll().Push();
            game.RunFor(1);

            var dialog = UIDialog.Instance;
            Enter(dialog, NPCType.Me, NPCSide.Left);
            Enter(dialog, Guide, NPCSide.Right);
            dialog.Show();
            game.RunFor(1);
            Say(dialog, NPCType.Me, FaceType.Common, Sample(
                "Is it true? The whole town is talking\nabout the ball at the manor!",
                "是真的吗？全镇的人都在谈论庄园里的舞会！"));
            game.RunFor(1.2f);
        }),
        new("story-reply", game =>
        {
            Say(UIDialog.Instance, Guide, FaceType.Right, Sample(
                "Every word of it. And you're on the list too! Now, what will you wear?",
                "千真万确。名单上也有你哦！\n那么，你打算穿什么呢？"));
            game.RunFor(1.2f);
        }),
        new("story-counting", game =>
        {
            // A line of the story itself, as long as a speaker's lines run, with the player's name in it.
            Say(UIDialog.Instance, Guide, FaceType.Right, StringManager.Parse(LangUtil.Get(CountingLine), new Dictionary<string, string> { [TaskManager.PlayerNameKey] = TaskManager.PlayerName }));
            game.RunFor(1.2f);
        }),
        new("story-quoted", game =>
        {
            // The first page of a line cut after a quotation, which keeps its closing mark.
            Say(UIDialog.Instance, Guide, FaceType.Right, LangUtil.Get(PoemLine));
            game.RunFor(1.2f);
        }),
        new("story-stage", game =>
        {
            // The fullest stage that lint lets through: the player alone on her side and two on the other.
            var dialog = UIDialog.Instance;
            Enter(dialog, NPCType.Luke, NPCSide.Right);
            dialog.roleManager.Commit();
            Say(dialog, NPCType.Luke, FaceType.Common1, Sample(
                "Forgive me for coming in unannounced. Miss Tracy said the kettle was always on.",
                "恕我冒昧闯进来。特蕾西小姐说，这儿随时都有热茶喝。"));
            game.RunFor(1.2f);
            dialog.NewRoleData.Role(NPCType.Luke)!.Status(NPCStatus.Exit);
            dialog.roleManager.Commit();
        }),
        new("story-narration", game =>
        {
            Say(UIDialog.Instance, NPCType.None, FaceType.None, Sample(
                "The clock on the square struck four, and somewhere a kettle began to sing.",
                "广场上的钟敲了四下，不知哪家的水壶唱起了歌。"));
            game.RunFor(1.2f);
        }),
        new("story-options", game =>
        {
            var dialog = UIDialog.Instance;
            Say(dialog, Guide, FaceType.Common, Sample("Which gown shall we send for?", "我们派人去取哪一件礼服？"));
            game.RunFor(1);
            var options = dialog.NewChooseData.NPC(Guide).Face(FaceType.Common)
                .AddOption(Sample("The rose silk with the long train", "玫瑰色丝绸长拖尾裙"))
                .AddOption(new Option(Sample("Grandmother's opera gown", "祖母的珍珠白歌剧礼服")) { onShow = item => item.EnableKey(true) })
                .AddOption(Sample("Something daring: the midnight one", "大胆些的，午夜黑那件"))
                .AddOption(Sample("Whatever is warmest", "哪件最暖和就穿哪件"));
            dialog.SetChoose(options);
            game.RunFor(1.2f);
        }),
        new("story-key", game =>
        {
            var dialog = UIDialog.Instance;
            game.Click("Options/Option1/Body");
            game.RunUntil(() => !dialog.IsOn(UIDialog.ONOFF_CHOOSE));
            // She has put on the gown that she chose, so that what Tracy says of it is what the picture shows.
            dialog.NewRoleData.Role(NPCType.Me)!.Dress(GrandmothersGown);
            Say(dialog, Guide, FaceType.Right, Sample(
                "The Pearl Opera Gown! Your grandmother wore this very dress to her first ball, you know.",
                "你选了珍珠白歌剧礼服呀！你知道吗，你祖母第一次去舞会，穿的就是这一件。"));
            game.RunFor(0.8f);
            dialog.dialogContent.ShowKey(Sample(
                "Tracy treasures old family things. Keep that in mind when she asks.",
                "特蕾西很珍惜家里传下来的老物件。她问起时，可别忘了这一点。"));
            game.RunFor(0.7f);
        }),
        new("story-key-tip", game =>
        {
            game.Click("KeyButton");
            game.RunFor(0.6f);
        }),
        new("story-letter", game =>
        {
            var dialog = UIDialog.Instance;
            dialog.Hide();
            game.RunUntil(() => dialog.DialogState == DialogState.Hided);
            var letter = AssetsUtil.GetUiNormal<UILetter>(UILetter.TemplateName, UIManager.Instance.Group[UILayerNames.Default].Transform);
            letter.Show();
            game.RunFor(1);
        }),
        new("story-scene", game =>
        {
            var letter = game.World.FindComponent<UILetter>()!;
            letter.Hide();
            game.RunUntil(() => !letter.SceneObject.IsAlive);
            UIManager.Instance.ShowUnLockScene(Park, completedCB: null);
            game.RunFor(1.2f);
        }),
        new("story-scene-orchard", game => ShowNextPlace(game, Orchard)),
        new("story-scene-garden", game => ShowNextPlace(game, RoseGarden)),
        .. Rooms.Select(room => new Shot($"story-scene-{room.Name}", game => ShowNextPlace(game, room.Id))),
        new("story-unlock-suitor", game =>
        {
            game.World.FindComponent<UnLockScene>()?.SceneObject.Destroy();
            Present(NPCType.Luke);
            game.RunFor(UnlockFlightSeconds);
        }),
        new("story-unlock-town", game => PresentNext(game, Guide)),
        new("story-unlock-singer", game => PresentNext(game, Singer)),
        new("story-cards", game =>
        {
            Dismiss(game);

            // The letter put the box away with everyone on the stage: the talk that follows brings them back.
            var dialog = UIDialog.Instance;
            Enter(dialog, NPCType.Me, NPCSide.Left);
            Enter(dialog, Guide, NPCSide.Right);
            dialog.Show();
            game.RunFor(1);
            Say(dialog, NPCType.Me, FaceType.Common, Sample("Whom shall I bring along?", "带谁一起去呢？"));
            UserDataWriter.relation_update((int)NPCType.Margaret, RelationProgress.Visitable);
            UserDataWriter.relation_update((int)NPCType.Heidi, RelationProgress.Visitable);
            var cards = AssetsUtil.GetUiNormal<UIChooseNpc>(UIChooseNpc.TemplateName, null);
            UIManager.Instance.Group.Add(cards, UILayerNames.Default);
            cards.Show([.. new[] { NPCType.Margaret, NPCType.Heidi, NPCType.Gloria }.Select(npc => DataManager.Instance.dataNpcs.Get((int)npc)!)]);
            game.RunFor(CardsSeconds);
        }),
        new("story-domains", game =>
        {
            var cards = game.World.FindComponent<UIChooseNpc>()!;
            cards.OnChildSelect(cards.Cards[0].Data!);
            cards.Hide(1);
            game.RunFor(1.2f);
            var dialog = UIDialog.Instance;
            Say(dialog, Guide, FaceType.Common, DataManager.Instance.dataDialogs.Get(VisitQuestion)!.Content_i18n);
            game.RunFor(1);
            var options = dialog.NewChooseData.NPC(Guide);
            foreach (var (domain, held) in new[] { (DomainType.Music, true), (DomainType.Live, false), (DomainType.Social, true) })
                options.AddOption(new Option(Utils.DomainName(domain)) { onShow = item => item.EnableKey(held) });
            dialog.SetChoose(options);
            game.RunFor(1.2f);
        }),
        new("story-part-quiz", game =>
        {
            var dialog = UIDialog.Instance;
            dialog.dialogContent.OnOptionsClick(0);
            game.RunUntil(() => !dialog.IsOn(UIDialog.ONOFF_CHOOSE));
            var parts = DataManager.Instance.dataParts;
            var question = StringManager.Parse(DataManager.Instance.dataDialogs.Get(SalonQuestion)!.Content_i18n, new Dictionary<string, string>
            {
                [ChoosePartNode.PartCatalogKey] = new PartChoose(PartType.Flower).PartTypeName,
                [RandomPartSeqNode.SeqNameKey] = parts.GetSeqNameI18N(parts.Get(302)!.seq),
            });
            Say(dialog, Guide, FaceType.Common, question + ChoosePartNode.Progress(parts.Get(102)!.Name_i18n + " + " + ChoosePartNode.LaterInList(parts.Get(201)!.Name_i18n), 2, 3));
            game.RunFor(1);
            var options = dialog.NewChooseData.NPC(Guide);
            foreach (var part in new[] { 302, 301, 303 })
                options.AddOption(parts.Get(part)!.Name_i18n);
            dialog.SetChoose(options);
            game.RunFor(1.2f);
        }),
        new("story-settlement", game =>
        {
            var dialog = UIDialog.Instance;
            dialog.dialogContent.OnOptionsClick(0);
            game.RunUntil(() => !dialog.IsOn(UIDialog.ONOFF_CHOOSE));
            Say(dialog, Guide, FaceType.Common, LanguageManager.Instance.Get("k.dialog_201108"));
            var result = AssetsUtil.GetUiNormal<UIChoosePartResult>(UIChoosePartResult.TemplateName, null);
            UIManager.Instance.Group.Add(result, UILayerNames.Default);
            result.Show([102, 201, 302], 2);
            game.RunFor(1);
        }),
        new("story-scene-orchard-page", game =>
        {
            game.World.FindComponent<UIChoosePartResult>()?.SceneObject.Destroy();
            var dialog = UIDialog.Instance;
            dialog.Hide();
            game.RunUntil(() => dialog.DialogState == DialogState.Hided);
            TurnTo(game, Orchard);
        }),
        new("story-scene-garden-page", game => TurnTo(game, RoseGarden)),
    ];

    /// <summary>Turns the book on to the page of a place, where a date there is held.</summary>
    private static void TurnTo(GameDriver game, int sceneId)
    {
        var book = BookManager.Instance;
        game.RunUntil(() => book.IsIdle);
        book.AutoFlipTo(sceneId, FlipDir.Right);
        game.RunUntil(() => book.sceneState.FlipState == FlipState.Idle && book.sceneState.CurrScene.id == sceneId);
        game.RunFor(1);
    }

    /// <summary>Puts the card of one new place away and brings on the card of another.</summary>
    private static void ShowNextPlace(GameDriver game, int sceneId)
    {
        game.World.FindComponent<UnLockScene>()?.SceneObject.Destroy();
        game.RunFor(0.2f);
        UIManager.Instance.ShowUnLockScene(sceneId, completedCB: null);
        game.RunFor(1.2f);
    }

    /// <summary>Taps the card on show away and brings on the card of another.</summary>
    private void PresentNext(GameDriver game, NPCType npc)
    {
        Dismiss(game);
        Present(npc);
        game.RunFor(UnlockEnterSeconds);
    }

    private void Dismiss(GameDriver game)
    {
        var screen = _card!;
        game.RunUntil(() => screen.IsCanClick);
        screen.OnClicked();
        game.RunUntil(() => !screen.SceneObject.IsActive);
    }

    /// <summary>
    /// Presents a character on the card that the dialog-role node shows, made once and shown again. The card is the set's
    /// own: the one that the opening's node left behind would hand its exit back to that node, which replays its last line.
    /// </summary>
    private void Present(NPCType npc)
    {
        _card ??= AssetsUtil.GetUiNormal<UnLockRole>(UnLockRole.TemplateName, UIManager.Instance.Group[UILayerNames.Default].Transform);
        _card.Refresh((int)npc);
        _card.Show();
    }

    private static string Sample(string english, string chinese) => LanguageManager.Instance.CurrLang == "zh" ? chinese : english;

    private static void Say(UIDialog dialog, NPCType speaker, FaceType face, string text) =>
        dialog.SetContent(dialog.NewContentData.NPC(speaker).Face(face).Origin(text));

    /// <summary>
    /// Brings a character on. One whose figure has not been drawn yet stands in the avatar's, and gets a name for the picture.
    /// </summary>
    private static void Enter(UIDialog dialog, NPCType npc, NPCSide side)
    {
        var role = dialog.NewRoleData.Role(npc)!.Side(side).Status(NPCStatus.Enter);
        if (DataManager.Instance.dataNpcs.Get((int)npc) is null && npc != NPCType.Me)
            DataManager.Instance.dataNpcs.map[(int)npc] = DataNpc.DeSerialize(KJSON.Deserialize($$"""{"id": {{(int)npc}}, "name": "{{Sample("Tracy", "特蕾西")}}"}""")!);
        if (ResManager.Instance.HasAsset($"Prefabs/UI/Npcs/{(int)npc}.prefab"))
            return;

        var view = AssetsUtil.GetUiNormal<UIRoleView>(DialogRoleManager.FigureTemplate, parent: null);
        view.Init(npc, side, AssetsUtil.GetNpcUI(FigureOfTheAvatar, parent: null));
        dialog.roleManager.AttachView(role, view);
    }
}
