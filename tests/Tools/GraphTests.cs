using Kestal.Story;

namespace Kestal.Tests.Tools;

public sealed class GraphTests
{
    /// <summary>
    /// A Container asks for this graph as dev/Nested, without the folder Config/Task and the
    /// ending.
    /// </summary>
    private const string Nested = "Config/Task/dev/Nested.yaml";
    /// <summary>
    /// The rule of the narrow screen already complains about three figures on the Right, so the
    /// test of the fourth figure uses this phrase to set its faults aside.
    /// </summary>
    private const string CutComplaint = "screen cuts the outermost";

    [Fact]
    public void APackedGraphNumbersItsPointsAndWiresEachOutputAsWritten()
    {
        // The list leaves some wires unsaid: a node without next or out leads to the node written
        // after it. Start thus leads to the branch and b to End, while the branch names both its
        // outputs and a names b.
        using var content = new SampleContent(
            (Nested, "nodes: [Start, End]"),
            ("Config/Task/dev/A.yaml", """
                nodes:
                  - Start
                  - RandomBranch: { branches: [1, 2], isPureRandom: false, out: [a, b] }
                  - { id: a, Delay: { delay: 1.5 }, next: b }
                  - { id: b, Container: { graph: dev/Nested } }
                  - End
                """));
        var job = content.Packer.Prepare();

        // The source A.yaml is found in the job under the name A.asset.
        var graph = new PackedAssets(job).Build<NodeInfoGraph>(job.Find("Config/Task/dev/A.asset")!);
        graph.Load();

        // Connection points are numbered through the whole graph, node by node and input before
        // outputs: Start has 0, the branch 1 to 3, the delay 4 and 5, the container 6 and 7, End 8
        // and 9. NodeCPIndex holds how many points each node takes, so its entries add up to the
        // 10 of NumberOfCP.
        Assert.Equal([1, 3, 2, 2, 2], graph.NodeCPIndex);
        // The two arrays are read in pairs, a pair for each wire, from an output to an input. 0 to
        // 1 is Start to the branch, 2 to 4 and 3 to 6 are the branch to the delay and the
        // container, 5 to 6 is the delay to the container and 7 to 8 the container to End. Point 6
        // comes twice, as an input may take several wires.
        Assert.Equal([0, 2, 3, 5, 7], graph.ConnectionIndexOut);
        Assert.Equal([1, 4, 6, 6, 8], graph.ConnectionIndexIn);
        Assert.Equal(10, graph.NumberOfCP);
        Assert.Equal([(0, 1), (1, 2), (1, 1), (1, 1), (1, 1)], graph.nodeinfos.Select(node => (node.inCnt, node.outCnt)));
        var branch = Assert.IsType<RandomBranchNodeInfo>(graph.Get(1));
        Assert.Equal([1, 2], branch.branches);
        Assert.False(branch.isPureRandom);
        // GetOutput takes a node and one of its outputs counted from 0, so output 0 of the branch
        // leads to a and output 1 to b, which is node 3.
        Assert.Equal(1.5f, Assert.IsType<TaskDelayNodeInfo>(graph.GetOutput(1, 0)).delay);
        Assert.Equal(3, graph.GetOutput(1, 1)!.nodeIndex);
        var nested = Assert.IsType<GroupNodeInfo>(graph.Get(3)).graph!;
        Assert.Equal([ZentiNodeType.Start, ZentiNodeType.End], nested.nodeinfos.Select(node => node.nodeType));
        // End has an output, point 9, but no wire leaves it, which GetOutput answers with null.
        Assert.Null(graph.GetOutput(4, 0));
        Assert.Equal(GraphType.Graph, graph.graphType);
        Assert.All(graph.nodeinfos, node => Assert.Equal(BaseNodeInfo.DefaultColor, node.bgColor));
    }

