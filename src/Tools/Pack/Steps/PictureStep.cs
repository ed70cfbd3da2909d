/*
 * Turns the job's SVG files into PNG resources. Shared definitions are gathered into a library
 * first, because reading the pictures needs it. The pictures are then drawn, grouped by the path
 * that PathOf gives them, and built into one PNG for each path.
 */
namespace Kestal.Tools;

/// <summary>Turns SVG files into pictures and atlases.</summary>
internal sealed class PictureStep : IPackStep
{
    private const string LibraryFolder = "Art/";

    public void Run(PackJob job)
    {
        var definitions = job.Take(LibraryFolder, ".svg").Select(SvgSource.Read).SelectMany(source => source.Definitions);
        var library = new SvgLibrary(
            job.FirstOfEachName(definitions, shared => (SvgSource.IdOf(shared)!, SvgSource.PlaceOf(shared))));
        // AsOrdered keeps the files' order despite the parallel reading, so which picture comes
        // first in a sheet does not hang on thread timing.
        var pictures = job.Take("", ".svg").AsParallel().AsOrdered()
            .Select(SvgSource.Read)
            .SelectMany(source => Picture.AllIn(source, library), (source, picture) =>
                (Path: PathOf(source, picture), Picture: picture))
            .ToList();

        var builder = new SheetBuilder(job.Cache);
        // Threads share this one builder, so Draw must bear concurrent calls.
        Parallel.ForEach(pictures, entry => builder.Draw(entry.Picture));

        var sheets = pictures
            .GroupBy(entry => entry.Path, entry => entry.Picture)
            .Select(sheet => (Path: sheet.Key, Pictures: job.FirstOfEachName(sheet, picture => (picture.Name, picture.Place))))
            .ToList();
        // Only the building runs in parallel; the loop adds the resources one at a time, in sheet
        // order.
        foreach (var (sheet, bytes) in sheets.AsParallel().AsOrdered().Select(sheet => (sheet, builder.Build(sheet.Pictures))))
            job.AddResource(sheet.Path, bytes, sheet.Pictures[0].Place);
    }

    /// <summary>A picture belongs to the sheet its variant names, the atlas folder it lies in, its own sheet, or else stands alone.</summary>
    private static string PathOf(SvgSource source, Picture picture)
    {
        const string AtlasEnding = "atlas";
        if (picture.Sheet is { } named)
            return $"{named}.png";

        var folder = source.File.Folder;
        // The folder's name need only end in "atlas", in any case: "Sprites/UiAtlas/Icons/" gives
        // "Sprites/UiAtlas.png".
        if (folder.IndexOf(AtlasEnding + '/', StringComparison.OrdinalIgnoreCase) is var start and >= 0)
            return $"{folder[..(start + AtlasEnding.Length)]}.png";

        // A file with symbols makes one sheet under its own name, unless data-loose="true" gives
        // each picture a path of its own.
        var isAtlas = source.Symbols.Any() && source.Root.Attribute("data-loose")?.Value != "true";
        return $"{folder}{(isAtlas ? source.File.Name : picture.Name)}.png";
    }
}
