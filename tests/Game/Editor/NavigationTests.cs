/*
 * Checks how a level or the whole editor is left: by a new file, by quitting and by the close
 * button. Changes that are not saved put a question in between, and cancelling it keeps everything
 * as it was. Closing an editor that was opened from the game leads to the home scene.
 */
using Kestal.LevelEditor;

namespace Kestal.Tests.Editor;

public sealed class NavigationTests : EditorStage
{
    [Fact]
    public void NewAsksFirstWhenTheLevelHasChangedSinceItWasRead()
    {
        Open("asked.json");
        var shown = Editor.levelConfig;
        Editor.OnNewFile();
        // An unchanged level is replaced at once, without a question.
        Assert.NotSame(shown, Editor.levelConfig);
        Assert.False(Editor.simpleDlg.IsShown);

        shown = Editor.levelConfig;
        Layout.cells[0][0].isExit.Value = true;
        Assert.True(Editor.IsChanged);
        Editor.OnNewFile();
        Assert.True(Editor.simpleDlg.IsShown);
        Editor.simpleDlg.OnClickBtnCancel();
        Assert.Same(shown, Editor.levelConfig);
        Editor.OnNewFile();
        Editor.simpleDlg.OnClickBtnConfirm();
        Assert.NotSame(shown, Editor.levelConfig);
        Assert.Equal(LangUtil.Get("k.editor_untitled"), Editor.lbFileName.Content);

        Editor.levelConfig.info.moves.Value = 3;
        // True from the guard means that quitting is held back until the question is answered;
        // after a cancel no quit is requested.
        Assert.True(World.Current.QuitGuard!.Invoke());
        Assert.True(Editor.simpleDlg.IsShown);
        Editor.simpleDlg.OnClickBtnCancel();
        Assert.False(World.Current.IsQuitRequested);
    }

    [Fact]
    public void OnlyAnEditorOpenedFromTheGameHasCloseAndItGoesHome()
    {
        Open("plain.json");
        Assert.False(Editor.btnClose.IsActive);
        LEEditorManager.Open(null, returnsHome: true);
        TestGame.Tick(2);
        Assert.True(Editor.btnClose.IsActive);
        Editor.OnClose();
        // The way home takes several frames, so the test waits for the editor to be gone.
        TestGame.RunUntil(() => LEEditorManager.instance is null);
        Assert.Null(LevelDataManager.Instance.EditorFile);
        Assert.Equal(SceneNames.Home, World.Current.Scenes.Current);
        // The home world is reached through a static instance, so it is destroyed here rather than
        // left to the next test.
        HomeWorld.Instance?.SceneObject.DestroyNow();
    }
}
