/*
 * Checks that a letter node hides the dialog box, brings up the letter and holds the graph until
 * the letter has been hidden and destroyed.
 */
using Kestal.Story;

namespace Kestal.Tests.Story.Nodes.Letter;

public sealed class ShowLetterNodeTests : GraphTest
{
    public ShowLetterNodeTests() => World.Current.Scenes.Load(SceneNames.Home);

    public override void Dispose()
    {
        // The node leaves the box hidden, so it is reset for whatever uses it next.
        UIDialog.Current?.Reset();
        base.Dispose();
    }

    [Fact]
    public void TheBoxGoesAwayTheLetterComesAndTheGraphGoesOnOnlyOnceItHasFadedOut()
    {
        var graph = Start(GraphSketch.Chain(ZentiNodeType.ShowLetter));
        TestGame.RunUntil(() => World.Current.FindComponent<UILetter>() is not null);
        var letter = World.Current.FindComponent<UILetter>()!;

        Assert.Equal(DialogState.Hided, UIDialog.Instance.DialogState);
        // Three fade lengths pass without Hide, which shows that time alone does not release the
        // graph.
        TestGame.RunFor(UILetter.FadeSeconds * 3);
        Assert.Equal(ZentiNodeType.ShowLetter, graph.currNode?.NodeType);

        letter.Hide();
        TestGame.RunUntil(() => graph.IsFinish);
        Assert.False(letter.SceneObject.IsAlive);
    }
}
