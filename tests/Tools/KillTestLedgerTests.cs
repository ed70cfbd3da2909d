using Kestal.Config;
using Kestal.Player;
using Kestal.Story;

namespace Kestal.Tests.Tools;

/// <summary>The kill test's ledger across a kill, and what a start's record may hold of the gains it names.</summary>
public sealed class KillTestLedgerTests
{
    private const string Pack = "coins:1000";
    private const string Mail = "coins:35 item108:1 item1230:1";
    private const string Win = "win coins:60 level:1 stars:1";

    /// <summary>A story bought with the star of the win before it: an attribute, a character's favour by the answer, a dress.</summary>
    private const string Story = "story stars:-1 attr101:5 favor1004:2 item3320:1";

    /// <summary>
    /// Each case: the gains of the ledger as "kind counts" (told of) or "kind counts ?" (asked for, not told of), the record at
    /// the start after them, and what the book makes of it: a fault's words, or the gains counted as given.
    /// </summary>
    public static TheoryData<string[], string, string> Starts => new()
    {
        { [$"purchase {Pack}"], "coins:3000", "given 1" },
        { [$"purchase {Pack} ?"], "coins:3000", "given 1, before told 1" },
        { [$"purchase {Pack} ?"], "coins:2000", "cut off 1" },
        { [$"purchase {Pack}"], "coins:2000", "a gain lost" },
        { [$"purchase {Pack} ?"], "coins:4000", "a gain given twice" },
        { [$"purchase {Pack}"], "coins:4000", "a gain given twice" },
        { [$"mail {Mail}", $"purchase {Pack} ?"], "coins:3035 item108:1 item1230:1", "given 2, before told 1" },
        { [$"mail {Mail}"], "coins:2035 item108:1", "a gain lost" },
        { [$"mail {Mail}"], "coins:2035 item108:7 item1230:1", "given 1" },
        { [$"win coins:60 level:1 stars:1 ?", "gift coins:100"], "coins:2160 level:1 stars:1", "given 2, before told 1" },
        { [$"win coins:60 level:1 stars:1 ?", "gift coins:100"], "coins:2100 level:1 stars:1", "gains that do not add up" },
        { [Win, Story], "coins:2060 level:1 attr101:5 favor1004:2 item3320:1", "given 2" },
        { [Win, $"{Story} ?"], "coins:2060 level:1 attr101:5 favor1004:2 item3320:1", "given 2, before told 1" },
        { [Win, $"{Story} ?"], "coins:2060 level:1 stars:1", "given 1, cut off 1" },
        { [Win, Story], "coins:2060 level:1 attr101:5 item3320:1", "0 favor1004 where the gains make 2 (a gain lost)" },
        { [Win, $"{Story} ?"], "coins:2060 level:1 attr101:10 favor1004:4 item3320:2", "a gain given twice" },
        { [Win, Story], "coins:2060 level:1 stars:1 attr101:5 favor1004:2 item3320:1", "1 stars where the gains make 0" },
        { [Win, $"{Story} ?"], "coins:2060 level:1 attr101:5 favor1004:2", "gains that do not add up" },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void AStartHoldsEachGainToldOfOnceAndEachOtherOnceOrNot(string[] gains, string record, string expected)
    {
        using var folder = new TempFolder();
        using (var ledger = new Ledger(folder.Root))
        {
            ledger.Unwatch("item108");
            foreach (var gain in gains.Select(gain => gain.Split(' ')))
            {
                var isTold = gain[^1] != "?";
                var id = ledger.Ask(gain[0], Tally.Parse(gain[1..].Where(word => word != "?")));
                if (isTold)
                    ledger.Give(id);
            }
        }

        var book = new GainBook(Tally.Parse(["coins:2000"]));
        var (written, unwatched) = Ledger.Read(folder.Root);
        var said = Record.Exception(() => book.Settle(written, unwatched, Tally.Parse(record.Split(' '))))?.Message
            ?? string.Join(", ", new[] { ("given", Sum(book.Checked)), ("before told", Sum(book.FoundUntold)), ("cut off", Sum(book.NeverGiven)) }
                .Where(count => count.Item2 > 0).Select(count => $"{count.Item1} {count.Item2}"));
        Assert.Contains(expected, said, StringComparison.Ordinal);

        int Sum(Func<string, int> count) => gains.Select(gain => gain.Split(' ')[0]).Distinct().Sum(count);
    }

    /// <summary>
    /// A task's gain and a record count the same names: the star spent, the attributes that a record keeps, and the favour of a
    /// character only once the player knows her, as a record keeps no other.
    /// </summary>
    [Fact]
    public void ATasksGainCountsItsStarAttributesAndTheFavourOfKnownCharactersAsTheRecordDoes()
    {
        AwardConf[] awards =
        [
            AwardConf.CreateAttr(UserAttr.Art, 5), AwardConf.CreateAttr(UserAttr.Favor, 3), AwardConf.CreateFavor(1004, 2),
            AwardConf.CreateFavor(2001, 4), AwardConf.CreateItem(3320, 1), AwardConf.CreateItem(ZentiItems.Energy, 5),
        ];
        Assert.Equal("attr101:5 favor1004:2 item3320:1 stars:-1", Tally.OfTask(1, awards, character => character == 1004).ToString());

        var record = new UserInfo();
        (record.basicInfo.art, record.basicInfo.reputation, record.packageInfo.star) = (5, 7, 2);
        record.relationInfo.relations.AddRange([new Relation(1004) { favor = 2 }, new Relation(2001)]);
        Assert.Equal("attr101:5 attr108:7 favor1004:2 stars:2", Tally.Of(record).ToString());
    }

    [Fact]
    public void AGainThatAStartFoundNotGivenMustNotComeLaterNorOneFoundGivenGo()
    {
        using var folder = new TempFolder();
        using var ledger = new Ledger(folder.Root);
        var none = new HashSet<string>();
        var book = new GainBook(Tally.Parse(["coins:2000"]));
        ledger.Ask("purchase", Tally.Parse([Pack]));
        book.Settle(Ledger.Read(folder.Root).Gains, none, Tally.Parse(["coins:2000"]));
        ledger.Ask("gift", Tally.Parse(["coins:100"]));
        book.Settle(Ledger.Read(folder.Root).Gains, none, Tally.Parse(["coins:2100"]));
        book.CheckTheServersCopy(Tally.Parse(["coins:2100"]));

        string[] faults =
        [
            .. new[] { "coins:3100", "coins:2000" }.Select(record => Assert.Throws<KillTestFault>(
                () => book.Settle(Ledger.Read(folder.Root).Gains, none, Tally.Parse([record]))).Message),
            Assert.Throws<KillTestFault>(() => book.CheckTheServersCopy(Tally.Parse(["coins:2000"]))).Message,
        ];
        Assert.Collection(
            faults,
            late => Assert.Contains("a gain given twice", late, StringComparison.Ordinal),
            gone => Assert.Contains("a gain lost", gone, StringComparison.Ordinal),
            copy => Assert.Contains("2000 coins where the record has 2100", copy, StringComparison.Ordinal));
    }

    [Fact]
    public void ALineThatAKillCutShortIsNotReadAndTheNextPlayWritesOnAfterIt()
    {
        using var folder = new TempFolder();
        using (var ledger = new Ledger(folder.Root))
            ledger.Give(ledger.Ask("gift", Tally.Parse(["coins:100"])));
        File.AppendAllText(folder[Ledger.FileName], "given gi");
        Assert.Single(Ledger.Read(folder.Root).Gains, gain => gain.IsGiven);

        using (var ledger = new Ledger(folder.Root))
            ledger.Ask("mail", Tally.Parse(["coins:35"]));
        var gains = Ledger.Read(folder.Root).Gains;
        Assert.Equal([("gift", true), ("mail", false)], gains.Select(gain => (gain.Kind, gain.IsGiven)));
        Assert.Equal(2, gains.Select(gain => gain.Id).Distinct().Count());
    }

    /// <summary>
    /// The record of a start is weighed against what the ledger held as it was reported: the play goes on at once, and a gain
    /// given or asked before the start was heard must neither be missed in that record nor settled as cut off.
    /// </summary>
    [Fact]
    public void AStartHeardLateIsWeighedWithoutTheGainsWrittenAfterIt()
    {
        using var folder = new TempFolder();
        using var ledger = new Ledger(folder.Root);
        var none = new HashSet<string>();
        var book = new GainBook(Tally.Parse(["coins:2000"]));
        ledger.Give(ledger.Ask("gift", Tally.Parse(["coins:100"])));
        ledger.Start();
        ledger.Give(ledger.Ask("gift", Tally.Parse(["coins:250"])));
        var late = ledger.Ask("mail", Tally.Parse(["coins:35"]));
        book.Settle(Ledger.Read(folder.Root).Gains, none, Tally.Parse(["coins:2100"]));

        ledger.Give(late);
        ledger.Start();
        book.Settle(Ledger.Read(folder.Root).Gains, none, Tally.Parse(["coins:2385"]));
        Assert.Equal(3, book.Checked("gift") + book.Checked("mail"));
        Assert.Equal(0, book.NeverGiven("gift") + book.NeverGiven("mail"));
    }
}
