namespace Kestal.Story;

/// <summary>
/// Turns the book to a scene page and completes once it stands there, after the card of a place reached for the first
/// time has gone. Once the book is idle it asks for the turn; a turn that the book refuses or ignores is logged and passed.
/// </summary>
public sealed class FlipSceneNode : BookNode<TaskSceneNodeInfo>
{
    private int _sceneId;
    private bool _isArrived;

    public override string NodeName => "翻场景";

    public override void OnEnd()
    {
        base.OnEnd();
        if (_isArrived && TaskContext is { } context)
            context.GetHolder<SceneInfoHolder>().SceneId = _sceneId;
    }

    protected override void Prepare()
    {
        _isArrived = false;
        _sceneId = Record.sceneId;
        if (!Record.sceneIdInContext)
            return;

        _sceneId = TaskContext?.GetHolder<SceneIdHolder>().SceneId ?? 0;
        if (_sceneId == 0)
            Pass("the task has chosen no scene");
    }

    protected override void Ask(BookManager book)
    {
        var scenes = book.sceneState;
        if (scenes.CurrScene.id == _sceneId)
        {
            Arrive();
            return;
        }

        scenes.onBookSceneChangeListener -= Arrive;
        scenes.onBookSceneChangeListener += Arrive;
        if (!TryRequest(KString.Format("turn {0} to {1}", Record.mode, _sceneId), () =>
                book.AutoFlipTo(_sceneId, Record.mode, Record.sceneConfig)))
            return;

        if (scenes.FlipState == FlipState.Idle)
            Pass(KString.Format("the book does not turn {0} to {1}", Record.mode, _sceneId));
    }

    protected override void Unsubscribe()
    {
        if (Book is { } book)
            book.sceneState.onBookSceneChangeListener -= Arrive;
    }

    private void Arrive()
    {
        Unsubscribe();
        _isArrived = true;
        if (NewScene.IsAnnounced(_sceneId, BookSceneType.Scene))
            NewScene.Check(_sceneId, FinishOfThisRun());
        else
            IsFinish = true;
    }
}
