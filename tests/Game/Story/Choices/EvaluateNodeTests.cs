/*
 * Checks that an evaluate node leaves by the output numbered like its score, held between 0 and
 * the highest of its kind. The graph has a delay behind each output, and the delay reached tells
 * which output was taken.
 */
using Kestal.Dress;
using Kestal.Story;
using Kestal.Tasks;

namespace Kestal.Tests.Story.Choices;

public sealed class EvaluateNodeTests : GraphTest
{
    public EvaluateNodeTests() => RunTask(TaskType.Salon);

    [Theory]
    [InlineData(EvaluateType.Knowledge, 2, 2)]
    [InlineData(EvaluateType.Knowledge, 0, 0)]
    [InlineData(EvaluateType.Knowledge, 5, 2)]
    [InlineData(EvaluateType.Knowledge, -1, 0)]
    [InlineData(EvaluateType.ChoosePart, 3, 3)]
    [InlineData(EvaluateType.ChoosePart, 7, 3)]
    [InlineData(EvaluateType.Dress, 9, 1)]
    [InlineData(EvaluateType.Dress, 8, 0)]
    [InlineData(EvaluateType.EQ, (int)AnswerResult.Correct, 1)]
    [InlineData(EvaluateType.EQ, (int)AnswerResult.Wrong, 0)]
    [InlineData(EvaluateType.EQ, (int)AnswerResult.None, 0)]
    [InlineData((EvaluateType)9, 1, 0)]
    public void AnEvaluationLeavesByTheOutputOfItsScoreWithinTheHighestOfItsKind(EvaluateType type, int score, int output)
    {
        // The same number goes into each kind's holder, so the type alone decides the result. The
        // dress total is fixed at 9: a score of 9 gives 1, and 8 gives 0.
        Context.GetHolder<KnowledgeDataHolder>().Score = score;
        Context.GetHolder<ChoosePartDataHolder>().ChoosePartScore = score;
        (Context.GetHolder<DressDataHolder>().DressScore, Context.GetHolder<DressDataHolder>().TotalScore) = (score, 9);
        Context.GetHolder<QuestionDataHolder>().AnswerResult = (AnswerResult)score;
        // One output more than the highest score, as 0 has its own: Knowledge, with 2, gets three.
        // An unknown kind still gets one.
        var outputs = Math.Max(1, EvaluateNodeInfo.TotolScore(type) + 1);
        var sketch = new GraphSketch().Add(ZentiNodeType.Start, 1)
            .Add(new EvaluateNodeInfo { evaluateType = type }, ZentiNodeType.DressEvaluate, [.. Enumerable.Range(2, outputs)]);
        for (var i = 0; i < outputs; i++)
            sketch.Add(new TaskDelayNodeInfo { delay = 100 }, ZentiNodeType.Delay, -1);
        var graph = Start(sketch.Build());
        TestGame.Tick(2);

        // Start is node 0 and the evaluation node 1, so a Knowledge score of 5 is held to 2 and
        // leads to node 4.
        Assert.Equal(2 + output, graph.currNode!.Info.nodeIndex);
    }
}
