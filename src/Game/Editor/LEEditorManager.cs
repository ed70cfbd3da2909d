namespace Kestal.LevelEditor;

/// <summary>
/// The level editor's hub: it holds the level being edited, the grade shown and every panel, reads and writes the file,
/// and tries the level in play in the same scene.
/// </summary>
public sealed class LEEditorManager : Component
{
    /// <summary>A Ctrl+wheel step is the wheel's turn divided by this.</summary>
    public const float WheelPerZoomStep = 10;

    private const float WheelDeadZone = 0.01f;

    private const string SavedText = "k.editor_saved";
    private const string RefusedTrialText = "k.editor_try_refused_title";
    private const string SavedWithNotesTitle = "k.editor_saved_notes";

    public static LEEditorManager? instance;

    public LevelConfig levelConfig = new();
    public LevelInfoConfig infoConfig = null!;
    public LevelSeedConfig seedConfig = null!;

    public LETargetPanel targetPannel = null!;
    public LEPriorityPanel priorityPannel = null!;
    public LEInfoPanel infoPannel = null!;
    public LEWeightPanel weightPanel = null!;
    public LEGridPanel gridPanel = null!;
    public LEInspecPanel inspecPanel = null!;
    public LEGeneratorPanel generatorPanel = null!;
    public LECellLayerEditor cellLayerEditor = null!;
    public LETargetItemEditor targetItemEditor = null!;
    public LEWeightItemEditor weightItemEditor = null!;
    public LEGeneratorEditor generatorEditor = null!;
    public LEPriorityItemEditor priorityItemEditor = null!;
    public LELineRenderer lineRenderer = null!;
    public LESimpleDialog simpleDlg = null!;
    public LESimpleTip simpleTip = null!;
    public LEItemSelectDlg itemSelectDlg = null!;
    public LELayerPanel layerPanel = null!;
    public Text lbFileName = null!;

    /// <summary>Everything of the editor that a trial hides.</summary>
    public SceneObject desk = null!;

    /// <summary>The top bar's Close, shown only when the game opened the editor.</summary>
    public SceneObject btnClose = null!;

    /// <summary>What is shown while a trial plays: the way back to the editor.</summary>
    public SceneObject trialBar = null!;

    /// <summary>The bar of file buttons along the top, which no floating editor covers.</summary>
    public SceneObject topBar = null!;

    [NonSerialized] public bool isEditorMode;
    [NonSerialized] public string curFilePath = "";
    [NonSerialized] public HotKey hotKey;
    [NonSerialized] public LevelGrade levelGrade;

    private string _head = "";
    private string _lastJson = "";
    private bool _isTrying;

    /// <summary>Zoom steps: Ctrl and the wheel.</summary>
    public event Action<float>? mouseScrollEvent;

    /// <summary>Whether the game opened the editor, so that Close goes back home.</summary>
    public bool ReturnsHome { get; private set; }

    public bool IsTrying => _isTrying;

    public static LEFileDialog FileDialog => LEDialogManager.Instance.GetDialog<LEFileDialog>(LEFileDialog.TemplateName);

    /// <summary>Whether the record differs from what was last read or written.</summary>
    public bool IsChanged => CurrentJson() != _lastJson;

    /// <summary>
    /// Loads the editor's scene with a level file, a new level to be saved at a path that does not exist yet, or a new
    /// untitled level.
    /// </summary>
    /// <exception cref="InvalidLevelException">Something is there that cannot be read as a level: a folder is not either.</exception>
    public static LEEditorManager Open(string? path, bool returnsHome = false)
    {
        var read = path is not null && FileKinds.Of(path) != FileKind.Missing ? LELevelFile.Read(path) : ((LevelConfig, string)?)null;
        World.Current.Scenes.Load(SceneNames.LevelEditor);
        var editor = instance ?? throw new ContentException($"The scene '{SceneNames.LevelEditor}' has no editor.");
        editor.ReturnsHome = returnsHome;
        if (read is var (level, head))
            editor.SetLevel(level, Path.GetFullPath(path!), head);
        else
            editor.SetLevel(NewLevel(), path is null ? "" : Path.GetFullPath(path), "");
        return editor;
    }

