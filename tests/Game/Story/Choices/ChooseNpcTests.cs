/*
 * Covers the choice of a character: who is offered for a date or a salon, how a tapped card binds
 * the character to NPC1, how the cards are laid out, what happens when nobody can be offered, and
 * how the placeholder map is saved. Tests that depend on the player's relations set them with Know
 * first, because ChooseNPCNode.Candidates draws on them. Rows added to the character tables are
 * taken out in Dispose, while the base class restores the relations.
 */
using Kestal.Story;
using Kestal.Tasks;

namespace Kestal.Tests.Story.Choices;

public sealed class ChooseNpcTests : ChoiceStage
{
    /// <summary>A gentleman of the town's society, made for the salon's filter.</summary>
    private const int Gentleman = 3990;

    /// <summary>
    /// Runs after each test, including those that never made the gentleman, for which both removals
    /// find nothing.
    /// </summary>
    public override void Dispose()
    {
        DataManager.Instance.dataNpcs.datas.RemoveAll(npc => npc.id == Gentleman);
        DataManager.Instance.dataNpcs.map.Remove(Gentleman);
        base.Dispose();
    }

    /// <summary>
    /// Makes the given characters the only visitable ones: relations already there are set to
    /// Unknow first, then the named ones are raised. Called without arguments, it leaves nobody to
    /// offer.
    /// </summary>
    private static void Know(params int[] npcs)
    {
        // ToList takes a copy, so that updating relations can't disturb the sequence being walked.
        foreach (var relation in UserDataReader.relation_get_all().ToList())
            UserDataWriter.relation_update(relation.npcId, RelationProgress.Unknow);
        foreach (var npc in npcs)
            UserDataWriter.relation_update(npc, RelationProgress.Visitable);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(6, 3)]
    public void ADateOffersACardForEachRelationUpToTwoOfThreeAndThreeOfMore(int relations, int cards)
    {
        int[] known = [2001, 2002, 2003, 2004, 2005, 3001];
        Know(known[..relations]);

        var offered = ChooseNPCNode.Candidates(TaskType.Date, SalonType.None);

        // Counting distinct characters catches a repeat: with three relations, the same one
        // offered twice would count as 1 instead of 2.
        Assert.Equal(cards, offered.Distinct().Count());
        Assert.All(offered, npc => Assert.Contains(npc, known[..relations]));
    }

    [Fact]
    public void AFashionSalonNeverInvitesAManAndAnotherSalonMay()
    {
        var row = DataNpc.DeSerialize(KJSON.Deserialize("""{"id":3990,"nick":"k.npc_nick_3001","sex":1,"type":3}""")!);
        // The row goes into both the map and the list, and Dispose has to take it out of both.
        DataManager.Instance.dataNpcs.map[Gentleman] = row;
        DataManager.Instance.dataNpcs.datas.Add(row);
        Know(Gentleman, 3001);

        // Both calls draw on the same two relations, so only the salon type can account for the
        // gentleman being left out.
        Assert.DoesNotContain(Gentleman, ChooseNPCNode.Candidates(TaskType.Salon, SalonType.Fasion));
        Assert.Contains(Gentleman, ChooseNPCNode.Candidates(TaskType.Salon, SalonType.Art));
    }

    [Fact]
    public void TheCardsFollowTheQuestionsLastPageAndOnlyTheFirstTapBindsTheTasksCharacter()
    {
        Know(2001, 2002);
        var record = new ChooseNPCNodeInfo
        {
            role = NPCType.Me,
            taskType = TaskType.Date,
            dialogId = Line("Whom shall I write to?"),
        };
        var graph = Start(Alone(record, ZentiNodeType.ChooseNPC));
        // The cards are a view of their own, not options of the dialog panel, so the wait looks
        // for their component instead of using UntilOffered.
        TestGame.RunUntil(() => World.Current.FindComponent<UIChooseNpc>() is not null);
        var cards = World.Current.FindComponent<UIChooseNpc>()!;
        // The cards may come only once the question's last page is fully written.
        Assert.True(Dialog.IsContentShowOver);
        Settle();

        Assert.Equal(2, cards.Cards.Count);
        Assert.All(cards.Cards, card => Assert.False(card.isNewIcon.SceneObject.IsActive));
        var first = cards.Cards[1];
        first.OnClick();
        // The second tap comes on another card before any tick has passed, so the node has to
        // ignore it and keep Cards[1].
        cards.Cards[0].OnClick();
        TestGame.Tick(3);

        Assert.Equal((NPCType)first.Data!.id, Context.RealNpc(NPCType.NPC1));
        Assert.Equal(first.Data.Nick_i18n, StringManager.Parse("{NPC}"));
        Assert.True(graph.IsFinish);
    }

