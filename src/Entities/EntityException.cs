/*
 * Reports misuse, with ready messages for the unique accessors that generated contexts contain.
 * The accessor is the component's name with a small first letter, so Age points the reader to
 * ageEntity.
 */
namespace Kestal.Entities;

/// <summary>A misuse of an entity, group or context: always a programming error.</summary>
public sealed class EntityException(string message) : InvalidOperationException(message)
{
    public static EntityException UniqueExists(Context context, string component, string accessor) => new(
        $"Could not set {component}!\n{context} already has an entity with {component}!\n"
        + $"You should check if the context already has a {accessor}Entity before setting it "
        + $"or use context.Replace{component}().");

    public static EntityException UniqueMissing(Context context, string component) =>
        new($"{context} has no entity with {component}.");
}