    /// <summary>
    /// The path in a case chooses the rules as well as the file: a lone TaskOpen is a fault in
    /// visit/Story and init/Task_Init, because End is reached without Summary, while a graph in dev
    /// may end without closing nodes. The line follows from the template, with start on 2, the
    /// entry on 3 and end on 4; a case that expects 4 blames either the second node of a two-line
    /// entry or End itself.
    /// </summary>
    [Theory]
    [InlineData("dev/A", "- Dailog", 3, "node 1: 'Dailog' is no node type")]
    [InlineData("dev/A", "- Delay: { wait: 1 }", 3, "node 1 (Delay): TaskDelayNodeInfo has no field 'wait'")]
    [InlineData("dev/A", "- { Delay: { delay: 1 }, next: nowhere }", 3, "node 1 (Delay): there is no node 'nowhere'")]
    [InlineData("dev/A", "- { Delay: { delay: 1 }, next: end, out: [end] }", 3, "node 1 (Delay): output 0 is wired by both")]
    [InlineData("dev/A", "- { id: a, Delay: {} }\n  - { id: a, Delay: {} }", 4, "node 2 (Delay 'a'): the id 'a' is given")]
    [InlineData("dev/A", "- { Delay: { nodeType: End } }", 3, "node 1 (Delay): 'nodeType' is set by the packer")]
    [InlineData("dev/A", "- Container: { graph: dev/Nowhere }", 3, "node 1 (Container): There is no NodeInfoGraph 'dev/Nowhere'")]
    [InlineData("dev/A", "- Container: { graph: ../Nested }", 3, "There is no NodeInfoGraph '../Nested'")]
    [InlineData("dev/A", "- { Delay: {}, next: start }", 3, "node 1 (Delay): node 0 (Start 'start') has no input")]
    [InlineData("dev/A", "- { Delay: {}, out: [~, end] }", 3, "node 1 (Delay): output 0 is left open")]
    [InlineData("dev/A", "- NewTask", 3, "node 1 (NewTask): no class runs this node")]
    [InlineData("dev/A", "- AskInterest", 3, "node 1 (AskInterest): this node refuses to run")]
    [InlineData("dev/A", "- { RandomBranch: { branches: [1] }, out: [end, end] }", 3, "node 1 (RandomBranch): it has 1 weights")]
    [InlineData("dev/A", "- Container: {}", 3, "node 1 (Container): it names no graph to run")]
    [InlineData("dev/A", "- Container: { autoLoad: true }", 3, "node 1 (Container): it chooses its graph by the task's")]
    [InlineData("dev/A", "- TaskScene: { sceneId: 1002, mode: Right }", 3, "node 1 (TaskScene): there is no page 1002 (Scenes/1002/1002")]
    [InlineData("dev/A", "- TaskScene: { sceneIdInContext: true, mode: Up }", 3, "node 1 (TaskScene): it turns the book Up")]
    [InlineData("dev/A", "- TaskHouse: { sceneId: 2005 }", 3, "node 1 (TaskHouse): there is no page 2005")]
    [InlineData("dev/A", "- TaskFlipItem: { itemName: Mache }", 3, "node 1 (TaskFlipItem): there is no item template Prefabs/Items/Mache")]
    [InlineData("dev/A", "- TaskFlipItem: { itemName: ../Mache }", 3, "node 1 (TaskFlipItem): the item '../Mache' is not a plain name")]
    [InlineData("dev/A", "- Particle: { particle: SceneEffect/Petals, key: k }", 3, "node 1 (Particle): there is no particle effect")]
    [InlineData("dev/A", "- Particle: { particleType: Stop }", 3, "node 1 (Particle): it names no key")]
    [InlineData("dev/A", "- PlaySound: { clipPath: Story/bell }", 3, "node 1 (PlaySound): there is no sound Sounds/Story/bell")]
    [InlineData("dev/A", "- PlaySound: { clipPath: /UI/ui_enter }", 3, "node 1 (PlaySound): the sound '/UI/ui_enter' is not a plain name")]
    [InlineData("dev/A", "- MoodEffect: { moodKey: rain }", 3, "node 1 (MoodEffect): there is no mood 'rain' in Config/Task/dev/A_Mood")]
    [InlineData("story/101/10101", "- TaskComplete", 4, "node 2 (End): the graph can end here without passing Summary")]
    [InlineData("visit/Story", "- TaskOpen", 4, "node 2 (End): the graph can end here without passing Summary")]
    [InlineData("init/Task_Init", "- TaskOpen", 4, "node 2 (End): the graph can end here without passing Summary")]
    [InlineData("visit/Dialog/dialog_3001", "- TaskComplete", 3, "node 1 (TaskComplete): a nested graph leaves the task's close")]
    public void AFaultyGraphFailsLintNamingTheNode(string graph, string entry, int line, string complaint)
    {
        var path = $"Config/Task/{graph}.yaml";
        // Start and End have ids here, so that an entry can wire itself to end, or wrongly to
        // start, which has no input. A two-line entry brings the indent of its second line along,
        // as text put into a raw string is not indented again.
        using var content = new SampleContent((Nested, "nodes: [Start, End]"), (path, $$"""
            nodes:
              - { id: start, Start: {} }
              {{entry}}
              - { id: end, End: {} }
            """));

        // Single fails on a second fault as well as on none, so everything around the entry has to
        // pass lint by itself.
        var fault = Assert.Single(content.Lint());

        Assert.Contains($"content/{path}({line}): ", fault);
        Assert.Contains(complaint, fault);
    }

