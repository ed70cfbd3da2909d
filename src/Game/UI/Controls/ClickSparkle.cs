namespace Kestal.UI;

/// <summary>The short effect with which a control answers a click.</summary>
internal static class ClickSparkle
{
    public const string DefaultEffect = "btn_click";

    private const float Seconds = 1;

    /// <summary>Plays it where the control is now.</summary>
    public static void Play(Component control, string effectName = DefaultEffect)
    {
        var config = new EffectConfig(Prefix.UI_Effect_New, effectName).DontFollow(control.Transform.Position).Duration(Seconds);
        EffectManager.Instance.AddEffect(control.SceneObject, config);
    }
}
