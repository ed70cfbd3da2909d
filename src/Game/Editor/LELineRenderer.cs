namespace Kestal.LevelEditor;

/// <summary>Draws the knot lines over the board, one for each line number, and keeps cleared lines for reuse.</summary>
public sealed class LELineRenderer : Component
{
    public static readonly Color[] Themes =
        [new(1, 0, 0), new(0, 0, 1), new(0, 0, 0), new(0, 1, 1), new(0, 1, 0), new(0.5f, 0.5f, 0.5f)];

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
            line.Color = GetColor();
        }

        line.SceneObject.SetActive(true);
        lineRenderDict[sign] = line;
        lineTransDict[sign] = [];
        return line;
    }

    /// <summary>Each new line takes the next colour.</summary>
    public Color GetColor() => Themes[_colorsGiven++ % Themes.Length];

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