    /// <summary>
    /// The cases part the two checks of a page. Page 2005 is a House throughout: without a row in
    /// DataScene even TaskHouse is refused, with the row TaskHouse passes, and TaskScene is refused
    /// because it wants a page of the kind Scene.
    /// </summary>
    [Theory]
    [InlineData("- TaskHouse: { sceneId: 2005 }", false, "node 1 (TaskHouse): page 2005 has no row in DataScene")]
    [InlineData("- TaskScene: { sceneId: 2005, mode: Right }", true, "node 1 (TaskScene): page 2005 is no Scene")]
    [InlineData("- TaskHouse: { sceneId: 2005 }", true, null)]
    public void APageOfAnotherKindOrWithoutTheRowOfItsCardFailsLint(string entry, bool hasRow, string? complaint)
    {
        using var content = new SampleContent(
            ("Scenes/2005/page.yaml", """resources: { "2005": { BookHouse: { id: 2005, bookSceneType: House } } }"""),
            ("Config/Task/dev/A.yaml", $"nodes:\n  - Start\n  {entry}\n  - End\n"));
        if (hasRow)
            content.Write("Tables/DataScene.yaml", "- { id: 2005, name: k.a, desc: k.a, type: 2 }");

        // The added row names the text k.a, which this folder does not define, so the complaints
        // about it are dropped before the rest is counted.
        var faults = content.Lint().Where(fault => !fault.Contains("'k.a'")).ToList();

        // A null complaint stands for a graph that passes. The list is then empty and Assert.All
        // has nothing to check, so complaint is not read.
        Assert.Equal(complaint is null ? 0 : 1, faults.Count);
        Assert.All(faults, fault => Assert.Contains(complaint!, fault));
    }

    [Theory]
    [InlineData("- Dialog: { contents: [1, 7] }", "node 1 (Dialog): DataDialog has no row 7")]
    [InlineData("- Dialog: { contents: [2] }", "node 1 (Dialog): line 2 has no text in every language")]
    [InlineData("- Dialog: {}", "node 1 (Dialog): it has no lines to say")]
    [InlineData("- { Dialog: { isSelectNode: true, selectionId: 9 }, out: [end] }", "node 1 (Dialog): DataChoose has no row 9")]
    [InlineData("- { Dialog: { isSelectNode: true, selectionId: 1 }, out: [end, end, end] }",
        "node 1 (Dialog): it has 3 outputs for the 2 answers of question 1")]
    [InlineData("- { Dialog: { isSelectNode: true, selectionId: 3 }, out: [end] }",
        "node 1 (Dialog): answer op1 of question 3 has no text in every language")]
    [InlineData("- RandomDialog: { dialogIds: [1, 7] }", "node 1 (RandomDialog): DataDialog has no row 7")]
    [InlineData("- RandomDialog: {}", "node 1 (RandomDialog): it has no lines to draw from")]
    [InlineData("- DialogLoader: {}", "node 1 (DialogLoader): DataDialog has no row 1001")]
    public void ADialogNodeWithoutItsRowsOrTheirTextsFailsLintNamingTheNode(string entry, string complaint)
    {
        const string Path = "Config/Task/dev/A.yaml";
        using var content = new SampleContent(
            ("Config/i18n/langconfig.yaml", """
                defaultGameLang: en
                langMap: [{ syslang: en, gameLangStr: en }, { syslang: zh, gameLangStr: zh }]
                splits: [{ gameLangStr: en, chars: ["."], len: 110 }, { gameLangStr: zh, chars: [。], len: 45 }]
                """),
            ("Texts/lines.yaml", "k.line: { en: Hello., zh: 你好。 }\nk.half: { en: Half. }"),
            ("Tables/DataDialog.yaml", "[{ id: 1, content: k.line }, { id: 2, content: k.half }]"),
            ("Tables/DataChoose.yaml", "[{ id: 1, title: k.line, op1: k.line, op3: k.line }, { id: 3, title: k.line, op1: k.half }]"),
            (Path, $$"""
                nodes:
                  - Start
                  {{entry}}
                  - { id: end, End: {} }
                """));

        // Only faults that name the graph's file are looked at, so complaints about the tables and
        // texts themselves, where k.half lacks a language, do not disturb the count.
        var faults = content.Lint().Where(fault => fault.Contains(Path, StringComparison.Ordinal));

        Assert.Contains($"content/{Path}(3): ", Assert.Single(faults));
        Assert.Contains(complaint, faults.Single());
    }