    /// <summary>A level with what every record starts with: one 6 x 6 layout, the usual weights and one generator.</summary>
    public static LevelConfig NewLevel()
    {
        var level = new LevelConfig();
        level.seeds.Add(new LevelSeedConfig());
        return level;
    }

    /// <summary>Puts a level in place at its normal grade and binds every panel to it.</summary>
    public void SetLevel(LevelConfig level, string path, string head)
    {
        levelConfig = level;
        infoConfig = level.info;
        levelGrade = LevelGrade.Normal;
        seedConfig = level.seeds[0];
        curFilePath = path;
        _head = head;
        Refresh();
        gridPanel.ZoomForNewBoard();
        _lastJson = CurrentJson();
        LevelDataManager.Instance.EditorFile = curFilePath.Length > 0 ? (curFilePath, levelGrade) : null;
        if (curFilePath.Length > 0 && LELevelFile.SourceOf(curFilePath, head) is { } source)
            simpleDlg.Show(LangUtil.Format("k.editor_made_from_source", Path.GetFileName(curFilePath), source));
    }

    /// <summary>Binds every panel to the level and the grade shown, in one order, and closes every floating editor.</summary>
    public void Refresh()
    {
        isEditorMode = true;
        targetPannel.Init(infoConfig);
        priorityPannel.Init(infoConfig);
        infoPannel.Init(seedConfig);
        weightPanel.Init(seedConfig);
        gridPanel.Init(seedConfig);
        inspecPanel.Init();
        generatorPanel.Init(seedConfig.genGodConfig);
        cellLayerEditor.Init();
        targetItemEditor.Init();
        weightItemEditor.Init();
        generatorEditor.Init();
        priorityItemEditor.Init();
        itemSelectDlg.Close();
        simpleTip.Init();
        RefreshUI();
    }

    public void RefreshUI()
    {
        lbFileName.RichText = false;
        lbFileName.Content = curFilePath.Length == 0
            ? LangUtil.Get("k.editor_untitled")
            : curFilePath[(curFilePath.LastIndexOf('/') + 1)..];
        btnClose.SetActive(ReturnsHome);
        LevelDataManager.Instance.EditorFile = curFilePath.Length > 0 ? (curFilePath, levelGrade) : null;
    }

    /// <summary>Ctrl+S and the Save button: a named level is written, an unnamed one asks for a name.</summary>
    public void OnSave()
    {
        EndEditing();
        if (curFilePath.Length == 0)
            OnSaveNew();
        else
            _Save(curFilePath);
    }

    /// <summary>
    /// Writes the whole record, every grade, and says so, with what the file leaves out; a failure leaves the old file and
    /// is shown.
    /// </summary>
    /// <returns>Whether the file was written.</returns>
    public bool _Save(string fullFilePath) => Write(fullFilePath, withNotes: true);

    /// <summary>Notes or faults one to a line, each ended as a sentence.</summary>
    private static string AsLines(IEnumerable<string> notes) =>
        string.Join('\n', notes.Select(note => LangUtil.Format("k.editor_note_line", note)));

    private bool Write(string fullFilePath, bool withNotes)
    {
        var text = LELevelFile.TextOf(levelConfig, _head);
        try
        {
            LELevelFile.Write(fullFilePath, text);
        }
        catch (Exception error) when (FileUtil.IsFileError(error))
        {
            KLog.W("[LevelEditor] could not save {0}: {1}", fullFilePath, error.Message);
            simpleDlg.Show(LangUtil.Format("k.editor_save_failed", fullFilePath, error.Message));
            return false;
        }

        _lastJson = CurrentJson();
        KLog.D("保存数据成功");
        var notes = LELevelFile.SaveWarnings(levelConfig).Concat(LELevelFile.Faults(levelConfig)).ToList();

        // The notes' title says it was saved: the passing word would only lie over them.
        if (withNotes && notes.Count > 0)
            simpleDlg.Show(AsLines(notes), titleKey: SavedWithNotesTitle);
        else if (withNotes)
            simpleTip.Show(LangUtil.Get(SavedText));
        return true;
    }

