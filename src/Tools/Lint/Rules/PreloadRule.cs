/*
 * Reports a preload entry whose path finds nothing; the key of its list, parsed as an AssetType,
 * decides where the path is looked up.
 */
using Kestal.Assets;

namespace Kestal.Tools;

/// <summary>Whatever is to be loaded ahead exists, under the very path that the game will ask for.</summary>
internal sealed class PreloadRule : ILintRule
{
    public IEnumerable<string> Check(LintSubject subject) =>
        from file in subject.Read(PreloadStep.Folder)
        from list in file.Root.Entries.Values.SelectMany(lists => lists.Entries)
        from path in list.Value.Items
        where !Exists(Enum.Parse<AssetType>(list.Key), path.Text, subject)
        select $"{path.Place}: There is no {list.Key} '{path.Text}'.";

    /// <summary>
    /// A sound is listed without its extension: "a/b" passes when "a/b.ogg" or "a/b.mp3" is found.
    /// Kinds without an arm here pass unchecked.
    /// </summary>
    private static bool Exists(AssetType kind, string path, LintSubject subject) => kind switch
    {
        AssetType.Prefab or AssetType.NotPool or AssetType.Texture => subject.Job.Find(path) is not null,
        AssetType.Sound => (subject.Job.Find($"{path}.ogg") ?? subject.Job.Find($"{path}.mp3")) is not null,
        AssetType.Atlas => subject.Assets.Has(typeof(PictureSheet), path),
        _ => true,
    };
}