    /// <summary>
    /// The tables miss what a node needs by a little. DataKey holds 3001101 and 2001102, but
    /// SocialKey asks for 3001106 and ManKey for 2001101. Question 5 is the only question: it
    /// serves Art, so Music has none, and its answers have the types 2 and 3 while f_art gives 3001
    /// the taste 1. The one place in DataScene has can_date 0. The first case needs no table, as it
    /// wires two outputs where Knowledge has three.
    /// </summary>
    [Theory]
    [InlineData("dev/A", "- { DressEvaluate: { evaluateType: Knowledge }, out: [end, end] }",
        "node 1 (DressEvaluate): it has 2 outputs, where an evaluation of Knowledge has 3")]
    [InlineData("visit/Dialog/dialog_3001", "- AskByInterest: { role: NPC1, customDomain: true, domainType: Music }",
        "node 1 (AskByInterest): the domain Music has no question in DataChoose")]
    [InlineData("visit/Dialog/dialog_3001", "- AskByInterest: { role: NPC1, customDomain: true, domainType: Art }",
        "node 1 (AskByInterest): question 5 has no answer of the taste 1 of 3001 in Art")]
    [InlineData("visit/Dialog/dialog_3001", "- SocialKey: { role: NPC1, dialogId: 1 }", "node 1 (SocialKey): DataKey has no key 3001106")]
    [InlineData("date/Common/2001", "- ManKey: { role: NPC1, dialogId: 1 }", "node 1 (ManKey): DataKey has no key 2001101 of 2001")]
    [InlineData("study/Story", "- TaskStudy", "node 1 (TaskStudy): Music has 0 questions of level 1 in DataKnowlege")]
    [InlineData("salon/Story", "- ChoosePart: { role: NPC1, dialogId: 1 }", "node 1 (ChoosePart): part 102 has 1 parts of its")]
    [InlineData("date/Story", "- ChoosePlace: { role: Me, dialogId: 1 }", "node 1 (ChoosePlace): DataScene has no place where a date")]
    public void AChoiceWhoseTablesCannotServeItFailsLintNamingTheNode(string graph, string entry, string complaint)
    {
        var path = $"Config/Task/{graph}.yaml";
        using var content = new SampleContent(
            ("Tables/DataNpc.yaml", "[{ id: 3001, sex: 0, type: 3, f_art: 1 }, { id: 2001, sex: 1, type: 2 }]"),
            ("Tables/DataChoose.yaml", "[{ id: 5, domain: 101, op1_type: 2, op2_type: 3 }]"),
            ("Tables/DataKey.yaml", "[{ id: 3001101 }, { id: 2001102 }]"),
            ("Tables/DataKnowlege.yaml", "[{ id: 1, type: 101, level: 1 }, { id: 2, type: 101, level: 1 }, { id: 3, type: 102 }]"),
            ("Tables/DataPart.yaml", "[{ id: 101, type: 1, seq: 1 }, { id: 102, type: 1, seq: 2 }, { id: 103, type: 1, seq: 2 }]"),
            ("Tables/DataScene.yaml", "[{ id: 1002, can_date: 0 }]"),
            (path, $$"""
                nodes:
                  - Start
                  {{entry}}
                  - { id: end, End: {} }
                """));

        var faults = content.Lint();

        // Other faults may stand beside the expected one, but a single fault has to hold both the
        // place and the complaint; halves found in two different faults do not pass.
        Assert.Contains(faults, fault => fault.Contains($"content/{path}(3): ", StringComparison.Ordinal)
            && fault.Contains(complaint, StringComparison.Ordinal));
    }

