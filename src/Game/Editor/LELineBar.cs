/*
 * Switches line drawing on and off and holds the line number that deletion acts on. The drawing
 * flag is kept both here and on the line renderer, so Init and OnBtnLine write the two together.
 */
namespace Kestal.LevelEditor;

/// <summary>The knot-line bar of the cell panel: drawing on and off, the line number, and deleting that line.</summary>
public sealed class LELineBar : Component
{
    public static readonly Color DrawingColor = new(0.96f, 0.42f, 0.5f);

    public Text btnLineDesc = null!;
    public Image btnLine = null!;
    public TextField iptCnt = null!;

    [NonSerialized] public bool isLineDrawing;
    [NonSerialized] public int curSign = -1;

    public void Init()
    {
        isLineDrawing = false;
        LEEditorManager.instance?.lineRenderer.isLineDrawing = false;
        Refresh();
    }

    public void Refresh()
    {
        btnLine.Color = isLineDrawing ? DrawingColor : Color.White;
        btnLineDesc.Content = LangUtil.Get(isLineDrawing ? "k.editor_line_drawing" : "k.editor_line_draw");
        iptCnt.SetQuietly(LEUtil.ShowOptional(curSign));
    }

    public void UpdateSign(int sign)
    {
        curSign = sign;
        Refresh();
    }

    /// <summary>
    /// A number that can be read becomes the current one, and the field keeps the text as typed;
    /// any other entry leaves curSign alone and puts its text back in the field.
    /// </summary>
    public void OnCntEditEnd(string cnt)
    {
        if (LEUtil.ReadOptional(cnt) is { } sign)
            curSign = sign;
        else
            iptCnt.SetQuietly(LEUtil.ShowOptional(curSign));
    }

    public void OnBtnLine()
    {
        isLineDrawing = !isLineDrawing;
        Refresh();
        LEEditorManager.instance?.lineRenderer.isLineDrawing = isLineDrawing;
    }

    public void OnBtnDel() => LEEditorManager.instance?.gridPanel.ClearLine(curSign);
}
