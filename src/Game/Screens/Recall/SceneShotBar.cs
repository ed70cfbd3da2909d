namespace Kestal.Screens;

/// <summary>
/// The scrolling bar of small scene pictures on the recall page. It highlights the scene on the book, turns to a tapped
/// one, and tells which open scene lies before or after the current one.
/// </summary>
public sealed class SceneShotBar : Component, ITableViewDataSource, ITableViewDelegate
{
    /// <summary>Every scene further that way is locked.</summary>
    public const int ResultSceneLocked = -20;

    /// <summary>The list ends that way.</summary>
    public const int ResultNoMorePage = -1;

    private const float CellSize = 98;

    public TableView tbSceneShots = null!;
    public SceneObject leftMark = null!;
    public SceneObject rightMark = null!;

    private readonly List<DataScene> dataScenes = [];
    private RecallPage page = null!;
    private bool _isUiInited;
    private bool isTableInited;
    private int _curIndex;

    public bool IsAnimating { get; private set; }

    /// <summary>The highlighted scene; −1 when none. The side marks follow it.</summary>
    public int CurIndex
    {
        get => _curIndex;
        private set
        {
            _curIndex = value;
            leftMark.SetActive(value > 0);
            rightMark.SetActive(value >= 0 && value < SceneCount - 1);
        }
    }

    public int SceneCount => dataScenes.Count;

    public IReadOnlyList<DataScene> Scenes => dataScenes;

    public void Init(RecallPage owner)
    {
        page = owner;
        RefreshData();
        CurIndex = 0;
        if (isTableInited)
            return;

        isTableInited = true;
        tbSceneShots.Init();
        (tbSceneShots.DataSource, tbSceneShots.Delegate) = (this, this);
    }

    public void Show(int sceneId)
    {
        if (_isUiInited)
        {
            UnLightCellAt(CurIndex);
        }
        else
        {
            _isUiInited = true;
            tbSceneShots.Reload();
        }

        if (FindIndex(sceneId) is var index and >= 0)
        {
            CurIndex = index;
            LightCellAt(index);
        }
    }

    public bool IsSceneIdValid(int sceneId) => FindIndex(sceneId) >= 0;

    public int FindIndex(int sceneId) => dataScenes.FindIndex(scene => scene.id == sceneId);

    /// <returns>The nearest open scene that way, <see cref="ResultSceneLocked"/> or <see cref="ResultNoMorePage"/>.</returns>
    public int GetSceneIdByFlip(FlipDir dir)
    {
        var step = dir switch { FlipDir.Right => 1, FlipDir.Left => -1, _ => 0 };
        var next = CurIndex + step;
        if (step == 0 || next < 0 || next >= SceneCount)
            return ResultNoMorePage;

        for (var index = next; index >= 0 && index < SceneCount; index += step)
        {
            if (IsUnlocked(dataScenes[index].id))
                return dataScenes[index].id;
        }

        return ResultSceneLocked;
    }

    public void UnSelect(int sceneId) => UnLightCellAt(FindIndex(sceneId));

    public void OnFlipSceneEnd(int sceneId)
    {
        if (IsSceneIdValid(sceneId) || CurIndex == -1)
            return;

        UnLightCellAt(CurIndex);
        CurIndex = -1;
    }

    public void ScrollToIdx(int idx)
    {
        if (!_isUiInited)
            return;

        if (idx == CurIndex)
        {
            // A tapped cell was made current before the book turned to it.
            LightCellAt(idx);
            return;
        }

        UnLightCellAt(CurIndex);
        IsAnimating = true;
        CurIndex = idx;
        tbSceneShots.ScrollToWithAni(idx, () =>
        {
            IsAnimating = false;
            LightCellAt(idx);
        });
    }

    public void LightCellAt(int idx) => CellAt(idx)?.Select(true);

    public void UnLightCellAt(int idx) => CellAt(idx)?.Select(false);

    public int NumberOfRowsInTableView(TableView tableView) => SceneCount;

    public float SizeForRowInTableView(TableView tableView, int row) => CellSize;

    public TableViewCell CellForRowInTableView(TableView tableView, int row)
    {
        var cell = tableView.ReusableCellForRow(SceneShotCell.Identifier, row) as SceneShotCell
            ?? UIManager.Spawn<SceneShotCell>($"Elements/{SceneShotCell.Identifier}")
            ?? throw new ContentException("There is no scene shot cell.");
        cell.SetRowNumber(row);
        cell.IsCanSelected = IsCellCanBeSelected;
        cell.Refresh(dataScenes[row], isSelected: row == CurIndex);
        return cell;
    }

    public void DidHightlightCellInTableView(TableView tableView, int row) =>
        KLog.D($"[SceneShotBar] highlighted {dataScenes[row].id}");

    public void DidSelectCellInTableView(TableView tableView, int row)
    {
        if (row == CurIndex || !IsCellCanBeSelected(row))
            return;

        if (CurIndex != -1)
            UnLightCellAt(CurIndex);

        var dir = row >= CurIndex ? FlipDir.Right : FlipDir.Left;
        CurIndex = row;
        page.OnSceneSelected(dataScenes[row].id, dir);
    }

    /// <summary>The open scenes first, each group by id; the home street second.</summary>
    internal static List<DataScene> Order(IEnumerable<DataScene> rows, Func<int, bool> isUnlocked)
    {
        var all = rows.ToList();
        var scenes = all.Where(row => row.id != PageIds.Home && row.id < 2000)
            .OrderBy(row => isUnlocked(row.id) ? 0 : 1)
            .ThenBy(row => row.id)
            .ToList();
        if (all.Find(row => row.id == PageIds.Home) is { } home)
            scenes.Insert(Math.Min(1, scenes.Count), home);
        return scenes;
    }

    private static bool IsUnlocked(int sceneId) => UserDataReader.Info.sceneInfo.IsUnLockScene(sceneId);

    private bool IsCellCanBeSelected(int row) => page.IsCanFlipSceneOrHouse;

    private SceneShotCell? CellAt(int idx) =>
        idx >= 0 && isTableInited ? tbSceneShots.CellForRow(idx) as SceneShotCell : null;

    /// <summary>The places that the book has a page for; the town map knows more of them than the book does.</summary>
    private void RefreshData()
    {
        dataScenes.Clear();
        var pages = DataManager.Instance.dataScenes.datas.Where(row => ResManager.Instance.HasAsset(AssetsUtil.GetPrefabOfBook(row.id)));
        dataScenes.AddRange(Order(pages, IsUnlocked));
    }
}
