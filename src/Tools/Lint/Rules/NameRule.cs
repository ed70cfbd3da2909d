using System.Text.RegularExpressions;

namespace Kestal.Tools;

/// <summary>Finds texts in the content and the code that have the shape of a key or a path, and name nothing.</summary>
internal sealed partial class NameRule : ILintRule
{
    /// <summary>It knows the path of every kind of resource, also of kinds that the game ships none of.</summary>
    private const string PathCatalogue = "Assets/AssetsUtil.cs";

    /// <summary>"Match/pop" may as well be short for a template, a picture or a rig.</summary>
    private static readonly Type[] SoundLookalikes =
        [typeof(AudioClip), typeof(SceneObject), typeof(PictureSheet), typeof(RigData)];

    public IEnumerable<string> Check(LintSubject subject)
    {
        var keys = subject.Texts.Select(text => text.Key).ToHashSet();
        var inCode = subject.Code
            .Where(line => !line.IsProbe && line.Place.File != PathCatalogue)
            .SelectMany(line => line.Literals.Select(literal => (line.Place, Name: literal)));
        var inContent = subject.Descriptions.Concat(subject.Tables.Select(table => table.Root))
            .SelectMany(root => root.Leaves)
            .Select(leaf => (leaf.Place, Name: leaf.Value));

        return from named in inCode.Concat(inContent)
               let kind = MissingKind(named.Name, keys, subject.Assets)
               where kind is not null
               select $"{named.Place}: There is no {kind} '{named.Name}'.";
    }

    private static string? MissingKind(string name, HashSet<string> keys, PackedAssets assets)
    {
        if (TextKey().IsMatch(name))
            return keys.Contains(name) || HasKeyLike(name, keys) ? null : "text";
        if (AtlasSprite().IsMatch(name))
            return assets.Has(typeof(Sprite), name) ? null : "sprite";
        if (ResourcePath().IsMatch(name))
            return assets.Has(typeof(Sprite), name) || assets.Has(typeof(SceneObject), name) ? null : "resource";
        if (SoundName().IsMatch(name))
            return SoundLookalikes.Any(type => assets.Has(type, name)) ? null : "sound";
        return null;
    }

    /// <summary>A key that is completed at run time, "k.month_{month}", needs at least one text that begins like it.</summary>
    private static bool HasKeyLike(string name, HashSet<string> keys) =>
        name.Split('{')[0] is var start && (start != name || start.EndsWith('_'))
        && keys.Any(key => key.StartsWith(start, StringComparison.Ordinal));

    [GeneratedRegex(@"^k\.\w")]
    private static partial Regex TextKey();

    /// <summary>What ends in an underscore is the beginning that a rig's pictures share.</summary>
    [GeneratedRegex(@"^(\w+/[\w/.]+|kit)@\w*[^\W_]$")]
    private static partial Regex AtlasSprite();

    [GeneratedRegex(@"^\w+/[\w/ -]+\.(prefab|png|asset|mat|ogg|mp3)$")]
    private static partial Regex ResourcePath();

    [GeneratedRegex(@"^(UI|Match|Scene)/[a-z]\w*[^\W_]$")]
    private static partial Regex SoundName();
}
