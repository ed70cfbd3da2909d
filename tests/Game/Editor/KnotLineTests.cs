/*
 * Drives the drawing of knot lines through the same clicks and buttons a designer uses, then reads
 * back the pieces and the renderer's points. A knot's area value says which line it belongs to and
 * its lineIndex its place along it, with -1 for no place; the renderer looks lines up by that same
 * area number. Each test opens a level of its own before it touches the layout, the cell panel or
 * the grid. A rebuilt grid gets its lines only after some game time, so tests that rebuild let the
 * game run before they look at lines.
 */
using Kestal.LevelEditor;

namespace Kestal.Tests.Editor;

public sealed class KnotLineTests : EditorStage
{
    [Fact]
    public void KnotsClickedWhileDrawingTakeTheirPlacesAlongTheirLine()
    {
        var path = Path.Combine(Folder.Root, "knots.json");
        Open("knots.json");
        // Three knots in row 2 share area 2, so they belong to one line but have no place on it
        // yet.
        foreach (var col in new[] { 1, 2, 3 })
            (Layout.cells[2][col].Piece.type.Value, Layout.cells[2][col].Piece.area.Value) = (ItemType.Knot, 2);
        ClickCell(2, 1);
        // Layer row 1 is the piece's; an area typed for it must show in the line bar too. Going
        // back to 2 leaves the bar on the line drawn below.
        Editor.cellLayerEditor.Show(Cells.layerItems[1]);
        Editor.cellLayerEditor.OnAreaRectEditEnd("4");
        Assert.Equal("4", Cells.lineBar.iptCnt.Content);
        Editor.cellLayerEditor.OnAreaRectEditEnd("2");
        Editor.cellLayerEditor.OnClose();
        ClickCell(0, 0);
        Cells.lineBar.OnBtnLine();
        Assert.True(Editor.lineRenderer.isLineDrawing);
        Assert.Equal(LangUtil.Get("k.editor_line_drawing"), Cells.lineBar.btnLineDesc.Content);
        // Places follow the order of clicks, not of columns: column 3 takes 1 and column 1 takes
        // 2. The second click on column 1 and the click on the knotless cell use up no number, so
        // column 2 takes 3.
        ClickCell(2, 3);
        ClickCell(2, 1);
        ClickCell(2, 1);
        ClickCell(0, 0);
        ClickCell(2, 2);
        Assert.Equal([1, -1, 2, 3], new[] { 3, 0, 1, 2 }.Select(col => Layout.cells[2][col].Piece.lineIndex.Value));
        Assert.Equal(3, Editor.lineRenderer.Lines[2].Points.Count);
        // Clicks while drawing leave the selection alone: it is still the cell chosen before
        // drawing began.
        Assert.Same(Layout.cells[0][0], Cells.Representative);

        Cells.lineBar.OnBtnLine();
        Editor._Save(path);
        var saved = LevelConfig.Load(path).seeds[0].gridConfig.cells[2];
        Assert.Equal(
            [(2, 2), (2, 3), (2, 1)],
            new[] { 1, 2, 3 }.Select(col => (saved[col].Piece.area.Value, saved[col].Piece.lineIndex.Value)));
    }

    [Fact]
    public void ARebuildDrawsEachLineThroughTheKnotsThatAreThereInOrder()
    {
        // The places 3, 1 and 5 are neither in column order nor without gaps, so the line must
        // sort by place: columns 4, 0, 2.
        Open("rebuild.json");
        (int Col, int Place)[] knots = [(0, 3), (4, 1), (2, 5)];
        foreach (var (col, place) in knots)
        {
            var piece = Layout.cells[1][col].Piece;
            (piece.type.Value, piece.area.Value, piece.lineIndex.Value) = (ItemType.Knot, 4, place);
        }

        Grid.RefreshGrid();
        // Right after the rebuild no line stands; the wait that follows gives it time to be drawn.
        Assert.Empty(Editor.lineRenderer.Lines);
        TestGame.RunFor(0.6f);
        var line = Editor.lineRenderer.PointsOf(4);
        Assert.Equal([View(1, 4).Transform, View(1, 0).Transform, View(1, 2).Transform], line);

        (Layout.cells[1][1].Piece.type.Value, Layout.cells[1][1].Piece.area.Value) = (ItemType.Knot, 4);
        ClickCell(1, 1);
        Cells.lineBar.OnBtnLine();
        ClickCell(1, 1);
        // A knot added to a drawn line goes on from the highest place, 5 + 1 = 6, not from the
        // number of knots, which would give 4.
        Assert.Equal(6, Layout.cells[1][1].Piece.lineIndex.Value);

        Cells.lineBar.UpdateSign(4);
        Cells.lineBar.OnBtnDel();
        Assert.All(new[] { 0, 1, 2, 4 }, col => Assert.Equal(-1, Layout.cells[1][col].Piece.lineIndex.Value));
        Assert.Empty(Editor.lineRenderer.Lines);
        // ClearLine tells whether it cleared something, so a second clearing of the same line
        // returns false.
        Assert.False(Grid.ClearLine(4));
    }

    [Fact]
    public void AGradeChangeLeavesNoLineOfTheOtherGrade()
    {
        Open("grades.json");
        var piece = Layout.cells[0][0].Piece;
        (piece.type.Value, piece.area.Value, piece.lineIndex.Value) = (ItemType.Knot, 1, 1);
        Editor.OnAddGrade();
        TestGame.RunFor(0.6f);
        Assert.Single(Editor.lineRenderer.Lines);
        // The knot goes from the grade on show only; the first grade keeps its own.
        Editor.seedConfig.gridConfig.cells[0][0].Piece.type.Value = ItemType.None;
        // Both changes come with no game time between them, so a line due for grade 0 must not
        // turn up on grade 1.
        Editor.OnGradeChanged(0);
        Editor.OnGradeChanged(1);
        TestGame.RunFor(0.6f);
        Assert.Empty(Editor.lineRenderer.Lines);
    }

    [Fact]
    public void ALineIsACordWiderThanAHairlineLitFromAboveInTheHueOfItsNumber()
    {
        Open("cord.json");
        var line = Editor.lineRenderer.GetLine(7);
        line.Points.AddRange([Vector2.Zero, new Vector2(100, 0)]);
        var mesh = line.CurrentMesh();

        var heights = mesh.Positions.Select(position => position.Y).ToList();
        // The cord runs level, so its spread in height is its thickness: the width plus an edge on
        // either side.
        Assert.True(heights.Max() - heights.Min() >= LEKnotLine.Width + (2 * LEKnotLine.EdgeWidth));
        Assert.Contains(line.Tone.Dark, mesh.Colors);
        Assert.NotEqual(line.Tone, Editor.lineRenderer.GetLine(8).Tone);

        // The cord's own face, without its see-through shadow and shine and its dark edge: lighter along its top.
        var face = mesh.Positions.Zip(mesh.Colors).Where(vertex => vertex.Second.A == 1 && vertex.Second != line.Tone.Dark).ToList();
        var (top, bottom) = (face.MaxBy(vertex => vertex.First.Y), face.MinBy(vertex => vertex.First.Y));
        Assert.True(Brightness(top.Second) > Brightness(bottom.Second));

        static float Brightness(Color color) => color.R + color.G + color.B;
    }
}
