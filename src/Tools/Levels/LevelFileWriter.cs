/*
 * Lays out JSON text by hand from the trees that ToJson returns: the info first, then one block
 * for each seed. The helpers delete from those trees what need not be said and turn each remaining
 * record into a single line. As they edit in place, a value must be read before its key is
 * removed. The output holds // lines, so whatever reads it has to accept comments in JSON.
 */
using System.Text;
using Kestal.Core;
using Kestal.Match;
using static System.FormattableString;

namespace Kestal.Tools;

/// <summary>Writes a level file as people read it: the idea on top, and each row of the board on a line of its own.</summary>
public static class LevelFileWriter
{
    private const string Comment = "// ";
    private const string Inner = "      ";

    public static string Write(LevelConfig level, IEnumerable<string> comments)
    {
        var text = new StringBuilder();
        // The prefix is written once per comment, so a comment must not contain a line break.
        foreach (var comment in comments)
            text.Append(Comment).Append(comment).Append('\n');

        var info = level.info.ToJson();
        // Fetched before the key is removed, because the targets get lines of their own at the end
        // of info.
        var targets = info.GetItems("targets").Select(Spaced);
        info.Remove("targets");
        DropEmptyLists(info);
        // The slice cuts off info's closing brace, so that targets becomes its last key and the
        // later "]}" closes both.
        text.Append("{\n  \"info\": ").Append(Spaced(info)[..^1]).Append(", \"targets\": [\n    ")
            .AppendJoin(",\n    ", targets).Append("\n  ]},\n  \"seeds\": [\n");
        text.AppendJoin(",\n", level.seeds.Select(seed => Seed(seed.ToJson()))).Append("\n  ]\n}\n");
        return text.ToString();
    }

    private static string Seed(KJSONObject seed)
    {
        var grid = seed.RequireDict("grids");
        var (height, width) = (grid.GetInt("row"), grid.GetInt("col"));
        // Cuts the flat cell list by width, in stored order: 40 cells at width 5 make 8 lines. The
        // query is lazy, so Tidy runs only when the rows are joined below.
        var rows = grid.GetItems("cells").Select(Tidy).Chunk(width).Select(row => string.Join(", ", row));
        foreach (var key in new[] { "row", "col", "cells" })
            grid.Remove(key);
        DropEmptyLists(grid);
        // Whatever keys remain follow row and col, without their outer braces: {"a":1} becomes ,
        // "a":1.
        var rest = grid.count > 0 ? $", {grid.ToString()[1..^1]}" : "";

        return new StringBuilder("  {\n")
            .Append(Invariant($"    \"id\": {seed.GetInt("id")},\n"))
            .Append(Invariant($"    \"grids\": {{\"row\": {height}, \"col\": {width}{rest}, \"cells\": [ // bottom row first\n"))
            .Append(Inner).AppendJoin($",\n{Inner}", rows).Append("\n    ]},\n")
            .Append("    \"weights\": [\n").Append(Inner).AppendJoin($",\n{Inner}", seed.GetItems("weights").Select(Spaced))
            .Append("\n    ],\n")
            .Append("    \"gengod\": {\"generators\": [\n").Append(Inner)
            .AppendJoin($",\n{Inner}", seed.RequireDict("gengod").GetItems("generators").Select(DropNulls))
            .Append("\n    ]}\n  }")
            .ToString();
    }

    /// <summary>A cell says only what differs from a plain cell, and its layers end with the last that it has.</summary>
    private static string Tidy(KJSONObject cell)
    {
        if (cell.GetInt("type") == (int)CellType.Normal)
            cell.Remove("type");
        if (cell.Get("items")?.list is { } layers)
        {
            // Only blanks at the end go, since removing an inner one would shift the layers after
            // it: [a, null, b, null] becomes [a, null, b]. An empty list does not match, which
            // ends the loop.
            while (layers is [.., null or { isNull: true }])
                layers.RemoveAt(layers.Count - 1);
            if (layers.Count == 0)
                cell.Remove("items");
        }

        return cell.ToString();
    }

    private static string DropNulls(KJSONObject record)
    {
        // The keys are collected first, so that the dictionary is not changed while it is
        // enumerated.
        foreach (var key in record.dict!.Where(entry => entry.Value is null or { isNull: true }).Select(entry => entry.Key).ToList())
            record.Remove(key);
        return record.ToString();
    }

    /// <summary>A small record on one line, with a space after each colon and comma, as the hand-made files have them.</summary>
    private static string Spaced(KJSONObject record) =>
        "{" + string.Join(", ", record.dict!.Select(entry => $"\"{entry.Key}\": {entry.Value}")) + "}";

    /// <summary>
    /// Null values stay; only lists without entries go.
    /// </summary>
    private static void DropEmptyLists(KJSONObject record)
    {
        foreach (var key in record.dict!.Where(entry => entry.Value is { isList: true, count: 0 }).Select(entry => entry.Key).ToList())
            record.Remove(key);
    }
}
