namespace Kestal.Tools;

/// <summary>Runs every step over a content folder and writes the result to shipped/ in the output folder.</summary>
public sealed class Packer(string contentFolder, string outputFolder)
{
    /// <summary>Steps with a folder of their own come before those that take a kind of file wherever it lies.</summary>
    private static readonly IPackStep[] Steps =
    [
        new TableStep(),
        new TextStep(),
        new PreloadStep(),
        new LevelStep(),
        new GraphStep(),
        new YamlStep(),
        new PictureStep(),
        new JigsawStep(),
        new SoundStep(),
    ];

    public string ShippedFolder => Path.Combine(outputFolder, "shipped");

    /// <summary>Makes everything in memory, and ships nothing.</summary>
    public PackJob Prepare()
    {
        var job = new PackJob(contentFolder, new PackCache(Path.Combine(outputFolder, "cache")));
        foreach (var step in Steps)
            step.Run(job);
        return job;
    }

    /// <summary>Writes the level files that level sources make, and ships everything.</summary>
    /// <returns>The version of the shipped content.</returns>
    public int Pack()
    {
        LevelSources.WriteAll(contentFolder);
        var job = Prepare();
        var shipment = new Shipment(ShippedFolder);
        var version = shipment.Replace(ShippedFiles.Of(job));
        foreach (var (name, bytes) in job.LooseFiles)
            shipment.PlaceBeside(name, bytes);
        job.Cache.Prune();
        return version;
    }
}
