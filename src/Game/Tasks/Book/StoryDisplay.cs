/*
 * Chooses how the viewed story's scene should look, from the player's record, and swaps it into
 * the frame. Show works out the wanted story and status in the _new fields, and Swap, run at once
 * or after the frame's entrance, commits them to _storyId and _status and plays the scene. Init
 * must come first, and it makes the frame enter again on the next Show.
 */
namespace Kestal.Tasks;

/// <summary>The frame on the book's left page in which the viewed story's scene plays.</summary>
public sealed class StoryDisplay : BaseUI
{
    private const float SwapSeconds = 0.4f;

    public ActionElement aeFrame = null!;
    public Transform rootConntent = null!;

    private PopupStory _page = null!;
    private int _storyId;
    private StoryDisplayStatus _status;
    private int _newStoryId;
    private StoryDisplayStatus _newStatus;
    private StoryDisplayItem? _curDisplay;
    private StoryDisplayItem? _preDisplay;
    private Action? _showEndCB;
    private bool _isFrameEntered;

    public StoryDisplayItem? Current => _curDisplay.IfAlive();

    public StoryDisplayStatus Status => _status;

    public static string TemplateOf(int storyId) => KString.Format("StoryDisplays/{0}", storyId);

    public void Init(PopupStory page)
    {
        _isFrameEntered = false;
        _page = page;
    }

    /// <summary>
    /// Shows the viewed story's scene in the frame, which comes in first, or, still, stands in its place at once. A scene
    /// already shown as it is stays as it is.
    /// </summary>
    public void Show(Action? completed, bool isStill = false)
    {
        _newStoryId = _page.viewData.CurStoryId;
        // The record is not consulted here: a scene already shown as ToBeComplete is not replayed
        // as Completed when the record moves on to Award.
        if (_newStoryId == _storyId && _status is StoryDisplayStatus.ToBeComplete or StoryDisplayStatus.Completed)
        {
            completed?.Invoke();
            return;
        }

        var record = _page.TaskInfo;
        // Ids are compared as an order. With the player on story 5, story 4 is Completed and story
        // 6 UnComplete; story 5 itself is Completed from Award on, ToBeComplete at Complete, and
        // UnComplete before that.
        _newStatus = _newStoryId < record.storyId ? StoryDisplayStatus.Completed
            : _newStoryId > record.storyId ? StoryDisplayStatus.UnComplete
            : record.status >= StoryStatus.Award ? StoryDisplayStatus.Completed
            : record.status == StoryStatus.Complete ? StoryDisplayStatus.ToBeComplete
            : StoryDisplayStatus.UnComplete;
        // Needs a living scene, so one that has been destroyed is spawned again below.
        if (_newStoryId == _storyId && _newStatus == _status && Current is not null)
        {
            completed?.Invoke();
            return;
        }

        _showEndCB = completed;
        if (_isFrameEntered)
        {
            Swap(isStill);
            return;
        }

        // Set before the entrance ends, so the frame comes in once per Init.
        _isFrameEntered = true;
        if (isStill)
            Swap(isStill);
        else
            aeFrame.InitPlay(ActionElement.KeyEnter, () => Swap(isStill: false));
    }

    private void Swap(bool isStill)
    {
        var completed = _showEndCB;
        _showEndCB = null;
        // The old scene plays its exit while the new one is already spawned, and is destroyed
        // after SwapSeconds whether or not its clip has ended.
        if (_newStoryId != _storyId && _curDisplay.IfAlive() is { } shown)
        {
            _preDisplay = shown;
            shown.Hide(null);
            shown.SceneObject.RunAfter(SwapSeconds, () =>
            {
                shown.SceneObject.Destroy();
                // A later swap may have stored another scene here, which must not be cleared.
                if (_preDisplay == shown)
                    _preDisplay = null;
            });
            _curDisplay = null;
        }

        if (_newStoryId != _storyId || _curDisplay.IfAlive() is null)
            _curDisplay = Spawn(_newStoryId);
        (_status, _storyId) = (_newStatus, _newStoryId);
        // The story and status are already committed, and the caller is still called back, so a
        // story without a scene does not stall the sequence that waits on it.
        if (_curDisplay is null)
        {
            KLog.W("[StoryDisplay] story {0} has no display", _newStoryId);
            completed?.Invoke();
            return;
        }

        _curDisplay.Show(_newStatus, completed, isStill);
    }

    private StoryDisplayItem? Spawn(int storyId)
    {
        var path = new PrefabUIPath(TemplateOf(storyId));
        // Checked before spawning, so that a story without a scene asset yields null for Swap to
        // handle.
        if (!ResManager.Instance.HasAsset(path.path))
            return null;

        // A scene is drawn as a figure of its own; the item that plays it joins it here.
        var scene = ZentiPool.Instance.Spawn<SceneObject>(path, rootConntent);
        return scene.GetComponent<StoryDisplayItem>() ?? scene.AddComponent<StoryDisplayItem>();
    }
}