    /// <summary>
    /// The asset is written in its packed form, with the wires as numbers. Start has one point and
    /// End two, so the points are 0, 1 and 2. The first case draws two wires from point 0, the only
    /// output of Start; the second ends a wire at point 9, which belongs to no node.
    /// </summary>
    [Theory]
    [InlineData("ConnectionIndexIn: [1, 1], ConnectionIndexOut: [0, 0]", "node 0 (Start): output 0 has two wires")]
    [InlineData("ConnectionIndexIn: [9], ConnectionIndexOut: [0]", "Wire 0 leads beyond the last node")]
    public void AnAssetWithWiresThatCannotHoldFailsLint(string wires, string complaint)
    {
        using var content = new SampleContent(("Config/Task/dev/Made.asset.yaml", $$"""
            { nodeinfos: [{ nodeType: Start, outCnt: 1 }, { nodeIndex: 1, nodeType: End, inCnt: 1, outCnt: 1 }],
              NodeCPIndex: [1, 2], {{wires}} }
            """));

        Assert.Contains(complaint, Assert.Single(content.Lint()));
    }

    /// <summary>
    /// Both branches can lead back to again, so a way through the graph can be as long as you like
    /// and the check must still come to an end. closing is split into nodes 3, 4 and 5, and End is
    /// node 6. With TaskComplete before TaskResult all three are passed, yet End is reported as
    /// reached without TaskComplete: it counts only once the nodes due before it have been passed.
    /// </summary>
    [Theory]
    [InlineData("Summary, TaskResult, TaskComplete", 0)]
    [InlineData("Summary, TaskComplete, TaskResult", 1)]
    public void ATaskGraphClosesTheTaskInOrderOnEveryWayRoundALoop(string closing, int closingFaults)
    {
        using var content = new SampleContent(("Config/Task/story/101/10101.yaml", $$"""
            nodes:
              - Start
              - { id: again, RandomBranch: { branches: [1, 1] }, out: [again, close] }
              - { id: close, RandomBranch: { branches: [1, 1] }, out: [again, first] }
              - { id: first, {{closing.Split(", ")[0]}}: {} }
              - {{closing.Split(", ")[1]}}
              - {{closing.Split(", ")[2]}}
              - End
            """));

        var faults = content.Lint();

        const string Early = "node 6 (End): the graph can end here without passing TaskComplete";
        Assert.Equal(closingFaults, faults.Count(fault => fault.Contains(Early)));
        // The total is compared as well, so the loop itself must raise no fault.
        Assert.Equal(closingFaults, faults.Count);
    }

    /// <summary>
    /// Two ways lead to Summary: home goes there directly, away turns the book first. Without
    /// turnBack a blank line is left, away is followed by Summary, and the fault is reported there
    /// once. With it, the turn to page 1001 comes in between and the fault is gone. The direct way
    /// needs no turn in either case.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("- TaskScene: { sceneId: 1001, mode: Left }", 0)]
    public void ATaskThatTurnsTheBookAwayTurnsItBackToTheHomeStreetBeforeItsSummary(string turnBack, int faults)
    {
        using var content = new SampleContent(
            ("Scenes/1001/page.yaml", """resources: { "1001": { BookScene: { id: 1001, bookSceneType: Scene } } }"""),
            ("Tables/DataScene.yaml", "- { id: 1001, name: k.a, desc: k.a, type: 1 }"),
            ("Config/Task/story/101/10101.yaml", $$"""
                nodes:
                  - Start
                  - RandomBranch: { branches: [1, 1], out: [away, home] }
                  - { id: away, TaskScene: { sceneIdInContext: true, mode: Right } }
                  {{turnBack}}
                  - { id: home, Summary: {} }
                  - TaskResult
                  - TaskComplete
                  - End
                """));

        var found = content.Lint().Where(fault => fault.Contains("away from the home street")).ToList();

        Assert.Equal(faults, found.Count);
        Assert.All(found, fault => Assert.Contains("(Summary)", fault));
    }

