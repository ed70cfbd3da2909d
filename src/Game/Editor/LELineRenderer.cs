namespace Kestal.LevelEditor;

/// <summary>Draws the knot lines over the board, one for each line number, and keeps cleared lines for reuse.</summary>
public sealed class LELineRenderer : Component
{
    /// <summary>
    /// The cords' hues, far enough apart on the plum board to tell neighbouring lines apart: rose, gold, sky, mint, lilac and
    /// paper.
    /// </summary>
    public static readonly LEKnotLine.Hue[] Themes =
    [
        LEKnotLine.Hue.Of("#fcc6d2", "#f58aa0", "#a8324f"),
        LEKnotLine.Hue.Of("#fff1c4", "#ffcf5c", "#b07422"),
        LEKnotLine.Hue.Of("#d2ecff", "#7fc2f2", "#2f6fa8"),
        LEKnotLine.Hue.Of("#d9f7e4", "#7fd6a4", "#2f8a58"),
        LEKnotLine.Hue.Of("#efe0ff", "#c09cf0", "#6a48a8"),
        LEKnotLine.Hue.Of("#ffffff", "#fff2dc", "#b08a5e"),
    ];

    [NonSerialized] public bool isLineDrawing;

    private readonly Dictionary<int, LEKnotLine> lineRenderDict = [];
    private readonly Dictionary<int, List<Transform>> lineTransDict = [];
    private readonly List<LEKnotLine> freeLines = [];
    private int _colorsGiven;

    public IReadOnlyDictionary<int, LEKnotLine> Lines => lineRenderDict;

    public IReadOnlyList<Transform> PointsOf(int sign) => lineTransDict.GetValueOrDefault(sign) ?? [];

    public LEKnotLine GetLine(int sign)
    {
        if (lineRenderDict.TryGetValue(sign, out var line))
            return line;

        if (freeLines.Count > 0)
        {
            line = freeLines[0];
            freeLines.RemoveAt(0);
        }
        else
        {
            line = new SceneObject("Line", Transform).AddComponent<LEKnotLine>();
            line.Transform.Box.Fill();
            line.TakesPointer = false;
            line.Tone = GetColor();
        }

        line.SceneObject.SetActive(true);
        lineRenderDict[sign] = line;
        lineTransDict[sign] = [];
        return line;
    }

    /// <summary>Each new line takes the next colour.</summary>
    public LEKnotLine.Hue GetColor() => Themes[_colorsGiven++ % Themes.Length];

    /// <returns>The line's number of points.</returns>
    public int UpdateLine(int sign, Transform point)
    {
        GetLine(sign);
        lineTransDict[sign].Add(point);
        RefreshLine(sign);
        return lineTransDict[sign].Count;
    }

    public bool RefreshLine(int sign, List<Transform> newPoints)
    {
        GetLine(sign);
        lineTransDict[sign] = newPoints;
        RefreshLine(sign);
        return true;
    }

    public void RefreshLine(int sign)
    {
        if (!lineRenderDict.TryGetValue(sign, out var line))
            return;

        line.Points.Clear();
        line.Points.AddRange(lineTransDict[sign].Where(point => point.SceneObject.IsAlive)
            .Select(point => line.Transform.ToLocal(point.Position).XY()));
    }

    public bool RefreshAllLine()
    {
        foreach (var sign in lineRenderDict.Keys)
            RefreshLine(sign);
        return true;
    }

    public bool ClearLine(int sign)
    {
        if (!lineRenderDict.Remove(sign, out var line))
            return false;

        KLog.D("删除了线 {0}", sign);
        freeLines.Add(line);
        lineTransDict.Remove(sign);
        line.Points.Clear();
        line.SceneObject.SetActive(false);
        return true;
    }

    /// <summary>Clears every line, so that a rebuilt board shows only its own.</summary>
    public void ClearAll()
    {
        foreach (var sign in lineRenderDict.Keys.ToArray())
            ClearLine(sign);
    }
}
