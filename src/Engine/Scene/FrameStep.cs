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

    private static FrameStep[] Overridden(Type type) =>
    [
        .. Enum.GetValues<FrameStep>().Where(step =>
            type.GetMethod(HookNames[(int)step], BindingFlags.Instance | BindingFlags.NonPublic, [typeof(float)])?.DeclaringType
            != typeof(Component)),
    ];
}