    [Fact]
    public void ThreeCardsKeepTheirNameRibbonsApartAndEachNameWhole()
    {
        var cards = AssetsUtil.GetUiNormal<UIChooseNpc>(UIChooseNpc.TemplateName, null);
        UIManager.Instance.Group.Add(cards, UILayerNames.Default);
        try
        {
            // Three fixed characters are shown without a node, so the layout doesn't depend on
            // which candidates are drawn.
            cards.Show([.. new[] { NPCType.Margaret, NPCType.Heidi, NPCType.Gloria }.Select(npc => DataManager.Instance.dataNpcs.Get((int)npc)!)]);
            Settle();

            // The room between two ribbons is wider than either reaches out past its own card.
            var spans = cards.Cards.Select(card => (Card: card.Transform.Box.ScreenRect(), Ribbon: card.nameLabel.Transform.Parent!.Box.ScreenRect())).ToList();
            // Each card is paired with its right neighbour, giving two pairs for three cards. If a
            // ribbon reaches 10 past its card, the next ribbon must start more than 10 after that
            // ribbon's end.
            Assert.All(spans.Zip(spans.Skip(1)), pair => Assert.True(
                pair.Second.Ribbon.X - pair.First.Ribbon.XMax > pair.First.Ribbon.XMax - pair.First.Card.XMax,
                $"the ribbons {pair.First.Ribbon} and {pair.Second.Ribbon} meet between their cards"));
            Assert.All(cards.Cards, card =>
            {
                var name = card.nameLabel.SceneObject.GetComponent<Text>()!;
                Assert.True(name.PreferredWidth <= name.Box.Size.X, $"{name.Content} ({name.PreferredWidth}) is squeezed into its ribbon ({name.Box.Size.X})");
            });
        }
        finally
        {
            cards.SceneObject.DestroyNow();
        }
    }

    [Fact]
    public void ADateWithoutAnyRelationEndsTheTaskAtNoCost()
    {
        Know();
        // A date with a cost is pending beforehand, so the null check below shows that it was
        // dropped, not merely never set.
        UserDataReader.Info.taskInfo.taskPending = new DateInfo(2001, cost: 3);
        var record = new ChooseNPCNodeInfo { role = NPCType.Me, taskType = TaskType.Date, dialogId = Line("Whom?") };
        Start(Alone(record, ZentiNodeType.ChooseNPC));
        TestGame.Tick(3);

        Assert.Null(TaskManager.Instance.TaskContext);
        Assert.Null(UserDataReader.Info.taskInfo.taskPending);
    }

    [Fact]
    public void ThePlaceholderMapKeepsThePlaceholderAsItsKeyAndReadsBackTheSame()
    {
        var map = new NpcMapDataHolder();
        // Add takes the real character first, yet the placeholder is the key: it is written to
        // list1 and the character to list2 at the same position. A placeholder without an entry,
        // such as NPC2, reads as None.
        map.Add(NPCType.Luke, NPCType.NPC1);
        var read = new NpcMapDataHolder();
        read.DeSerialize(KJSON.Deserialize(map.Serialize().ToString())!);

        Assert.Equal("""{"list1":[8001],"list2":[2001]}""", map.Serialize().ToString());
        Assert.Equal(
            (true, NPCType.Luke, NPCType.None),
            (read.HasNpc(NPCType.NPC1), read.RealNpc(NPCType.NPC1), read.RealNpc(NPCType.NPC2)));
    }
}
