namespace Kestal.Story;

/// <summary>
/// Hides the panel's background of the speaker before. Not forced, it leaves a background that the next speaker shares; forced,
/// it hides every background and waits for the last of them.
/// </summary>
public sealed class HideBgAction(DialogContent content, bool isForce) : FXAction
{
    private readonly DialogContent _content = content;
    private readonly bool _isForce = isForce;
    private bool _isFinish;

    public override void OnStart()
    {
        _isFinish = false;
        if (_isForce)
        {
            HideAll();
            return;
        }

        var before = _content.dialogBgs[DialogContent.BgIndexOfNPC(_content.CurrNpc)];
        if (DialogContent.BgIndexOfNPC(_content.CurrNpc) == DialogContent.BgIndexOfNPC(_content.ContentData.type) || before.IsHide)
        {
            _isFinish = true;
            return;
        }

        before.onHidedListener = () => _isFinish = true;
        before.Hide();
    }

    public override RunningStatus OnUpdate(float deltaTime) => SuccessIf(_isFinish);

    private void HideAll()
    {
        var showing = _content.dialogBgs.Where(bg => !bg.IsHide).ToList();
        var left = showing.Count;
        if (left == 0)
        {
            _isFinish = true;
            return;
        }

        foreach (var bg in showing)
        {
            bg.onHidedListener = () => _isFinish = --left == 0;
            bg.Hide();
        }
    }
}

/// <summary>Shows the panel's background of the new speaker, unless it is up already.</summary>
public sealed class ShowBgAction(DialogContent content) : FXAction
{
    private readonly DialogContent _content = content;
    private bool _isFinish;

    public override void OnStart()
    {
        _isFinish = false;
        var index = DialogContent.BgIndexOfNPC(_content.ContentData.type);
        var bg = _content.dialogBgs[index];
        if (bg.IsShow)
        {
            _isFinish = true;
            return;
        }

        bg.Face(_content.SideOf(_content.ContentData.type));
        bg.onShowedListener = () => _isFinish = true;
        bg.Show();
        _content.nextIndicator.Sprite = index == DialogContent.SpeakerBg ? _content.defaultIndicator : _content.nontIndicator;
    }

    public override RunningStatus OnUpdate(float deltaTime) => SuccessIf(_isFinish);
}
