namespace Kestal.LevelEditor;

/// <summary>The clear cover of the board: it turns a click into the cell under it and the modifier held.</summary>
public sealed class LESelectMask : Component, IClickTarget
{
    public Box targetRect = null!;
    public float cellWidth = LEGridPanel.CellSize;
    public float cellHeight = LEGridPanel.CellSize;

    /// <summary>Raised for each click that the editor takes.</summary>
    public event Action<LECellPos, HotKey>? selected;

    public void OnClick(PointerEvent pointer)
    {
        if (LEEditorManager.instance is not { isEditorMode: true } editor)
            return;
        if (Transform.Box.ScreenToLocal(pointer.Position, pointer.Camera) is not { } local)
            return;

        var point = local - Transform.Box.Rect.Center;
        var held = LEEditorManager.HeldHotKey();
        selected?.Invoke(CheckSelectIndex(point), held != HotKey.None ? held : editor.hotKey);
    }

    /// <summary>The cell of a point measured from the board's centre; a point on a line belongs below or to the left.</summary>
    public LECellPos CheckSelectIndex(Vector2 point)
    {
        var size = targetRect.Size;
        return new LECellPos(Scan(point.Y, size.Y, cellHeight), Scan(point.X, size.X, cellWidth));
    }

    private static int Scan(float along, float length, float pitch)
    {
        var count = (int)MathF.Round(length / pitch);
        var index = 0;
        for (var k = 1; count >= 2 && index < count - 1; k++)
        {
            if (along <= (k * pitch) - (length / 2))
                break;

            index = k;
        }

        return index;
    }
}
