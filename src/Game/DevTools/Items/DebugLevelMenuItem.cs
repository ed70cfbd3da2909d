namespace Kestal.DevTools;

/// <summary>A grid of level buttons: a tap plays that level in the debug match scene, whose match menu then shows.</summary>
public sealed class DebugLevelMenuItem : DebugMenuBaseItem
{
    public const float CellWidth = 110;
    public const float CellHeight = 60;

    public int start = 1;

    /// <summary>The last level offered; 0 for the campaign's last.</summary>
    public int end;

    public Transform levelContent = null!;
    public SceneObject btnPrefab = null!;

    public int Last => end > 0 ? end : LevelDataManager.Instance.MaxLevel;

    public override void Init(DebugMenuBase menu)
    {
        base.Init(menu);
        for (var level = start; level <= Last; level++)
        {
            var chosen = level;
            var button = btnPrefab.Instantiate(levelContent);
            button.GetComponentInChildren<Text>()!.Content = DebugFields.Text(level);
            button.RequireComponent<Button>().Click.Add(() => OnPointerClick(chosen));
        }

        btnPrefab.SetActive(false);
    }

    /// <summary>Plays the level: in the debug match scene in place of the one there, elsewhere by opening that scene.</summary>
    public void OnPointerClick(int level)
    {
        KLog.D("[DebugLevel] select = {0}", level);
        _CloseMenu();
        if (MatchDebugController.Instance is { IsAlive: true } controller)
            controller.StartGame(level);
        else
            MatchDebugController.Open(LevelDataManager.Instance.GetLevelCfg(level));
    }

    public void OnClickEmpty() => _CloseMenu();

    protected override void _RefreshContent()
    {
        var width = levelContent.Box.Rect.Width;
        var perRow = width / CellWidth;
        levelContent.Box.ExtraSize = new Vector2(0, (((Last - start + 1) / perRow) + 1) * CellHeight);
    }
}