    public void OnGradeChanged(int toGrade)
    {
        if (toGrade == (int)levelGrade || toGrade < 0 || toGrade >= levelConfig.seeds.Count)
            return;

        levelGrade = (LevelGrade)toGrade;
        SaveIfNamed();
        seedConfig = levelConfig.seeds[toGrade];
        Refresh();
    }

    public void OnAddGrade()
    {
        var count = levelConfig.seeds.Count;
        if (count >= Enum.GetValues<LevelGrade>().Length)
        {
            simpleTip.Show(LangUtil.Get("k.editor_no_more_grades"));
            return;
        }

        seedConfig = seedConfig.Clone();
        levelConfig.seeds.Add(seedConfig);
        levelGrade = (LevelGrade)count;
        SaveIfNamed();
        Refresh();
    }

    public void OnDelCurGrade()
    {
        if (levelGrade == LevelGrade.Normal)
        {
            simpleDlg.Show(LangUtil.Format("k.editor_normal_stays", LEUtil.NameOf(LevelGrade.Normal)));
            return;
        }

        var grade = levelGrade;
        simpleDlg.Show(LangUtil.Format("k.editor_delete_grade", LEUtil.NameOf(grade)), () =>
        {
            OnGradeChanged((int)LevelGrade.Normal);
            levelConfig.seeds.RemoveAt((int)grade);
            SaveIfNamed();
            Refresh();
        });
    }

    public void OnNewFile() => AskIfChanged(() => SetLevel(NewLevel(), "", ""));

    public void OnOpenFile() => AskIfChanged(() => FileDialog.ShowOpen(StartFolder(), OpenFile));

    public void OnSaveNew()
    {
        EndEditing();
        FileDialog.ShowSave(StartFolder(), SuggestedName(), path =>
        {
            if (!_Save(path))
                return;

            curFilePath = path;
            RefreshUI();
        });
    }

    /// <summary>Reads a file into the editor; one that cannot be read is shown with the reason, and the level stays.</summary>
    public bool OpenFile(string path)
    {
        try
        {
            var (level, head) = LELevelFile.Read(path);
            SetLevel(level, Path.GetFullPath(path), head);
            return true;
        }
        catch (InvalidLevelException fault)
        {
            simpleDlg.Show(LangUtil.Format("k.editor_open_failed", fault.Message));
            return false;
        }
    }

    /// <summary>Saves, and plays the shown grade of the file in this scene; a level that cannot be built is refused.</summary>
    public void OnTryPlay()
    {
        EndEditing();
        if (curFilePath.Length == 0)
        {
            OnSaveNew();
            return;
        }

        // A trial saves without the notes of a save: the dialog would wait behind the match and greet the way back.
        if (!Write(curFilePath, withNotes: false))
            return;

        var faults = LevelCheckText.InEditorWords(() => LevelCheck.Faults(new LevelData(infoConfig, seedConfig)));
        if (faults.Count > 0)
        {
            simpleDlg.Show(LangUtil.Get("k.editor_try_refused") + "\n" + AsLines(faults), titleKey: RefusedTrialText);
            return;
        }

        if (MatchDebugController.Instance is not { } controller)
            return;

        _isTrying = true;
        desk.SetActive(false);
        trialBar.SetActive(true);
        controller.Leave = OnBackToEditor;
        controller.StartGame(0);
    }

    /// <summary>Ends the trial and shows the editor as it was left.</summary>
    public void OnBackToEditor()
    {
        if (!_isTrying)
            return;

        _isTrying = false;
        MatchDebugController.Instance?.EndGame();
        trialBar.SetActive(false);
        desk.SetActive(true);
        simpleTip.Init();
    }

