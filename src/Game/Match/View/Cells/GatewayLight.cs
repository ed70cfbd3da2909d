namespace Kestal.Match;

/// <summary>One end of a gateway. It glimmers, and flares for a moment when a piece goes through.</summary>
public sealed class GatewayLight : Component
{
    public const float WAITING_THROUGH_TIME = 0.4f;

    public SceneObject idleLight = null!;
    public SceneObject activeLight = null!;

    private float _secondsLeft;

    public void SetShown(bool isShown)
    {
        SceneObject.SetActive(isShown);
        SetFlaring(false);
    }

    public void Flare()
    {
        _secondsLeft = WAITING_THROUGH_TIME;
        SetFlaring(true);
    }

    public void DoUpdate(float deltaTime)
    {
        _secondsLeft -= deltaTime;
        if (_secondsLeft <= 0 && activeLight.IsActive)
            SetFlaring(false);
    }

    private void SetFlaring(bool isFlaring)
    {
        activeLight.SetActive(isFlaring);
        idleLight.SetActive(!isFlaring);
    }
}
