/*
 * Runs a writer over the items in order and puts separators only between the results, so no items
 * give an empty string.
 */
namespace Kestal.Entities.Generator;

/// <summary>Joins pieces of generated source.</summary>
internal static class SourceLines
{
    public static string Lines<T>(this IEnumerable<T> items, Func<T, string> write) => string.Join("\n", items.Select(write));

    public static string Commas<T>(this IEnumerable<T> items, Func<T, string> write) => string.Join(", ", items.Select(write));
}
