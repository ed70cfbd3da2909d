/*
 * Checks the dialog that picks an item kind: which buttons it has, how they look, how its list
 * scrolls and what a pick reports. A button's number holds the type times 100 plus the sub type,
 * and a pick splits it again before it goes to the callback given to Show. A random row of the
 * cell panel uses the same dialog but takes no attachment from it.
 */
using Kestal.LevelEditor;

namespace Kestal.Tests.Editor;

public sealed class PickerTests : EditorStage
{
    [Fact]
    public void ThePickerReportsEachClickWithTheAttachmentChosen()
    {
        Open("picker.json");
        var picker = Editor.itemSelectDlg;
        var picked = new List<(ItemType, int, int)>();
        picker.Show((type, sub, extra) => picked.Add((type, sub, extra)));
        picker.dd_attachtype.Value = 1;
        picker.dd_attachsubType.Value = 1;
        // 503 splits into type 5, Box, and sub type 3. The attachment travels as a number of the
        // same form, 2101; with attachment sub type 0 it is reported as 0, even though the
        // attachment type is still chosen.
        picker.OnItemSelected(503);
        picker.dd_attachsubType.Value = 0;
        // Passes when the mark is missing as well as when it is inactive.
        Assert.Null(picker.SceneObject.Find("Items/item503/selected") is { IsActive: true } ? "marked" : null);
        picker.OnItemSelected(503);
        Assert.Equal([(ItemType.Box, 3, 2101), (ItemType.Box, 3, 0)], picked);
        // A pick does not close the dialog, which is why two picks in a row both arrive.
        Assert.True(picker.IsShown);
        Assert.Equal(["None", "Glue"], picker.dd_attachtype.Options);
    }

    [Fact]
    public void EveryKindFromJellyToMailThatTheBoardCanShowHasAButtonWithItsLook()
    {
        Open("kinds.json");
        var keys = Editor.itemSelectDlg.Buttons.Keys.ToList();
        foreach (var type in Enum.GetValues<ItemType>().Where(type => type is >= ItemType.Jelly and <= ItemType.Mail))
        {
            var prefix = $"item{(int)type}";
            var isShown = ResManager.Instance.HasAsset(AssetsUtil.GetPrefabPathOfItem(type, 1));
            // The length check keeps types apart whose numbers begin alike: "item1901" also starts
            // with Jelly's "item1", but has 8 characters where a Jelly key has 5 + 2 = 7.
            Assert.True(isShown == keys.Exists(key => key.StartsWith(prefix, StringComparison.Ordinal) && key.Length == prefix.Length + 2),
                $"{type} has a figure: {isShown}");
        }

        Assert.Contains("item106", keys);
        Assert.DoesNotContain("item107", keys);
        Assert.Contains("item206", keys);
        var built = Enum.GetValues<ItemType>().Where(type => type is >= ItemType.Jelly and <= ItemType.Mail
            && ResManager.Instance.HasAsset(AssetsUtil.GetPrefabPathOfItem(type, 1)));
        // Comparing with an empty list, rather than checking a flag, makes a failure name the
        // types without a look.
        Assert.Equal([], built.Where(type => LEItemLook.Of(type, 1, 1) is null).ToArray());
        Assert.NotNull(LEItemLook.Of(ItemType.Carpet, 1, 1)!.Picture);
    }

    /// <summary>
    /// A kind that the board draws from more than its first picture is drawn whole: the glue's film under its coat, the
    /// wrapper's paper with its print and ribbon, the palette with its dots, not one flat picture of them.
    /// </summary>
    [Fact]
    public void KindsDrawnInSeveralPartsShowEveryPartOnTheirButton()
    {
        Open("parts.json");
        var picker = Editor.itemSelectDlg;
        Assert.Single(LEItemLook.Of(ItemType.Gluewater, 1, 1)!.Behind);
        Assert.NotNull(LEItemLook.Of(ItemType.Wrapper, 1, 1)!.Face);
        Assert.Empty(LEItemLook.Of(ItemType.Box, 1, 1)!.Behind);

        Rig[] FiguresOf(string key) => picker.Buttons[key].SceneObject.Find("Picture")!.GetComponentsInChildren<Rig>().ToArray();
        // Two figures: the one behind, asserted above, and the one in front.
        Assert.Equal(2, FiguresOf("item2101").Length);
        Assert.True(picker.Buttons["item2301"].SceneObject.Find("Picture")!.GetComponentsInChildren<Image>().Count >= 3, "The wrapper shows its paper alone.");
        Assert.True(FiguresOf("item1901").Length >= 5, "The palette shows no dots of paint.");
    }

    [Fact]
    public void ThePickersListShowsWholeRowsFromItsFirstToItsLast()
    {
        Open("rows.json");
        var picker = Editor.itemSelectDlg;
        picker.Show(null);
        var list = picker.contentRectT.Transform.SceneObject.GetComponentInParents<ScrollView>()!;
        // One is the top of the list and Zero its end.
        foreach (var end in new[] { Vector2.One, Vector2.Zero })
        {
            list.NormalizedPosition = end;
            TestGame.Tick();
            var view = list.Viewport.ScreenRect();
            // A tile counts as cut when it overlaps the view but one of its corners lies outside.
            // The far corner is pulled in by one unit, so a tile flush with the view's edge still
            // counts as whole.
            var cut = picker.Buttons.Values.Select(button => button.Transform.Box.ScreenRect())
                .Where(tile => view.Overlaps(tile) && !(view.Contains(tile.Min) && view.Contains(tile.Max - Vector2.One)));
            Assert.Empty(cut);
        }

        // The loop leaves the list at its end, where the last button has to be in view.
        var last = picker.Buttons.Values.Last().Transform.Box.ScreenRect();
        Assert.True(list.Viewport.ScreenRect().Contains(last.Center));
    }

    [Fact]
    public void ARandomRowTakesThePickedKindAndNoAttachment()
    {
        Open("rands.json");
        Assert.Equal(4, Layout.rands.Count);
        var row = Cells.randItems[3];
        row.OnClicked();
        Assert.True(Editor.itemSelectDlg.IsShown);
        Editor.itemSelectDlg.dd_attachtype.Value = 1;
        Editor.itemSelectDlg.dd_attachsubType.Value = 1;
        Editor.itemSelectDlg.OnItemSelected(102);
        row.OnCntEditEnd("3");
        // 102 gives Jelly with sub type 2. The extra stays 0 although an attachment was chosen in
        // the dialog, and the count comes from the text typed into the row.
        Assert.Equal((ItemType.Jelly, 2, 0, 3), (Layout.rands[3].type.Value, Layout.rands[3].subType.Value,
            Layout.rands[3].extra.Value, Layout.rands[3].cnt.Value));
        Assert.Equal(ItemType.Jelly, row.img.Type);
    }
}
