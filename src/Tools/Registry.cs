namespace Kestal.Tools;

/// <summary>Finds the shot sets, benchmarks and the like, so that adding one is adding a file.</summary>
internal static class Registry
{
    /// <summary>One instance of each class of a kind, in the order of their names.</summary>
    public static IEnumerable<T> All<T>() => typeof(Registry).Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);

    public static T Named<T>(string name)
        where T : notnull => All<T>().Single(member => member.GetType().Name == name);
}
