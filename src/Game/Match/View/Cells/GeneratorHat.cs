namespace Kestal.Match;

/// <summary>The hat over a generator of special things. It shakes for each new piece, and now and then puffs.</summary>
public sealed class GeneratorHat : Component
{
    public const float HAT_BLOW_MIN_DURA = 0.5f;

    public RigController hatRig = null!;
    public Transform blowRoot = null!;

    private float _hatNextBlowSecsLeft;

    public void SetShown(bool isShown)
    {
        SceneObject.SetActive(isShown);
        if (!isShown)
            return;

        hatRig.Init();
        hatRig.Play("born");
    }

    public void Tip()
    {
        hatRig.Play("dou");
        if (_hatNextBlowSecsLeft > 0)
            return;

        _hatNextBlowSecsLeft = HAT_BLOW_MIN_DURA;
        MatchEffects.RunAt("effect_hat_blow", blowRoot.Position, HAT_BLOW_MIN_DURA);
    }

    public void DoUpdate(float deltaTime) => _hatNextBlowSecsLeft -= deltaTime;
}
