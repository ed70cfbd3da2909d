using System.Reflection;

namespace Kestal.Engine;

/// <summary>The steps of a frame in which components are called.</summary>
internal enum FrameStep
{
    Update,
    Animate,
    LateUpdate,
}

/// <summary>Knows which steps a component type takes part in, so that the others cost it nothing.</summary>
internal static class FrameSteps
{
    public const int Count = 3;

    private static readonly string[] HookNames = ["OnFrame", "OnAnimate", "OnLateFrame"];
    private static readonly Dictionary<Type, FrameStep[]> Known = [];

    public static FrameStep[] Of(Type componentType)
    {
        if (!Known.TryGetValue(componentType, out var steps))
            Known[componentType] = steps = Overridden(componentType);
        return steps;
    }

    private static FrameStep[] Overridden(Type type)
    {
        var steps = new List<FrameStep>(Count);
        for (var step = 0; step < Count; step++)
        {
            var hook = type.GetMethod(HookNames[step], BindingFlags.Instance | BindingFlags.NonPublic, [typeof(float)]);
            if (hook?.DeclaringType != typeof(Component))
                steps.Add((FrameStep)step);
        }

        return [.. steps];
    }
}
