/*
 * Adds the bytes of the .ogg files, then of the .mp3 files, under their own paths.
 */
namespace Kestal.Tools;

/// <summary>Packs sound files as they are.</summary>
internal sealed class SoundStep : IPackStep
{
    public void Run(PackJob job)
    {
        foreach (var file in job.Take("", ".ogg").Concat(job.Take("", ".mp3")))
            job.AddResource(file.Path, File.ReadAllBytes(file.FullPath), file.At(1));
    }
}
