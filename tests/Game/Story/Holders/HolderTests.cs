/*
 * Checks the data holders that a task context keeps: how a registry makes them, the JSON each one
 * writes, and what survives when that JSON is read back. A table of filled holders and their
 * expected text feeds one theory that compares writing and reading, and smaller tests cover the
 * rules of awards, the stage record, new acquaintances and holder numbers. The helpers at the end
 * initialise a holder before it is filled or read, so a holder built with them is ready to use
 * inside an expression.
 */
using Kestal.Story;
using Kestal.Tasks;
using Kestal.Tests.Tasks;

namespace Kestal.Tests.Story.Holders;

public sealed class HolderTests
{
    /// <summary>
    /// Given to an award whose expected form holds only its type, which shows that the
    /// configuration is left out of the JSON.
    /// </summary>
    private static readonly AwardConf Coins = AwardConf.CreateItem(101, 5);

    public HolderTests() => TestGame.Boot();

    [Fact]
    public void ATaskMakesEachHolderOnceAndTheNextTaskAnew()
    {
        var first = new TaskContext(new PlainTask(TaskType.Visit));
        var holder = first.GetHolder<AwardDataHolder>();
        holder.AddAward(new AwardData { type = NPCType.Me });

        // Asking again for the same type returns the stored instance with its award still inside,
        // while another context has holders of its own.
        Assert.Same(holder, first.GetHolder<AwardDataHolder>());
        Assert.Single(holder.Awards);
        Assert.NotSame(holder, new TaskContext(new PlainTask(TaskType.Visit)).GetHolder<AwardDataHolder>());
        Assert.False(first.ContainsHolder<DialogDataHolder>());
    }

    [Fact]
    public void ARegistryIsWrittenInTheOrderOfRequestAndReadBackWithoutUnknownHolders()
    {
        var registry = new ContextDataHolderManager();
        registry.GetHolder<AwardDataHolder>().AddAward(new AwardData { type = (NPCType)2001 });
        registry.GetHolder<DialogDataHolder>().Add("Domain", "Art");

        var written = registry.Serialize();
        // Both lists get one more entry, so that number and data stay paired by position. No
        // holder can be made for Study, so reading logs that entry and goes on.
        written.Get("holders")!.Add((int)ContextDataType.Study);
        written.Get("datas")!.Add(KJSONObject.CreateDict());
        var read = new ContextDataHolderManager();
        var log = TestGame.LogOf(() => read.DeSerialize(KJSON.Deserialize(written.ToString())));

        // The order is that of the requests, not of the numbers: awards 8, then dialog 11, then
        // the 10 appended above for Study.
        Assert.Equal("""[8,11,10]""", written.Get("holders")!.ToString());
        Assert.Contains(log, entry => entry.Message.Contains("can't create holder with Study"));
        Assert.Equal([(NPCType)2001], read.GetHolder<AwardDataHolder>().Awards.Select(award => award.type));
        Assert.Equal("Art", read.GetHolder<DialogDataHolder>().DialogData["Domain"]);
        // Reading null empties the registry, including the two holders read a moment ago.
        read.DeSerialize(null);
        Assert.Empty(read.Holders);
    }

