/*
 * Turns a step of the story book into an action that is polled until done. OnStart calls the
 * subclass's Run, which starts the work, and OnUpdate reports success once Finish has been called;
 * a Run that never leads to Finish keeps the action from succeeding.
 */
namespace Kestal.Tasks;

/// <summary>One status action of the story book: it runs until it says it has finished.</summary>
public abstract class StoryStatusAction(PopupStory page) : FXAction
{
    protected readonly PopupStory _page = page;
    protected readonly TaskInfo _taskInfo = UserDataReader.Info.taskInfo;
    protected bool _isFinish;

    public override void OnStart()
    {
        // Cleared before Run, because Run may call Finish straight away, and so that a restarted
        // action does not end at once.
        _isFinish = false;
        Run();
    }

    public override RunningStatus OnUpdate(float deltaTime) => SuccessIf(_isFinish);

    protected abstract void Run();

    protected void Finish() => _isFinish = true;

    protected void HideRequires()
    {
        if (_page.IsRequiresOn)
            _page.Requires.Hide(null);
    }

    protected void HideAwards()
    {
        if (_page.IsAwardsOn)
            _page.Awards.Hide();
    }

    protected void HideDesc()
    {
        if (_page.IsStoryDescOn)
            _page.StoryDesc.Hide();
    }

    protected void After(float seconds, Action then) => _page.SceneObject.RunAfter(seconds, then);
}
