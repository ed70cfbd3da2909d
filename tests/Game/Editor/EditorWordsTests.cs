/*
 * Checks the wording that the level editor shows: the words for each enumeration, their Chinese
 * forms, and number fields that stay blank while unset. The first test goes through LEUtil for
 * every type in Named. The other two open a level and click a cell before they look at the cell
 * panel.
 */
using Kestal.LevelEditor;

namespace Kestal.Tests.Editor;

public sealed class EditorWordsTests : EditorStage
{
    /// <summary>The enumerations that the editor's lists name in words rather than codes.</summary>
    private static readonly Type[] Named =
    [
        typeof(CellType), typeof(CellGravity), typeof(CellGateway), typeof(GenType), typeof(PaletteType), typeof(LevelMode),
        typeof(LevelGrade), typeof(MatchBringType), typeof(ColorType), typeof(BombType), typeof(ItemType),
    ];

    [Fact]
    public void EveryValueOfTheListsHasAWordOfItsOwnAndNoneIsTheFilesName()
    {
        Open("words.json");
        // An enumeration with two values under one word has fewer distinct names than names, and
        // an underscore betrays a raw identifier.
        Assert.All(Named, type =>
        {
            var names = LEUtil.GetDropDownOps(type);
            Assert.Equal(names.Count, names.Distinct().Count());
            Assert.DoesNotContain(names, name => name.Contains('_', StringComparison.Ordinal));
        });
        Assert.Equal(LangUtil.Get("k.item_color_ball"), LEUtil.NameOf(MatchBringType.Color));
        Assert.Equal(LEUtil.NameOf(BombType.Color), LEUtil.NameOf(MatchBringType.Color), StringComparer.OrdinalIgnoreCase);
    }

    [Fact]
    public void InChineseTheListsOfTheCellAndTheLevelSpeakChinese()
    {
        // The switch comes before the editor opens, so its lists are filled in Chinese; English is
        // put back even on failure because the language manager is shared.
        LanguageManager.Instance.SwitchTo("zh");
        try
        {
            Open("words.json");
            ClickCell(0, 0);
            Dropdown[] lists =
            [
                Cells.cellType, Cells.gravity, Cells.ddGateway, Cells.ddGenType, Cells.ddPalette, Cells.ddSign,
                Cells.ddWrapperCond_1, Editor.infoPannel.ddLevelMode, Editor.infoPannel.ddLevelGrade,
                Editor.infoPannel.ddRecommedBomb, Editor.cellLayerEditor.dd_type, Editor.cellLayerEditor.dd_subType,
            ];
            // Any ASCII letter marks an untranslated option. Just the single letters A to F may
            // remain, once and in this order.
            var latin = lists.SelectMany(list => list.Options).Where(option => option.Any(char.IsAsciiLetter));
            Assert.Equal(["A", "B", "C", "D", "E", "F"], latin);
        }
        finally
        {
            LanguageManager.Instance.SwitchTo("en");
        }
    }

    [Fact]
    public void AnUnsetNumberShowsAnEmptyFieldAndEmptyingAFieldUnsetsIt()
    {
        Open("unset.json");
        ClickCell(1, 1);
        Assert.Equal(("", ""), (Cells.ipt_genId.Content, Cells.ipt_gatewayId.Content));
        Cells.OnGenIdEditEnd("4");
        Assert.Equal("4", Cells.ipt_genId.Content);
        Cells.OnGenIdEditEnd(" ");
        Assert.Equal((LEUtil.Unset, ""), (Layout.cells[1][1].genId.Value, Cells.ipt_genId.Content));
        // The field is unset by now, so this shows that "x4" is not read as 4.
        Cells.OnGenIdEditEnd("x4");
        Assert.Equal(LEUtil.Unset, Layout.cells[1][1].genId.Value);
    }
}