    /// <summary>A graph, a node entering (or with "exits:", leaving) or updating a relation, and the fault it has.</summary>
    public static TheoryData<string, string, string> CastFaults() => new()
    {
        { "dev/A", "DialogRole: { enters: [{ npc: Diz, side: Left }] }", "the character Diz has no figure Prefabs/UI/Npcs/1017" },
        { "dev/A", "DialogRole: { enters: [{ npc: Alfred, side: Left }] }", "the character Alfred has no row in DataNpc" },
        { "dev/A", "DialogRole: { exits: [{ npc: Alfred, side: Left }] }", "the character Alfred has no row in DataNpc" },
        { "dev/A", "DialogRole: { enters: [{ npc: Bruce, side: Left }] }", "the rig of Bruce has no face common" },
        { "dev/A", "DialogRole: { enters: [{ npc: Luke, side: Right, clothId: 2 }] }", "the rig of Luke has no cloth 2" },
        { "dev/A", "DialogRole: { enters: [{ npc: Margaret, side: Right, clothId: 5 }] }", "cannot change its cloth to 5" },
        { "dev/A", "DialogRole: { enters: [{ npc: Me, side: Left, clothId: 77 }] }", "there is no dress 77 for the avatar" },
        { "dev/A", "DialogRole: { enters: [{ npc: NPC2, side: Left }] }", "it names NPC2, which no task binds" },
        { "dev/A", "DialogRole: { enters: [{ npc: NPC1, side: Left }] }", "it names NPC1, which only the tasks of a visit" },
        { "story/101/10101", "UpdateRelation: { role: NPC1, updateType: Visitable }", "it names NPC1" },
        { "dev/A", "UpdateRelation: { role: Luke, updateType: GotKey }", "it queues GotKey" },
        { "dev/A", "UpdateRelation: { role: Helen, updateType: Recognize }", "the character Helen has no row" },
    };

    [Theory]
    [MemberData(nameof(CastFaults))]
    public void AStageNodeNamingWhatTheCastLacksFailsLintNamingTheNode(string graph, string entry, string complaint)
    {
        var path = $"Config/Task/{graph}.yaml";
        using var content = Cast((path, $$"""
            nodes:
              - { id: start, Start: {} }
              - {{entry}}
              - Summary
              - TaskResult
              - TaskComplete
              - { id: end, End: {} }
            """));

        // Complaints that no class runs a node are left out, as these cases ask about the cast and
        // not about which node types can run.
        var faults = content.Lint().Where(fault => !fault.Contains("no class runs this node", StringComparison.Ordinal));

        var fault = Assert.Single(faults);
        Assert.Contains($"content/{path}(3): node 1 (", fault);
        Assert.Contains(complaint, fault);
    }

    /// <summary>
    /// These cases are the counterpart of the faults above: NPC1 is refused in dev/A but accepted
    /// in the graphs of a visit and a date, and Luke may wear cloth 1 because his rig has a clip of
    /// that name. One figure stands on each side, which keeps the limits of the stage out of the
    /// result.
    /// </summary>
    [Theory]
    [InlineData("visit/Dialog/dialog_3001", "NPC1")]
    [InlineData("date/Common/2001", "NPC1")]
    [InlineData("dev/A", "Me")]
    public void ACastThatHasAllItNeedsPassesLint(string graph, string npc)
    {
        using var content = Cast(($"Config/Task/{graph}.yaml", $$"""
            nodes:
              - Start
              - DialogRole: { enters: [{ npc: {{npc}}, side: Left }, { npc: Luke, side: Right, clothId: 1 }] }
              - UpdateRelation: { role: {{npc}}, updateType: Visitable }
              - End
            """));

        Assert.Empty(content.Lint());
    }

