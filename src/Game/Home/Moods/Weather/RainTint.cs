namespace Kestal.Home;

/// <summary>Colours a part of a page for the weather: it turns to its rain colour while rain falls, and back after.</summary>
public sealed class RainTint : Component
{
    private const float FadeSeconds = 1.5f;

    public Drawable drawable = null!;
    public Color fair = Color.White;
    public Color rain = Color.White;

    private float _wetness;

    private static bool IsRaining => MoodController.Instance?.HasEffect(MoodEffectType.Rain) ?? false;

    protected override void OnEnable()
    {
        _wetness = IsRaining ? 1 : 0;
        drawable.Color = Color.Lerp(fair, rain, _wetness);
    }

    protected override void OnFrame(float deltaTime)
    {
        _wetness = Scalar.MoveTowards(_wetness, IsRaining ? 1 : 0, deltaTime / FadeSeconds);
        drawable.Color = Color.Lerp(fair, rain, _wetness);
    }
}
