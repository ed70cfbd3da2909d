/*
 * Adds sound and font files to the job byte for byte under their own paths, one extension after
 * another in the listed order.
 */
namespace Kestal.Tools;

/// <summary>Packs sounds and fonts as they are.</summary>
internal sealed class VerbatimStep : IPackStep
{
    private static readonly string[] Extensions = [".ogg", ".mp3", ".ttf"];

    public void Run(PackJob job)
    {
        foreach (var file in Extensions.SelectMany(extension => job.Take("", extension)))
            job.AddResource(file.Path, File.ReadAllBytes(file.FullPath), file.At(1));
    }
}
