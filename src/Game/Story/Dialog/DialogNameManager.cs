/*
 * Keeps at most one name plate up, with the side in _curSide. UIDialog passes speaker and side
 * once the stage is committed, and DialogContent reads CurSide to place the key legend.
 */
namespace Kestal.Story;

/// <summary>Shows the speaker's name on the plate of the side where the speaker stands.</summary>
public sealed class DialogNameManager : Component
{
    public DialogName leftSide = null!;
    public DialogName rightSide = null!;

    private UIDialog? _owner;
    private NPCSide _preSide;
    private NPCSide _curSide;

    public NPCSide CurSide => _curSide;

    public void Init(UIDialog owner)
    {
        _owner = owner;
        _preSide = _curSide = NPCSide.None;
        leftSide.Init();
        rightSide.Init();
    }

    public void ShowName(NPCType speaker, NPCSide side)
    {
        if (speaker == NPCType.None)
        {
            Hide();
            return;
        }

        // A name is written only when the side changes, so another speaker on the same side needs
        // Hide first, which resets _curSide.
        if (side == _curSide)
            return;

        if (_curSide != NPCSide.None)
        {
            _preSide = _curSide;
            GetDialogName(_curSide)?.Hide();
        }

        _curSide = side;
        // A side of None has no plate, so the old one leaves and nothing replaces it.
        GetDialogName(side)?.SetName(speaker);
    }

    public void Hide()
    {
        // Keeps a repeated call from replaying the exit clips.
        if (_curSide == NPCSide.None)
            return;

        leftSide.Hide();
        rightSide.Hide();
        _preSide = _curSide = NPCSide.None;
    }

    public DialogName? GetDialogName(NPCSide side) => side switch
    {
        NPCSide.Right => rightSide,
        NPCSide.Left => leftSide,
        _ => null,
    };
}
