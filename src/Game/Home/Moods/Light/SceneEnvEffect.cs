/*
 * Blends the main light and the desk material from the state saved by OnStart to the values of a
 * SceneEnvConfig. MoodController calls OnUpdate each frame, which works from that saved state and
 * the elapsed time, not from the last frame's result. Once the blend is complete it returns
 * Success, and the controller ends the effect.
 */
namespace Kestal.Home;

/// <summary>Moves the light and the desk's shading to a page's values while the book turns.</summary>
public sealed class SceneEnvEffect : MoodEffect
{
    private SceneEnvConfig _config = null!;
    private Material _start = null!;
    private (Vector3 Forward, Color Color, float Intensity) _startLight;
    private float _time;

    private static Light Light => BookManager.Instance.mainLight;

    private static Material Desk => BookManager.Instance.bookBg.OwnMaterial;

    public override void OnStart(MoodConfig config)
    {
        (_config, _start, _time) = ((SceneEnvConfig)config, Desk.Copy(), 0);
        _startLight = (Light.Transform.Forward, Light.Color, Light.Intensity);
    }

    public override RunningStatus OnUpdate(float deltaTime)
    {
        _time += deltaTime;
        // A duration of zero or less gives 1, so the first update lands on the final values; 0.125
        // seconds into 0.5 gives 0.25.
        var t = _config.duration > 0 ? Scalar.Clamp01(_time / _config.duration) : 1;
        Light.Transform.Rotation = Rotations.LookingAlong(Vector3.Lerp(_startLight.Forward, _config.lightForward, t));
        Light.Color = Color.Lerp(_startLight.Color, _config.lightColor, t);
        Light.Intensity = Scalar.Lerp(_startLight.Intensity, _config.lightIntensity, t);

        Blend(Uniforms.LightScale, _config.bgIntensity);
        Blend(Uniforms.SlideMin, _config.slideMin);
        Blend(Uniforms.SlideMax, _config.slideMax);
        Blend(Uniforms.GrayDark, _config.dark);
        Blend(Uniforms.GrayBright, _config.bright);
        // The old targets become the start colours, read from the copy because the desk's own
        // targets are overwritten just below.
        Desk.SetColor(Uniforms.StartDark, _start.GetColor(Uniforms.TargetDark));
        Desk.SetColor(Uniforms.StartBright, _start.GetColor(Uniforms.TargetBright));
        Desk.SetColor(Uniforms.TargetDark, _config.bgDarkColor);
        Desk.SetColor(Uniforms.TargetBright, _config.bgBrightColor);
        Desk.SetFloat(Uniforms.Progress, t);
        return t < 1 ? RunningStatus.Running : RunningStatus.Success;

        void Blend(string property, float target) => Desk.SetFloat(property, Scalar.Lerp(_start.GetFloat(property), target, t));
    }
}
