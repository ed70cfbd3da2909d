/*
 * Checks what DressGenerator makes of two copies of a dress, and what that does to the package,
 * the run counters and the reported item flows. Where either child may come out, a test accepts
 * both or repeats the composition. Where the counters decide, it writes them directly first,
 * through Counters and Runs, which hand out the live data the generator reads. A dress id reads as
 * digits for level, style, colour and variant, so 2150 is level 2, style 1, colour 5.
 */
using Kestal.Analytics;
using Kestal.Dress;
using Kestal.Tests.Player;

namespace Kestal.Tests.Dress;

public sealed class ComposeTests : PlayerStage
{
    private static DressGenerator Generator => DressManager.Instance.DressGen;

    private static DressGenData Counters => Info.dressInfo.GenData;

    /// <summary>
    /// Returns the stored array itself, so a test that copies into it changes what the generator
    /// sees. The level is that of the children, which is why composing 1110 is checked under level
    /// 2.
    /// </summary>
    private static int[] Runs(int attr, int level) => Counters.genDataDict[attr].gens[level];

    [Fact]
    public void TwoPlainDressesMakeOneOfTheirTwoChildrenAndAreUsedUp()
    {
        UserDataWriter.package_add(1110, 3);

        var made = Generator.ComposeDress(1110);

        Assert.Contains(made, new[] { 2110, 2150 });
        Assert.Equal((1, 1), (UserDataReader.package_get_cnt(1110), UserDataReader.package_get_cnt(made)));
        // Slot 0 counts level-1 dresses used up, and one composition takes two.
        Assert.Equal([2, 0, 0, 0], Counters.levelCosts);
        Assert.Equal(made == 2110 ? [1, 0] : [0, 1], Runs(1, 2));
        // The gain is reported ahead of the loss, and the order is part of the check.
        Assert.Equal([(made, 1), (1110, -2)], Reports.OfType<ItemFlowInfo>().Select(flow => (flow.ItemId, flow.Delta)));
    }

    [Theory]
    [InlineData(0, 1110)]       // one is not enough
    [InlineData(2, 1501)]       // the special dress has no tree
    [InlineData(2, 5112)]       // nor has the top level
    [InlineData(2, 1990)]       // nor an id without a row
    public void WhatCannotBeComposedGivesNothingAndChangesNothing(int held, int cid)
    {
        // A held of 0 still adds one copy, so that row tests a single dress; the other rows add
        // two, enough to compose if the id allowed it.
        UserDataWriter.package_add(cid, held + (held == 0 ? 1 : 0));
        var before = UserDataReader.package_get_cnt(cid);

        Assert.Equal(0, Generator.ComposeDress(cid));
        Assert.Equal(before, UserDataReader.package_get_cnt(cid));
        Assert.Equal([0, 0, 0, 0], Counters.levelCosts);
    }

    [Theory]
    [InlineData(650, new[] { 1, 0 }, 2150, new[] { 0, 1 })]    // the two take turns
    [InlineData(650, new[] { 0, 1 }, 2110, new[] { 1, 0 })]
    [InlineData(500, new[] { 2, 0 }, 2150, new[] { 0, 1 })]    // not a third time in a row
    [InlineData(500, new[] { 2, 2 }, 2110, new[] { 1, 0 })]    // both ran twice: the second is excluded
    public void LaterTheRunsOfAParentsChildrenDecideWhichComesOut(int usedPlain, int[] runs, int expected, int[] after)
    {
        // Both the number of plain dresses used and the runs must be in place before composing, as
        // they settle the choice. From runs [1, 0] at 650 the second child is due, which leaves
        // its own run at 1 and puts the first back to 0.
        Counters.levelCosts[0] = usedPlain;
        runs.CopyTo(Runs(1, 2), 0);
        UserDataWriter.package_add(1110, 2);

        Assert.Equal(expected, Generator.ComposeDress(1110));
        Assert.Equal(after, Runs(1, 2));
    }

    [Theory]
    [InlineData(24, true, false, 4360)]
    [InlineData(24, false, true, 4350)]
    [InlineData(23, false, true, 0)]
    [InlineData(24, true, true, 0)]
    public void PastTheCapOfTopDressesALevelThreeDressMakesTheChildThePlayerHas(
        int distinct, bool holdsFirst, bool holdsSecond, int always)
    {
        // 3360 is Grace in black; its children are 4360 (black) and 4350 (yellow).
        var (first, second) = (4360, 4350);
        var others = DressManager.DressLevelColorMap.Keys
            .SelectMany(style => DressManager.ColorsOf(style, 4).Select(color => DressManager.GetCid(4, (int)style, (int)color, 0)))
            .Where(cid => cid != first && cid != second);
        // Fills up to the wanted number of distinct level-4 dresses, counting the children already
        // held: 24 with one child held takes 23 others, and with both held 22.
        foreach (var cid in others.Take(distinct - (holdsFirst ? 1 : 0) - (holdsSecond ? 1 : 0)))
            UserDataWriter.package_add(cid, 1);
        if (holdsFirst)
            UserDataWriter.package_add(first, 1);
        if (holdsSecond)
            UserDataWriter.package_add(second, 1);
        Counters.levelCosts[0] = 100;

        var made = new HashSet<int>();
        // Twenty rounds make it very unlikely that a free choice yields one child alone. Each
        // round brings its own two copies, so the supply never runs out.
        for (var i = 0; i < 20; i++)
        {
            UserDataWriter.package_add(3360, 2);
            made.Add(Generator.ComposeDress(3360));
        }

        // A set has no promised order, so it is sorted downwards to match 4360 before 4350.
        Assert.Equal(always == 0 ? [first, second] : [always], made.OrderDescending());
    }

    [Fact]
    public void ATopDressKeepsItsColourAndTheVariantsAlternateLate()
    {
        Counters.levelCosts[3] = 300;
        UserDataWriter.package_add(4230, 6);

        // ToList composes exactly three times here; left lazy, each later assert would compose
        // again and use up more dresses.
        var made = Enumerable.Range(0, 3).Select(_ => Generator.ComposeDress(4230)).ToList();

        // Dropping the last digit leaves style and colour: 5231 would give 5 and 23, so the
        // variant alone may differ.
        Assert.All(made, cid => Assert.Equal((5, 23), (cid / 1000, cid % 1000 / 10)));
        Assert.Equal(made[0], made[2]);
        Assert.NotEqual(made[0], made[1]);
    }
}
