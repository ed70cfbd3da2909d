/*
 * Works out the expected scores from the award tables and compares them with what SummaryUtil
 * gives for a player at the starting levels. The kind of task decides whether a part earns
 * reputation or favour. Where fractions arise, the place of the cast to int is part of the rule.
 */
using Kestal.Tasks;
using Kestal.Tests.Player;

namespace Kestal.Tests.Tasks;

/// <summary>The scores of a task's parts at the player's current levels.</summary>
public sealed class SummaryUtilTests : PlayerStage
{
    [Fact]
    public void TheGainsOfAPartFollowTheBaseRowOfTheReputationLevel()
    {
        var baseReputation = SummaryUtil.BaseReputation;
        var studyAward = DataManager.Instance.dataStudyAwards.Get(1)!.attr_add;

        Assert.Equal(DataManager.Instance.dataTaskAwardBases.Get(101)!.repuration, baseReputation);
        // Rounding to the nearest comes before the multiplication, so three answers earn three
        // times a whole number.
        Assert.Equal(3 * (int)(studyAward * 0.1 + 0.5), SummaryUtil.GetStudyScore(UserAttr.Art, 3));
        Assert.Equal(new AttrAdd(UserAttr.Reputation, (int)(baseReputation * 0.2f)), SummaryUtil.GetQuestionAdd(TaskType.Visit, true));
        Assert.Equal(new AttrAdd(UserAttr.Reputation, 0), SummaryUtil.GetQuestionAdd(TaskType.Salon, false));
        Assert.Equal(new AttrAdd(UserAttr.Favor, 2), SummaryUtil.GetQuestionAdd(TaskType.Date, true));
        // Null means that a study has no question gain at all, unlike the salon's wrong answer
        // above, which gives a gain of 0.
        Assert.Null(SummaryUtil.GetQuestionAdd(TaskType.Study, true));
        // Here the product is cut only at the end: a base of 12 would give 4 * 1.2 = 4.8, and so
        // 4.
        Assert.Equal(new AttrAdd(UserAttr.Reputation, (int)(4 * (baseReputation * 0.1))), SummaryUtil.GetChoosePartAdd(4));
        Assert.Equal(new AttrAdd(UserAttr.Favor, 5), SummaryUtil.GetDressAdd(new DateTask(), 5));
        Assert.Equal(new AttrAdd(UserAttr.Reputation, 5), SummaryUtil.GetDressAdd(new VisitTask(), 5));
    }
}
