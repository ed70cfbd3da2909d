using Kestal.Story;
using Kestal.Tests.UI;

namespace Kestal.Tests.Story.Nodes.Scenes;

/// <summary>Runs graphs of a new player's task over a new book, open at the home street, with the main canvas for cards.</summary>
public abstract class StoryBookTest : GraphTest
{
    protected const int Park = 1002;
    protected const int Salon = 1007;
    protected const int Studio = 2005;

    /// <summary>The middle of the screen, where a tap reaches a card.</summary>
    protected static readonly Vector2 Middle = new(568, 320);

    protected StoryBookTest()
    {
        UserInfoManager.Instance.StartOver();
        InterfaceStage.ChangeScene();
        HomeWorld.Instance?.SceneObject.DestroyNow();
        HomeWorld.GetOrCreate().Init();
        Book.AutoFlipTo(PageIds.Home, FlipDir.Right);
        Settle();
        RunTask();
    }

    protected static BookManager Book => BookManager.Instance;

    protected static UnLockScene? Card => World.Current.FindComponent<UnLockScene>();

    protected PointerDriver Pointer { get; } = new(() => TestGame.Tick());

    public override void Dispose()
    {
        HomeWorld.Instance?.SceneObject.DestroyNow();
        base.Dispose();
        InterfaceStage.ClearScene();
        UserInfoManager.Instance.StartOver();
    }

    protected static void Settle() => TestGame.RunUntil(() => Book.IsIdle);

    /// <summary>Starts a graph of the nodes in turn, each leading to the next, between a start and an end.</summary>
    protected static BehaviorGraph Play(params (ZentiNodeType Type, BaseNodeInfo Record)[] nodes)
    {
        var sketch = new GraphSketch().Add(ZentiNodeType.Start, 1);
        foreach (var ((type, record), index) in nodes.Select((node, index) => (node, index)))
            sketch.Add(record, type, index + 2);
        return Start(sketch.Add(ZentiNodeType.End).Build());
    }

    /// <summary>Runs until the graph stands at its end, or has ended.</summary>
    protected static void UntilEnd(BehaviorGraph graph) =>
        TestGame.RunUntil(() => graph.currNode is null or { NodeType: ZentiNodeType.End });

    /// <summary>Runs until a card has come in and answers taps.</summary>
    protected static UnLockScene UntilCard()
    {
        TestGame.RunUntil(() => Card is { IsClickable: true });
        return Card!;
    }

    protected static (ZentiNodeType, BaseNodeInfo) Scene(int id, FlipDir mode = FlipDir.Right) =>
        (ZentiNodeType.TaskScene, new TaskSceneNodeInfo { sceneId = id, mode = mode });

    protected static (ZentiNodeType, BaseNodeInfo) House(int id, FlipType flip = FlipType.Open) =>
        (ZentiNodeType.TaskHouse, new TaskHouseNodeInfo { sceneId = id, flipType = flip });

    protected static (ZentiNodeType, BaseNodeInfo) Item(string name, FlipType flip = FlipType.Open) =>
        (ZentiNodeType.TaskFlipItem, new TaskItemNodeInfo { itemName = name, flipItemType = flip });

    protected static bool IsUnlocked(int id) => UserDataReader.Info.sceneInfo.IsUnLockScene(id);

    protected static SceneInfoHolder Where => Context.GetHolder<SceneInfoHolder>();
}
