/*
 * Lints the game's own content, which must have no faults, and then a small sample with one bad
 * file added per case. The sample has to be faultless by itself, because each case demands exactly
 * one fault from the whole folder. The cases lean on names the sample defines, or on near misses
 * of them, so changing the sample can change what a case proves.
 */
using static Kestal.Tests.Tools.SampleContent;

namespace Kestal.Tests.Tools;

public sealed class LintTests
{
    /// <summary>
    /// Pairs of path and text that must lint clean together. Besides sound uses, they hold things
    /// that must not be taken for faults: a text key inside a comment, a TryLoad of a missing
    /// picture, a constant for an atlas that does not exist but is not used, a path with an open
    /// {id}, and a mail address. The cases below rely on what is absent here: there is a k.day_1
    /// but no k.day_2, an item 101 but no 102, a star but no moon, a clip ring but no toll, a curve
    /// arc but no loop.
    /// </summary>
    private static readonly (string, string)[] SoundContent =
    [
        ("Config/i18n/langconfig.yaml",
            "{ defaultGameLang: en, splits: [{ gameLangStr: en, desc: E }, { gameLangStr: zh, desc: Z }] }"),
        ("Texts/base.yaml", "k.day_1: { en: One, zh: 一 }"),
        ("Tables/DataItem.yaml", "[{ id: 101, name: k.day_1, img: Main/main_atlas.png@star }]"),
        ("Sprites/Main/main_atlas/star.svg", Drawing("", """viewBox="0 0 2 2" """)),
        ("Rigs/Bell.yaml", "{ bones: { body: { picture: Main/main@star } }, clips: { ring: { length: 1 } } }"),
        ("Prefabs/Frame.yaml", "PrefabLink: { root: $ }"),
        ("Prefabs/UI/Popups/Shop.yaml",
            "{ use: Frame, PrefabLink: { prefab: $ }, children: { arc: { AnimCurveTemplate: {} } } }"),
        ("Names.cs", """
            public const string Main = "Main/main_atlas.png";
            public const string Popups = "Prefabs/UI/Popups/";
            public const string Unused = "Main/other_atlas.png";
            """),
        ("Sound.cs", """
            Show($"k.day_{day}", "k.day_" + day, GetFrom(Names.Main, "star"), GetPopup("shop"), Names.Popups + "Shop.prefab");
            rig.Play("ring"); CurveFlyTo(info, "arc"); dataItems.Get(101); // "k.in_a_comment"
            TryLoad<Sprite>("Maybe/there.png"); Load($"Scenes/{id}/page.prefab"); Mail("help@example.org");
            """),
    ];

    [Fact]
    public void TheGamesContentIsFreeOfFaults()
    {
        // Sources are linted along with content, as names used in code must resolve to content
        // too.
        var faults = Linter.Check(Repository.Content, Repository.GameSources, Repository.PackFolder);

        // Joining the faults into the message makes a failing run show them all at once.
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// A new case needs a path that the sample does not use, text that breaks one rule only, and
    /// the fault on its first line. Constants are followed across files: Names.Popups in A.cs takes
    /// its value from Names.cs, so "{Names.Popups}Bank.prefab" is reported as
    /// Prefabs/UI/Popups/Bank.prefab.
    /// </summary>
    [Theory]
    [InlineData("Prefabs/A.yaml", "Wobble: {}", "no component 'Wobble'")]
    [InlineData("Prefabs/A.yaml", "Image: { picture: x }", "no field 'picture'")]
    [InlineData("Prefabs/A.yaml", "Image: { sprite: main@moon }", "no Sprite 'main@moon'")]
    [InlineData("Prefabs/A.yaml", "Button: { click: Button.Explode }", "no method")]
    [InlineData("Prefabs/A.yaml", "PrefabLink: { root: $ }", "needs its field 'prefab'")]
    [InlineData("Prefabs/A.yaml", "PrefabLink: { root: $, prefab: A }", "needs itself")]
    [InlineData("Prefabs/A.yaml", "Rig: { data: Bell, clip: toll }", "no clip 'toll'")]
    [InlineData("Prefabs/A.yaml", "{ Text: {}, LangText: { langKey: k.night } }", "no text 'k.night'")]
    [InlineData("Prefabs/A.yaml", "ClickSound: { soundClip: UI/honk }", "no sound 'UI/honk'")]
    [InlineData("Styles/a.yaml", "weight: heavy", "no field 'weight'")]
    [InlineData("Texts/more.yaml", "k.a: { en: A }", "missing in 'zh'")]
    [InlineData("Texts/more.yaml", "k.a: { en: '{0} of {1}', zh: '{0}' }", "different placeholders")]
    [InlineData("Texts/more.yaml", "k.a: { en: 🦄, zh: 马 }", "no font can draw")]
    [InlineData("Texts/more.yaml", "k.day_1: { en: A, zh: 一 }", "already given")]
    [InlineData("Tables/DataItemShop.yaml", "[{ id: 1, item_id: 102 }]", "DataItem has no row 102")]
    [InlineData("Tables/DataItemShop.yaml", "[{ id: 1, cost: 5 }]", "no column 'cost'")]
    [InlineData("Tables/DataNpc.yaml", "[{ id: 1, live_house: 2005 }]", "DataScene has no row 2005")]
    [InlineData("Tables/DataDialog.yaml", "[{ id: 1, npc_id: 10101, type: 0 }]", "DataNpc has no row 10101")]
    [InlineData("Preloads/a.yaml", "HomeCommon: { Prefab: [Frame] }", "no Prefab 'Frame'")]
    [InlineData("A.cs", """Show("k.day_2");""", "no text 'k.day_2'")]
    [InlineData("A.cs", """Show($"k.month_{month}");""", "no text 'k.month_{month}'")]
    [InlineData("A.cs", """Load($"{Names.Popups}Bank.prefab");""", "no resource 'Prefabs/UI/Popups/Bank.prefab'")]
    [InlineData("A.cs", """GetFrom(Names.Main, "moon");""", "no sprite 'Main/main_atlas.png@moon'")]
    [InlineData("A.cs", """PlayEffect("Scene/Bell", true);""", "no sound 'Scene/Bell'")]
    [InlineData("A.cs", """GetUiElement<Bar>("Bar", root);""", "named 'Bar'")]
    [InlineData("A.cs", "PopupUtils.Open<Bank>(nameof(Bank));", "named 'Bank'")]
    [InlineData("A.cs", """new EffectConfig(Names.Popups, "puff");""", "no effect 'Prefabs/UI/Popups/puff'")]
    [InlineData("A.cs", """rig.Play("toll");""", "no clip 'toll'")]
    [InlineData("A.cs", """CurveFlyTo(new(a, b), "loop");""", "no curve 'loop'")]
    [InlineData("A.cs", "dataItems.Get(102);", "no item '102'")]
    public void AFaultIsFoundAndNothingElse(string path, string text, string complaint)
    {
        using var content = new SampleContent([.. SoundContent, (path, text)]);

        // Fails on no fault and equally on a second one, so a complaint that drags another along
        // is caught.
        var fault = Assert.Single(content.Lint());

        Assert.Contains($"{path}(1): ", fault);
        Assert.Contains(complaint, fault);
    }
}
