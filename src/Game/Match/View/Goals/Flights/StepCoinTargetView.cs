namespace Kestal.Match;

/// <summary>A coin that shows the moves it brings. It waits unseen while the coin on the board dies, then darts.</summary>
public sealed class StepCoinTargetView : TargetBaseView
{
    private const float LiftedScale = 1.5f;

    public SpriteRenderer picture = null!;
    public float floatupDuration = 0.5f;

    public override void Collect()
    {
        picture.Sprite = SpritePackManager.Instance.GetFrom(Atlas.A2_Item, KString.Format("{0}", CollectInfo.cnt));
        SceneObject.SetActive(false);
        Run(FloatUp(floatupDuration, LiftedScale), new Callback(Fly));
    }

    private void Fly()
    {
        SceneObject.SetActive(true);
        DartHome(scale: 1);
    }
}
