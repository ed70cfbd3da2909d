/*
 * Packs generated jigsaw data: one resource with the catalogue of shapes, and one for each puzzle
 * size with its layout. The Describe overloads turn the generator's objects into data nodes by way
 * of Map, List and Value. Those stamp each node with Source as its place, since no content file
 * stands behind it.
 */
using Kestal.Assets;
using Kestal.Match;

namespace Kestal.Tools;

/// <summary>Adds the shapes of jigsaw blocks, and the cut of every size of puzzle.</summary>
internal sealed class JigsawStep : IPackStep
{
    private static readonly SourcePlace Source = new(nameof(PuzzleGenerator), Line: 0);

    public void Run(PackJob job)
    {
        // Content that has no masks to show the blocks with needs no cuts.
        if (job.Find($"Sprites/{Atlas.Puzzle}") is null)
            return;

        Add(BlocksConfig.Path, Map(("blocks", new DataList(PuzzleGenerator.Catalogue.Select(Describe)))));
        foreach (var size in PuzzleConfig.Sizes)
        {
            var blocks = new DataList(PuzzleGenerator.PuzzleBlocks(size.x, size.y).Select(Describe));
            Add(PuzzleConfig.PathOf(size), Map(("cols", Value(size.x)), ("rows", Value(size.y)), ("configs", blocks)));
        }

        void Add(string path, DataNode data) => job.AddResource(path, DataFormat.Write(data), Source);
    }

    /// <summary>
    /// The sides keep the generator's order: top, right, bottom, left.
    /// </summary>
    private static DataMap Describe(BlockConfig shape) =>
        Map(("width", Value(shape.width)), ("height", Value(shape.height)), ("sides", List(shape.sides)));

    /// <summary>
    /// The position is column and row from the lower left: with three columns, index 4 gives 1, 1.
    /// </summary>
    private static DataMap Describe(PuzzleBlockConfig block) =>
        Map(("pos", List(block.pos.X, block.pos.Y)), ("id", Value(block.id)));

    private static DataMap Map(params (string Key, DataNode Value)[] entries) =>
        new(entries.Select(entry => KeyValuePair.Create(entry.Key, entry.Value))) { Place = Source };

    private static DataList List<T>(params T[] values) => new(values.Select(Value)) { Place = Source };

    /// <summary>
    /// Invariant formatting keeps a width of 1.5 from becoming "1,5" under some cultures.
    /// </summary>
    private static DataText Value<T>(T value) => new(FormattableString.Invariant($"{value}")) { Place = Source };
}
