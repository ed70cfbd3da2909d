/*
 * Plays the game's own opening task by simulated input and then reads the player's record to see
 * what it left behind. The delegate given to RunUntil does the work: it adds up stepped time,
 * makes a tap when one is due and reports the end once TaskManager holds no context. The checks
 * that follow cover relations, the opening's config id, unlocked scenes and the count of each
 * dress given.
 */
using Kestal.Dress;
using Kestal.Story;
using Kestal.Tasks;
using Kestal.Tests.Story.Nodes.Scenes;

namespace Kestal.Tests.Tasks;

/// <summary>The opening of a new player, played by taps from its first line to the home page.</summary>
public sealed class OpeningTests : StoryBookTest
{
    private const float TapEverySeconds = 0.5f;
    private const float LimitSeconds = 200;

    [Fact]
    public void TheOpeningMeetsTheTownMakesThreeVisitableAndMarksItselfDoneWithItsDressesGivenOnce()
    {
        // A task still running would get in the way of the start, and configId goes to 0 because
        // the last checks look for its change to 1.
        TaskManager.Instance.EndTask();
        UserDataReader.Info.taskInfo.configId = 0;
        var dresses = DressManager.GetAwardsByInitTask();

        new InitTask().Start();
        Assert.NotNull(TaskManager.Instance.TaskContext);
        var sinceTap = 0f;
        var total = 0f;
        TestGame.RunUntil(() =>
        {
            sinceTap += TestGame.Step;
            total += TestGame.Step;
            // RunUntil gets one second more than this limit, so a stalled opening fails here
            // first, with the node it stands at in the message.
            if (total > LimitSeconds)
                Assert.Fail($"The opening stands at {TaskManager.Instance.BehaviorGraph?.currNode?.NodeType}.");
            if (sinceTap >= TapEverySeconds)
            {
                sinceTap = 0;
                // The order matters: a role card that can be clicked comes before a dialog ready
                // for its next line, and a tap on the middle of the screen is left for the rest.
                if (World.Current.FindComponent<UnLockRole>() is { IsCanClick: true, SceneObject.IsActive: true } card)
                    card.OnClicked();
                else if (UIDialog.Current is { dialogContent.isNextShow: true } dialog)
                    dialog.OnClick();
                else
                    Pointer.Click(Middle);
            }

            return TaskManager.Instance.TaskContext is null;
        }, limitSeconds: LimitSeconds + 1);

        var relations = UserDataReader.relation_get_all().ToDictionary(relation => relation.npcId, relation => relation.progress);
        Assert.Equal(
            [RelationProgress.Recognize, RelationProgress.Recognize, RelationProgress.Visitable, RelationProgress.Visitable,
             RelationProgress.Visitable],
            new[] { 1005, 2001, 3001, 3003, 3004 }.Select(npc => relations.GetValueOrDefault(npc, RelationProgress.Unknow)));
        Assert.Equal(1, UserDataReader.Info.taskInfo.configId);
        Assert.True(IsUnlocked(1001) && IsUnlocked(Park));
        Assert.All(dresses, dress => Assert.Equal(dress.Value, UserDataReader.package_get_cnt(dress.Key)));
        Assert.Null(UserDataReader.Info.taskInfo.taskPending);
    }
}
