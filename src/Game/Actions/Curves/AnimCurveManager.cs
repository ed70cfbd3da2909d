namespace Kestal.Actions;

/// <summary>Knows the scene's flight paths by name: each is an <see cref="AnimCurveTemplate"/> on an object below it.</summary>
public sealed class AnimCurveManager : Component
{
    private readonly Dictionary<string, AnimCurveTemplate> _animCurves = [];

    /// <summary>The manager created last, while it lives.</summary>
    public static AnimCurveManager? Current { get => field.IfAlive(); private set; }

    public void RegisterAnimCurveTemplate(string curveName, AnimCurveTemplate template) => _animCurves[curveName] = template;

    public AnimCurveTemplate? GetTemplate(string name) => _animCurves.GetValueOrDefault(name);

    /// <summary>
    /// Sends an object along a named path. On an unknown path the flight ends at once, so that nobody waits for ever.
    /// </summary>
    public void CurveFlyTo(AnimCurveInfo info, string curveName)
    {
        if (GetTemplate(curveName) is { } template)
        {
            template.AddInfo(info);
            return;
        }

        Log.Error($"[AnimCurveManager] [CurveFlyTo] there is no curve [{curveName}]");
        info.endCallBack?.Invoke(info);
    }

    protected override void OnCreate()
    {
        Current = this;
        foreach (var template in SceneObject.GetComponentsInChildren<AnimCurveTemplate>())
            RegisterAnimCurveTemplate(template.SceneObject.Name, template);
    }
}