    /// <summary>
    /// Figures are counted along each way through the graph, and 3 fit on a side. In the first case
    /// calm leaves Luke alone, so Margaret is the second there, but crowd adds Oliver to Luke and
    /// James and makes her the fourth; one bad way is enough. The second counts Oliver, who enters
    /// inside the nested graph. In the third Luke gives up his place on the Right by entering on
    /// the Left. ShowLetter and CloseDialog of the type CloseDialog empty the stage, while the type
    /// UnActive keeps the three.
    /// </summary>
    [Theory]
    [InlineData("""
        - DialogRole: { enters: [{ npc: Luke, side: Right }, { npc: James, side: Right }] }
        - { RandomBranch: { branches: [1, 1] }, out: [calm, crowd] }
        - { id: calm, DialogRole: { exits: [{ npc: James, side: Right }] }, next: more }
        - { id: crowd, DialogRole: { enters: [{ npc: Oliver, side: Right }] } }
        - { id: more, DialogRole: { enters: [{ npc: Margaret, side: Right }] } }
        """, 7, "node 5 (DialogRole): on a way here it leaves 4 figures on the Right, which has 3 places: Luke, James, Oliver")]
    [InlineData("""
        - DialogRole: { enters: [{ npc: Luke, side: Right }, { npc: James, side: Right }] }
        - Container: { graph: dev/Nested }
        - DialogRole: { enters: [{ npc: Margaret, side: Right }] }
        """, 5, "node 3 (DialogRole): on a way here it leaves 4 figures on the Right")]
    [InlineData("""
        - DialogRole: { enters: [{ npc: Luke, side: Right }, { npc: James, side: Right }, { npc: Oliver, side: Right }] }
        - DialogRole: { enters: [{ npc: Luke, side: Left }, { npc: Margaret, side: Right }] }
        - DialogRole: { exits: [{ npc: Oliver, side: Right }] }
        - DialogRole: { enters: [{ npc: Oliver, side: Right }, { npc: Me, side: Left }] }
        """, 0, "")]
    [InlineData("""
        - DialogRole: { enters: [{ npc: Luke, side: Right }, { npc: James, side: Right }, { npc: Oliver, side: Right }] }
        - CloseDialog: { closeDialogType: CloseDialog }
        - DialogRole: { enters: [{ npc: Margaret, side: Right }] }
        """, 0, "")]
    [InlineData("""
        - DialogRole: { enters: [{ npc: Luke, side: Right }, { npc: James, side: Right }, { npc: Oliver, side: Right }] }
        - ShowLetter
        - DialogRole: { enters: [{ npc: Margaret, side: Right }] }
        """, 0, "")]
    [InlineData("""
        - DialogRole: { enters: [{ npc: Luke, side: Right }, { npc: James, side: Right }, { npc: Oliver, side: Right }] }
        - CloseDialog: { closeDialogType: UnActive }
        - DialogRole: { enters: [{ npc: Margaret, side: Right }] }
        """, 5, "node 3 (DialogRole): on a way here it leaves 4 figures on the Right")]
    public void AFourthFigureOnASideOnAnyWayFailsLintNamingTheNode(string entries, int line, string complaint)
    {
        const string Path = "Config/Task/dev/A.yaml";
        using var content = Cast(
            (Nested, "nodes: [Start, { DialogRole: { enters: [{ npc: Oliver, side: Right }] } }, End]"),
            (Path, $"nodes:\n  - Start\n{string.Join('\n', entries.Split('\n').Select(entry => "  " + entry))}\n  - End\n"));

        // Three a side is refused by the screen's edge as well; that is the next test's.
        var faults = content.Lint().Where(fault => !fault.Contains(CutComplaint, StringComparison.Ordinal)).ToList();

        if (line == 0)
        {
            Assert.Empty(faults);
            return;
        }

        var fault = Assert.Single(faults);
        // The fault is handed over as the message, so a failed check shows what lint said.
        Assert.True(fault.Contains($"content/{Path}({line}): {complaint}", StringComparison.Ordinal), fault);
    }

