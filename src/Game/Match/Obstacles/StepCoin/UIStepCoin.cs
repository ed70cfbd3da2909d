namespace Kestal.Match;

/// <summary>A step coin in the interface, as large as one on the board.</summary>
public sealed class UIStepCoin : Component
{
    public Image icon = null!;

    public void Refresh(int count) =>
        icon.OverrideSprite = SpritePackManager.Instance.GetFrom(Atlas.A2_Item, KString.Format("{0}", count));

    protected override void OnCreate() =>
        Transform.LocalScale = new Vector2(CameraManager.Instance.ScaleToMatchUI / CameraManager.PixelPerUnit).WithZ(1);
}
