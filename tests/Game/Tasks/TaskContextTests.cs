/*
 * Checks what a running task's context knows: which characters its placeholders stand for, how
 * texts are filled in, whom the player has just met and what completion takes from its holders.
 * The tests share one context around a PlainTask and mostly act on its holders, then read the
 * result through the context or the player's record. Two characters with known names replace the
 * shipped table, so the expected texts are fixed. Those tables and the global strings are shared
 * state, which Dispose puts back.
 */
using Kestal.Story;
using Kestal.Tasks;
using Kestal.Tests.Player;

namespace Kestal.Tests.Tasks;

public sealed class TaskContextTests : PlayerStage
{
    private const NPCType Hugh = (NPCType)2003;
    private const NPCType Margaret = (NPCType)3001;

    private static readonly string ShippedTables = Path.Combine(GameConfig.DataFilesPath, "config.json");

    /// <summary>
    /// A field initializer runs before the base constructor and before the tables are swapped, so
    /// building a context must not depend on either. The cost of 1 is what the completion test sees
    /// spent.
    /// </summary>
    private readonly TaskContext _context = new(new PlainTask(TaskType.Visit, new VisitInfo(cost: 1), "dev/FlowNested"));

    /// <summary>
    /// Only DataNpc and DataKnowlege are replaced in a copy of the shipped config. Init has to read
    /// the copy inside this constructor, as the temporary folder is disposed when it ends.
    /// </summary>
    public TaskContextTests()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Root, "config.json");
        File.WriteAllText(path, Json(File.ReadAllText(ShippedTables))
            .Set("DataNpc", Json("""
                [{"id":2003,"name":"Hugh Hale","nick":"Hugh","type":2},
                 {"id":3001,"name":"Margaret Moss","nick":"Maggie","type":3}]
                """))
            .Set("DataKnowlege", Json("""[{"id":1,"type":1,"level":1}, {"id":2,"type":1,"level":1}]"""))
            .ToString());
        DataManager.Init(path);
    }

    /// <summary>
    /// The running task ends first, while its tables are still loaded, and the shipped tables are
    /// back before the base teardown.
    /// </summary>
    public override void Dispose()
    {
        TaskManager.Instance.EndTask();
        StringManager.Clear();
        DataManager.Init(ShippedTables);
        base.Dispose();
    }

    [Fact]
    public void ThePlaceholdersStandForTheCharactersLastBoundAndTextsNameThemByTheirNicknames()
    {
        // A real character stands for itself without being bound, while an unbound placeholder
        // gives None and has no data.
        Assert.Equal((Hugh, NPCType.None), (_context.RealNpc(Hugh), _context.RealNpc(NPCType.NPC2)));
        Assert.Null(_context.Data(NPCType.NPC2));

        _context.NPCHolder.Set(NPCType.NPC1, Hugh);
        _context.NPCHolder.Set(NPCType.NPC2, Margaret);
        Assert.Equal((2003, 3001), (_context.Data(NPCType.NPC1)!.id, _context.NPCHolder.DataNpc2!.id));
        Assert.Equal("Hugh and Maggie", _context.Parse("{NPC} and {NPC2}"));

        _context.NPCHolder.Set(NPCType.NPC1, Margaret);
        // Setting a real character under its own id must not disturb the placeholder, so {NPC}
        // still reads Maggie below.
        _context.NPCHolder.Set(Hugh, Hugh);
        Assert.Equal((Margaret, 3001), (_context.RealNpc(NPCType.NPC1), _context.Data(NPCType.NPC1)!.id));
        Assert.Equal("Maggie", _context.Parse("{NPC}"));
        Assert.Equal(2003, _context.Data(Hugh)!.id);
    }

    [Fact]
    public void TheSnapshotOfThePlaceholdersNamesTheirCharactersAgain()
    {
        _context.NPCHolder.Set(NPCType.NPC1, Hugh);
        // With the strings cleared, the name can come back only through the snapshot. It returns
        // as the full name, and the placeholder that was never bound stays in the text as written.
        StringManager.Clear();

        _context.NPCHolder.GetSnapShot().StartRecover();

        Assert.Equal("Hugh Hale, {NPC2}", _context.Parse("{NPC}, {NPC2}"));
    }

    [Fact]
    public void ADialogValueGivesWayToAGlobalValueOfTheSameName()
    {
        _context.PushToDialog("Answer", "mine");
        _context.PushToDialog("Answer", "ours");
        Assert.Equal("ours", _context.Parse("{Answer}"));

        // The dialog value is still there, so this shows precedence and not a fallback.
        StringManager.AddGlobal("Answer", "everyone's");
        Assert.Equal("everyone's", _context.Parse("{Answer}"));
    }

    [Fact]
    public void ACharacterQueuedAsMetIsJustKnown()
    {
        // The call returns true for someone new and queues the change of relation, which is where
        // IsJustKnow finds her.
        Assert.True(_context.GetHolder<RelationOperationHolder>().CheckIsNewAndUpdateRelation((int)Margaret));

        Assert.True(_context.IsJustKnow(Margaret));
        Assert.False(_context.IsJustKnow(Hugh));
    }

    [Fact]
    public void ACompletedTaskSpendsItsStarsAndWeighsTheAnswersAndTheVisitFromItsHolders()
    {
        Info.questionInfo.Questions.AddRange([new() { Id = 1, Weight = 30 }, new() { Id = 2, Weight = 30 }]);
        UserDataWriter.relation_update((int)Margaret, RelationProgress.Visitable);
        var weight = UserDataReader.relation_weight((int)Margaret);
        var stars = Package.star;
        _context.NPCHolder.Set(NPCType.NPC1, Margaret);
        // Question 1 is answered rightly and 2 wrongly. Both start at a weight of 30, and only the
        // right answer may make its question lighter.
        _context.GetHolder<KnowledgeDataHolder>().Answers.AddRange([new(1, true), new(2, false)]);

        UserDataService.TaskCompleted(_context);

        Assert.Equal(stars - 1, Package.star);
        // The character bound to NPC1 counts as the one visited and loses 10 of her weight.
        Assert.Equal(weight - 10, UserDataReader.relation_weight((int)Margaret));
        var lighter = Info.questionInfo.Questions.Take(2).Select(question => (question.Id, question.Weight < 30));
        Assert.Equal([(1, true), (2, false)], lighter);
    }

    [Theory]
    [InlineData("<b>Bo</b>")]
    [InlineData("")]
    public void ThePlayersNameGoesIntoTextsAsTyped(string nick)
    {
        UserDataService.ChangeNickname(nick);
        // The name is read through the manager's new context once its graph has started, not
        // through the field's context. An empty nickname falls back to Jane, and tags come out as
        // literal text.
        TaskManager.Instance.CreateContext(_context.Task);

        Assert.True(TaskManager.Instance.StartGraph());

        Assert.Equal(nick == "" ? "Jane" : RichText.Literal(nick), TaskManager.Instance.TaskContext!.Parse("{Jane}"));
    }
}