    /// <summary>
    /// What counts is the stage after a node's enters and exits together. In the first case Oliver
    /// comes as James goes, so the Right stays at two, and Luke then takes the place of Me on the
    /// Left. Two on the Right pass, but three are cut, and so are Me and Luke together on the Left.
    /// In the last case the way through calm ends with Luke and Oliver, while crowd keeps James and
    /// makes three.
    /// </summary>
    [Theory]
    [InlineData("""
        - DialogRole: { enters: [{ npc: Me, side: Left }, { npc: Luke, side: Right }, { npc: James, side: Right }] }
        - DialogRole: { enters: [{ npc: Oliver, side: Right }], exits: [{ npc: James, side: Right }] }
        - DialogRole: { enters: [{ npc: Luke, side: Left }], exits: [{ npc: Me, side: Left }] }
        """, 0, "")]
    [InlineData("""
        - DialogRole: { enters: [{ npc: Me, side: Left }, { npc: Luke, side: Left }] }
        """, 3, "node 1 (DialogRole): on a way here it leaves 2 figures on the Left, and the edge of a 800 x 600 screen cuts the outermost: Me, Luke")]
    [InlineData("""
        - DialogRole: { enters: [{ npc: Luke, side: Right }, { npc: James, side: Right }] }
        - { RandomBranch: { branches: [1, 1] }, out: [calm, crowd] }
        - { id: calm, DialogRole: { exits: [{ npc: James, side: Right }] }, next: more }
        - { id: crowd, DialogRole: { enters: [{ npc: Me, side: Left }] } }
        - { id: more, DialogRole: { enters: [{ npc: Oliver, side: Right }] } }
        """, 7, "node 5 (DialogRole): on a way here it leaves 3 figures on the Right, and the edge of a 800 x 600 screen cuts the outermost: Luke, James, Oliver")]
    public void AStageWhoseOutermostFigureTheEdgeOfANarrowScreenWouldCutFailsLint(string entries, int line, string complaint)
    {
        const string Path = "Config/Task/dev/A.yaml";
        using var content = Cast(
            (Path, $"nodes:\n  - Start\n{string.Join('\n', entries.Split('\n').Select(entry => "  " + entry))}\n  - End\n"));

        // Nothing is filtered here: three figures still fit the places of a side, so the complaint
        // about the edge has to be the only one.
        var faults = content.Lint();

        if (line == 0)
        {
            Assert.Empty(faults);
            return;
        }

        var fault = Assert.Single(faults);
        Assert.True(fault.Contains($"content/{Path}({line}): {complaint}", StringComparison.Ordinal), fault);
    }

    /// <summary>
    /// A content folder with a few of the cast: rows, figures and rigs with the common face, but Alfred without a row,
    /// Diz without a figure and Bruce without the face; Luke has his ball coat as the clip "1".
    /// </summary>
    private static SampleContent Cast(params (string Path, string Text)[] graphs)
    {
        const string Body = "bones: { body: {} }";
        const string Clip = "{ length: 1 }";
        // In a raw string with two dollar signs single braces are YAML and double ones take a
        // value, so this becomes { bones: { body: {} }, clips: { common: { length: 1 } } }.
        const string Faced = $$"""{ {{Body}}, clips: { common: {{Clip}} } }""";
        var sources = new List<(string, string)>
        {
            ("Tables/DataNpc.yaml", """
                - { id: 1000, type: 0 }
                - { id: 1017, type: 4 }
                - { id: 2001, type: 2 }
                - { id: 2002, type: 2 }
                - { id: 2003, type: 2 }
                - { id: 2004, type: 2 }
                - { id: 3001, type: 3 }
                """),
            ("Me/rig/Face/skeleton_SkeletonData.yaml", Faced),
            ("Npcs/2001/rig/skeleton_SkeletonData.yaml", $$"""{ {{Body}}, clips: { common: {{Clip}}, "1": {{Clip}} } }"""),
            ("Npcs/2003/rig/skeleton_SkeletonData.yaml", $$"""{ {{Body}}, clips: { sad: {{Clip}} } }"""),
        };
        // These get a rig with nothing but the common face; 1000, 2001 and 2003 have theirs above.
        // 1003 is in both loops but not in DataNpc, and 1017 is in DataNpc but in neither loop,
        // which makes the missing row and the missing figure that the cases of CastFaults rely on.
        foreach (var id in new[] { 1003, 2002, 2004, 3001 })
            sources.Add(($"Npcs/{id}/rig/skeleton_SkeletonData.yaml", Faced));
        foreach (var id in new[] { 1000, 1003, 2001, 2002, 2003, 2004, 3001 })
        {
            // A figure points at its rig by the path without .yaml, so this must match the name
            // under which the rig was added above; 1000 keeps its rig under Me.
            var rig = id == 1000 ? "Me/rig/Face/skeleton_SkeletonData" : $"Npcs/{id}/rig/skeleton_SkeletonData";
            var figure = $$"""{ size: 0, children: { Figure: { size: 0, Rig: { data: {{rig}} } } } }""";
            sources.Add(($"Prefabs/UI/Npcs/{id}.yaml", figure));
        }

        return new SampleContent([.. sources, .. graphs]);
    }
}