    /// <summary>Back home, when the game opened the editor.</summary>
    public void OnClose() => AskIfChanged(() =>
    {
        var scenes = GameSceneManager.Instance;
        scenes.StartRoutine(scenes.EnterHomeDirectly());
    });

    /// <summary>Closes each floating editor whose row lies in a panel that has folded away.</summary>
    public void CloseEditorsIn(Transform panel)
    {
        if (cellLayerEditor.Item is { } layer && layer.Transform.IsWithin(panel))
            cellLayerEditor.OnClose();
        if (targetItemEditor.Item is { } target && target.Transform.IsWithin(panel))
            targetItemEditor.OnClose();
        if (priorityItemEditor.Item is { } priority && priority.Transform.IsWithin(panel))
            priorityItemEditor.OnClose();
        if (weightItemEditor.Item is { } weight && weight.Transform.IsWithin(panel))
            weightItemEditor.OnClose();
        if (generatorEditor.Item is { } generator && generator.Transform.IsWithin(panel))
            generatorEditor.OnClose();
    }

    /// <summary>Runs an action at once, or after the designer agreed to drop what was not saved.</summary>
    public void AskIfChanged(Action then)
    {
        if (IsChanged)
            simpleDlg.Show(LangUtil.Get("k.editor_drop_changes"), then);
        else
            then();
    }

    /// <summary>The modifier held now: either hand, Shift before Ctrl.</summary>
    public static HotKey HeldHotKey() =>
        Input.IsHeld(KeyCode.Shift) ? HotKey.Shift : Input.IsHeld(KeyCode.Control) ? HotKey.Ctrl : HotKey.None;

    protected override void OnCreate()
    {
        instance = this;
        isEditorMode = false;
        trialBar.SetActive(false);
        World.Current.QuitGuard = GuardQuit;
    }

    protected override void OnFrame(float deltaTime)
    {
        if (_isTrying)
        {
            if (Input.WasPressed(KeyCode.Escape))
                OnBackToEditor();
            return;
        }

        hotKey = HeldHotKey();
        if (hotKey == HotKey.Ctrl && Input.WasPressed(KeyCode.S))
            OnSave();

        var wheel = Input.WheelSteps.Y;
        if (hotKey == HotKey.Ctrl && MathF.Abs(wheel) > WheelDeadZone)
        {
            KLog.D("滚动位置 >>> {0}", wheel);
            mouseScrollEvent?.Invoke(wheel / WheelPerZoomStep);
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        if (World.Current.QuitGuard == GuardQuit)
            World.Current.QuitGuard = null;
        if (Zenti.IsInstantiated)
            LevelDataManager.Instance.EditorFile = null;
    }

    private bool GuardQuit()
    {
        if (!IsChanged)
            return false;

        OnBackToEditor();
        simpleDlg.Show(LangUtil.Get("k.editor_drop_changes"), World.Current.Quit);
        return true;
    }

    private void SaveIfNamed()
    {
        if (curFilePath.Length > 0)
            _Save(curFilePath);
    }

    private string CurrentJson() => KJSON.Serialize(levelConfig.ToJson());

    private string StartFolder()
    {
        if (curFilePath.Length > 0 && Path.GetDirectoryName(curFilePath) is { Length: > 0 } folder && Directory.Exists(folder))
            return folder;

        var shipped = Path.Combine(Directory.GetCurrentDirectory(), "content", "Levels");
        return Directory.Exists(shipped)
            ? shipped
            : PrivateFile.CreateFolder(Path.Combine(World.Current.Host.DataFolder, "Levels")).FullName;
    }

    private string SuggestedName() => curFilePath.Length > 0 ? Path.GetFileName(curFilePath) : "";

    private static void EndEditing()
    {
        if (PointerRouter.Current.Focused?.GetComponent<TextField>() is { } field)
            field.Blur();
    }
}
