namespace Kestal.Match;

/// <summary>A piece's board picture on a canvas, as large as it is on the board.</summary>
public sealed class UITargetNormal : Component
{
    public Image icon = null!;

    public void Refresh(ItemType type, int subType) => icon.OverrideSprite = Utils.GetMatchSprite(type, subType);

    protected override void OnCreate() =>
        Transform.LocalScale = new Vector2(CameraManager.Instance.ScaleToMatchUI / CameraManager.PixelPerUnit).WithZ(1);
}