    /// <summary>Each holder's own form, and that reading it back gives the form again.</summary>
    public static TheoryData<DataHolder, string> Forms() => new()
    {
        { Filled(new KnowledgeDataHolder { Score = 6 }, h => h.Answers.AddRange([new(12, true), new(40, false)])),
            """{"score":6,"Answers":{"12":1,"40":0}}""" },
        { Filled(new AwardDataHolder(), h => h.AddAward(new AwardData { type = NPCType.Me, awardConf = Coins })),
            """[{"type":1000}]""" },
        { Filled(new DialogDataHolder(), h =>
            {
                // A repeated key keeps its first position and takes the later value, so Domain
                // stays ahead of SeqName and ends as Music.
                h.Add("Domain", "Art");
                h.Add("SeqName", "A");
                h.Add("Domain", "Music");
            }),
            """{"keys":["Domain","SeqName"],"values":["Music","A"]}""" },
        { new SceneInfoHolder { SceneId = 1002 }, """{"sceneId":1002,"houseId":0}""" },
        { new SceneIdHolder { SceneId = 1007 }, """{"sceneId":1007}""" },
        { Filled(new RelationOperationHolder(), h => h.AddData(new RelationData(3001, UpdateRelationType.GotKey, 7))),
            """{"relations":[{"npcId":3001,"operation":3,"keyId":7}]}""" },
        { Filled(new TaskInfoDataHolder(), h => h.Info = new VisitInfo(cost: 2) { visitNpc = 3001 }),
            """{"info":{"type":102,"cost":2,"visitNpc":3001}}""" },
        { new TaskInfoDataHolder(), """{"info":{}}""" },
        { Read(new WeekEndDressAwardDataHolder(), """{"1110":2,"1230":1}"""), """{"1110":2,"1230":1}""" },
        { new TicketHolder { Ticket = "gala" }, """{"ticket":"gala"}""" },
        { Filled(new RoleDataHolder(), h =>
            {
                // Me enters on the left in 1501 and is redressed in 100. Luke's second entry on
                // the right is ignored, so cloth 1 stays and not 3, and his exit removes only the
                // left entry. Two roles remain.
                h.Enter(NPCType.Me, NPCSide.Left, 1501);
                h.Enter(NPCType.Luke, NPCSide.Right, 1);
                h.Enter(NPCType.Luke, NPCSide.Right, 3);
                h.Enter(NPCType.Luke, NPCSide.Left, 0);
                h.Exit(NPCType.Luke, NPCSide.Left);
                h.SetClothId(NPCType.Me, 100);
            }),
            """{"roles":[{"side":1,"npc":1000,"clothId":100},{"side":2,"npc":2001,"clothId":1}]}""" },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void AHolderWritesItsOwnFormAndReadsItBack(DataHolder holder, string form)
    {
        // The parameter has the base type, so the second holder is made from the runtime type.
        // This needs a public constructor without parameters on each holder in the table.
        var again = (DataHolder)Activator.CreateInstance(holder.GetType())!;
        again.Init();
        again.DeSerialize(KJSON.Deserialize(form)!);

        Assert.Equal(form, holder.Serialize()!.ToString());
        Assert.Equal(form, again.Serialize()!.ToString());
    }

    [Fact]
    public void AnAwardReadBackKnowsOnlyItsReceiver()
    {
        var read = Read(new AwardDataHolder(), """[{"type":1000},{"type":2001},{}]""");

        // An entry without a type still counts as an award and reads as None.
        Assert.Equal([NPCType.Me, (NPCType)2001, NPCType.None], read.Awards.Select(award => award.type));
        Assert.All(read.Awards, award => Assert.Null(award.awardConf));
    }

    [Fact]
    public void TheStageRecordKeepsACharacterOnceOnEachSideAndDressesItOnBoth()
    {
        var record = Read(new RoleDataHolder(), """{"roles":[{"side":2,"npc":2001},{"side":1,"npc":2001,"clothId":1}]}""");

        record.SetClothId(NPCType.Luke, 3);

        // The cloth changes on both sides, though the right-hand entry was read without one.
        Assert.Equal([(NPCSide.Right, 3), (NPCSide.Left, 3)], record.Roles.Select(role => (role.side, role.clothId)));
        // Two roles are equal by side and character whatever they wear: the record has cloth 3
        // here and the expected role has 0.
        Assert.Equal(new Role(NPCSide.Left, NPCType.Luke, 0), record.RoleData(NPCType.Luke, NPCSide.Left));
        Assert.NotEqual(new Role(NPCSide.Right, NPCType.Luke, 3), record.RoleData(NPCType.Luke, NPCSide.Left));
        Assert.Null(record.RoleData(NPCType.Me, NPCSide.Left));
    }

    [Fact]
    public void OnlyAStrangerWhoIsACharacterIsMetOnce()
    {
        UserInfoManager.Instance.StartOver();
        var relations = Filled(new RelationOperationHolder(), _ => { });

        // Select is lazy, so the calls run in array order while this assertion walks it, and the
        // queue has to be read afterwards. The second 3001 is false because the first call has
        // already queued the meeting.
        Assert.Equal(
            [true, false, false, false, false, false],
            new[] { 3001, 3001, 4000, 999, (int)NPCType.Me, (int)NPCType.Helen }.Select(relations.CheckIsNewAndUpdateRelation));
        var queued = relations.RelationDatas.Select(data => (data.npcId, data.operationType));
        Assert.Equal([(3001, UpdateRelationType.Recognize)], queued);
    }

    [Fact]
    public void TheHoldersOfTheTableAnswerTheirOwnNumbers()
    {
        var registry = new ContextDataHolderManager();

        foreach (var type in Enum.GetValues<ContextDataType>())
        {
            // Numbers for which the registry has no holder give null and are passed over.
            if (registry.GetHolder(type) is { } holder)
                Assert.Equal(type, holder.ContextDataType);
        }

        Assert.Equal(ContextDataType.None, new TicketHolder().ContextDataType);
    }

    private static T Filled<T>(T holder, Action<T> fill)
        where T : DataHolder
    {
        // Init comes first, as fill may already add to the holder's collections.
        holder.Init();
        fill(holder);
        return holder;
    }

    private static T Read<T>(T holder, string form)
        where T : DataHolder => Filled(holder, read => read.DeSerialize(KJSON.Deserialize(form)!));
}
