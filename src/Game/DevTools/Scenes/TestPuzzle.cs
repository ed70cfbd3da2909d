namespace Kestal.DevTools;

/// <summary>Shows, after an odd number of taps, and hides again the jigsaw blocks at three cells of a puzzle board.</summary>
public sealed class TestPuzzle : Component
{
    public static readonly Int2[] Cells = [new(1, 0), new(2, 0), new(1, 1)];

    public bool isFill;
    public SceneObject[] blocks = [];

    public void OnClickSwitch()
    {
        isFill = !isFill;
        foreach (var block in blocks)
            block.SetActive(isFill);
    }
}
