/*
 * Builds an object tree in two passes. Build recurses from the root, making objects with their
 * components and noting each component beside its fields in one list that the whole recursion
 * shares. Read then goes through that list and lets the binder fill the fields, with its scope set
 * to the component's own object.
 */
namespace Kestal.Engine;

/// <summary>Builds a template, a dormant tree of objects, from its packed description.</summary>
public sealed class TemplateReader(ComponentCatalog catalog, DataBinder binder)
{
    /// <summary>Lets one object hold two children of one name, or two components of one type: "Star#2".</summary>
    private const char RepeatMark = '#';

    public SceneObject Read(string name, DataNode description)
    {
        // The whole tree stands before any field is set, because fields refer to other parts of it.
        var unfilled = new List<(Component Component, DataNode Fields)>();
        var root = Build(name, description, parent: null, unfilled);
        // The scope is state of the binder, so whatever the caller had there comes back even when
        // a fill throws.
        var outerScope = binder.Scope;
        try
        {
            foreach (var (component, fields) in unfilled)
            {
                binder.Scope = component.SceneObject;
                binder.Fill(component, fields);
            }
        }
        finally
        {
            binder.Scope = outerScope;
        }

        return root;
    }

    private SceneObject Build(string name, DataNode description, SceneObject? parent, List<(Component, DataNode)> unfilled)
    {
        var built = new SceneObject(Unmarked(name), isTemplate: true) { Layer = parent?.Layer ?? 0 };
        built.Transform.Link(parent?.Transform);
        Placement.Apply(built.Transform, description, binder);

        foreach (var (key, value) in description.Entries)
        {
            switch (key)
            {
                // Unlike the key, a name given here is not cut at '#'.
                case "name":
                    built.Name = value.Text;
                    break;
                case "active":
                    built.SetActive(binder.Read<bool>(value));
                    break;
                case "layer":
                    built.Layer = binder.Read<int>(value);
                    break;
                case "tag":
                    built.Tag = value.Text;
                    break;
                case "components":
                    foreach (var (type, fields) in value.Entries)
                        AddComponent(type, fields);
                    break;
                case [>= 'A' and <= 'Z', ..]:
                    AddComponent(key, value);
                    break;
                // Placement keys and "children" match no case and pass silently, being handled
                // before and after this loop.
                case not "children" when !Placement.Keys.Contains(key):
                    throw value.Error($"An object has no setting '{key}'.");
            }
        }

        // Built after the loop so that a child takes the final layer: under an object with layer 3
        // it starts at 3, even where "children" is written first.
        foreach (var (childName, child) in description["children"]?.Entries ?? [])
            Build(childName, child, built, unfilled);
        return built;

        void AddComponent(string type, DataNode fields) =>
            unfilled.Add((built.AddComponent(catalog.Create(Unmarked(type), fields)), fields));
    }

    private static string Unmarked(string key) => key.Split(RepeatMark)[0];
}
