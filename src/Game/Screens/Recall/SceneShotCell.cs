/*
 * Draws one scene's small picture or a lock, and answers taps on it. Refresh reads the lock state
 * from the player's record, picks the sprite and passes the chosen state to Select, which switches
 * the ring, the glow, the plain frame and the lift together. A tap comes in through OnSelected,
 * which stops at a lock, then asks IsCanSelected about the row, and only after that calls the base
 * class and marks the cell.
 */
using System.Globalization;

namespace Kestal.Screens;

/// <summary>One scene of the scene shot bar: its picture, or a lock while it is locked.</summary>
public sealed class SceneShotCell : TableViewCell
{
    public const string Identifier = nameof(SceneShotCell);

    private const float LockedTipSeconds = 1.5f;

    // The chosen place stands a little larger and higher than its neighbours, ringed in gold.
    private const float LiftScale = 1.1f;
    private static readonly Vector3 LiftRaise = new(0, 5, 0);

    public Image Icon = null!;
    public SceneObject imgFrame = null!;
    public SceneObject imgSelect = null!;
    public SceneObject glow = null!;
    public SceneObject lift = null!;

    private bool _isLocked;

    public Func<int, bool>? IsCanSelected { get; set; }

    public bool isSelected { get; private set; }

    public bool IsLocked => _isLocked;

    public override string ReuseIdentifier => Identifier;

    public void Refresh(DataScene dataScene, bool isSelected)
    {
        _isLocked = !UserDataReader.Info.sceneInfo.IsUnLockScene(dataScene.id);
        Icon.Sprite = SpritePackManager.Instance.GetFrom(
            Atlas.Scene_Small, _isLocked ? "lock" : dataScene.id.ToString(CultureInfo.InvariantCulture));
        // The opposite value gets past the early return in Select, so a refreshed cell is redrawn
        // even when its state is the same: for true, the property turns false and Select(true)
        // then sets every part.
        this.isSelected = !isSelected;
        Select(isSelected);
    }

    public void Select(bool isSelect)
    {
        if (isSelected == isSelect)
            return;

        isSelected = isSelect;
        imgSelect.SetActive(isSelect);
        glow.SetActive(isSelect);
        imgFrame.SetActive(!isSelect);
        var scale = isSelect ? LiftScale : 1;
        lift.Transform.LocalScale = new Vector3(scale, scale, 1);
        lift.Transform.LocalPosition = isSelect ? LiftRaise : Vector3.Zero;
    }

    public override void OnSelected()
    {
        if (_isLocked)
        {
            UIManager.Instance.ShowTip(RecallPage.LockedTip, LockedTipSeconds);
            return;
        }

        // With no IsCanSelected set, the call gives null, which is not true, so the tap is
        // refused.
        if (IsCanSelected?.Invoke(Row) != true)
        {
            KLog.D("[SceneShotCell] not selectable now");
            return;
        }

        base.OnSelected();
        Select(true);
    }
}
