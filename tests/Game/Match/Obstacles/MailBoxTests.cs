/*
 * Hits mail boxes and compares the goal, which drops with the hit, with the Collect events, which
 * come once a letter is out.
 */
using Kestal.Match;
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public sealed class MailBoxTests
{
    [Fact]
    public void ABoxSendsOneLetterAtATime()
    {
        using var level = Boxes(wanted: 5);
        // The second hit finds the first letter still on its way and sends nothing, so the goal
        // stays at 5 - 1 = 4.
        level.Hit((0, 0)).UntilStable().Hit((0, 0));
        TestGame.RunFor(1);
        Assert.Equal((4, 1), (level.Left(ItemType.Mail), Letters(level)));

        level.Hit((0, 0));
        Assert.Equal(3, level.Left(ItemType.Mail));
    }

    [Fact]
    public void TheLastLetterGetsOutBeforeItsBoxCloses()
    {
        using var level = Boxes(wanted: 2);
        level.Hit((0, 0));
        TestGame.RunFor(0.4f);
        level.Hit((1, 0)).Hit((2, 0)).Until(() => !level[0, 0].Piece!.mailBox.isActive);
        // Both wanted letters are promised by now, so the first and third box are closed; the
        // second stays open for its own letter.
        Assert.Equal([false, true, false], level.Pieces.Select(box => box.mailBox.isActive));

        TestGame.RunFor(1);
        Assert.Equal(2, Letters(level));
        Assert.DoesNotContain(level.Pieces, box => box.mailBox.isActive);
    }

    [Fact]
    public void WithoutAGoalABoxStaysIdle()
    {
        using var level = Play("MailBox");
        level.Hit((0, 0));
        TestGame.RunFor(1);
        Assert.Equal((0, true), (Letters(level), level.Pieces.Single().mailBox.isActive));
    }

    /// <summary>
    /// The jelly goal keeps the level from ending when the mail is complete.
    /// </summary>
    private static PlayedLevel Boxes(int wanted) => Play(LevelSketch.Parse("MailBox MailBox MailBox", refill: false)
        .WithGoals((ItemType.Mail, 1, wanted), (ItemType.Jelly, 1, 99)));

    private static int Letters(PlayedLevel level) => level.Events.Count(type => type == ZentiEventType.Collect);
}
