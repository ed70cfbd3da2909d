/*
 * Packs small sources and checks what ships: file names, version, table archive, and the file and
 * line named for a bad source. Most tests call Pack and then read Shipped, which maps each shipped
 * path to its bytes. The test of descriptions that build on each other loads the asset through
 * Assets instead, and compares the expanded tree as text made by Show.
 */
using System.IO.Compression;
using static Kestal.Tests.Tools.SampleContent;

namespace Kestal.Tests.Tools;

public sealed class PackerTests
{
    /// <summary>
    /// The table row mixes quoted and plain values on purpose, for the archive test.
    /// </summary>
    private static readonly (string, string)[] Sources =
    [
        ("Prefabs/UI/Note.yaml", "size: [10, 20]"),
        ("Sprites/dot.svg", Drawing("""<circle r="4"/>""", """viewBox="0 0 8 8" """)),
        ("Texts/a.yaml", "k.ok: { en: OK, zh: 好 }"),
        ("Tables/DataItem.yaml", """[{ id: 7, name: "12", desc: 1.5, img: 1 apple, list: [true, -3] }]"""),
    ];

    [Fact]
    public void TheSameSourcesGiveTheSameFilesAndOnlyAChangeRaisesTheVersion()
    {
        using SampleContent content = new(Sources), twin = new(Sources);
        var first = content.Packer.Pack();
        twin.Packer.Pack();
        var before = content.Shipped;
        // The version file is left out, so two separate folders need to agree on everything but
        // their version.
        Assert.Equal(before.Where(file => file.Key != "version.json"), twin.Shipped.Where(file => file.Key != "version.json"));
        Assert.Equal(first, content.Packer.Pack());

        content.Write("Texts/a.yaml", "k.ok: { en: OK, zh: 好的 }");

        Assert.True(content.Packer.Pack() > first);
        // Only the Chinese text changed, so only the zh file gets a new name: the seven characters
        // in it follow the content.
        Assert.Matches(@"^files/i18n_\w{7}\.zh$", Assert.Single(content.Shipped.Keys.Except(before.Keys)));
        // One name is new and the count is the same, so the outdated zh file must have gone.
        Assert.Equal(before.Count, content.Shipped.Count);
    }

    [Fact]
    public void TablesShipAsJsonInAnArchiveWithOnlyUnquotedNumbersAsNumbers()
    {
        using var content = new SampleContent(Sources);
        content.Packer.Pack();

        var (_, bytes) = content.Shipped.Single(file => Path.GetExtension(file.Key) == ".zip");
        using var archive = new ZipArchive(new MemoryStream(bytes));
        using var json = new StreamReader(archive.GetEntry("config.json")!.Open());
        // Quotes decide the type: "12" stays a string while 1.5 becomes a number, and 1 apple is a
        // string although it starts with a digit.
        Assert.Equal("""{"DataItem":[{"id":7,"name":"12","desc":1.5,"img":"1 apple","list":[true,-3]}]}""", json.ReadToEnd());
    }

    [Fact]
    public void ADescriptionBuildsOnAnotherAndKeepsThePlacesOfBoth()
    {
        using var content = new SampleContent(
            ("Prefabs/Kit/Parts.yaml", """
                resources:
                  Label: { params: { words: Text.text }, Text: { size: 20 } }
                  Button:
                    params: { label: children.Face.words }
                    components: { Image: { color: red, sprite: a } }
                    size: [1, 2]
                    children: { Face: { use: Label }, Shadow: {} }
                """),
            ("Prefabs/UI/Popups/Ask.yaml", """
                use: Kit/Button
                label: Yes
                size: [3]
                Image: { color: blue }
                children: { Shadow: ~, Badge: {} }
                """));

        var ask = (DataNode)content.Assets().Load(typeof(DataNode), "Prefabs/UI/Popups/Ask.prefab")!;

        // The label passes through two parameters: Button sends it to children.Face.words, and
        // Label sends words to Text.text, where Yes arrives. Maps merge, so Image turns blue but
        // keeps sprite a; lists are replaced whole, so [3] displaces [1, 2]. The ~ removes Shadow,
        // and the name comes from the file.
        Assert.Equal(
            "{Image:{color:blue,sprite:a},size:[3],children:{Face:{Text:{size:20,text:Yes}},Badge:{}},name:Ask}",
            Show(ask));
        // Each value keeps the place where it was written, even after merging: the sprite points
        // to the base, the text to the label line of Ask.
        Assert.Equal("content/Prefabs/Kit/Parts.yaml(5)", ask["Image"]!["sprite"]!.Place.ToString());
        Assert.Equal("content/Prefabs/UI/Popups/Ask.yaml(2)", ask["children"]!["Face"]!["Text"]!["text"]!.Place.ToString());
    }

    /// <summary>
    /// An empty complaint matches any message, so those cases check the file and line alone. In the
    /// text case, the comma in Hello, you ends the value inside the braces, hence the demand for
    /// quotes. Where two entries clash, as with a given twice or B and b, the later line is blamed.
    /// </summary>
    [Theory]
    [InlineData("Prefabs/A.yaml", "a: 1\nb: 2\na: 3", 3, "given twice")]
    [InlineData("Prefabs/A.yaml", "a: 1\nb: c: d", 2, "")]
    [InlineData("Prefabs/A.yaml", "a: 1\nb: { c: [1, 2 }", 2, "")]
    [InlineData("Prefabs/A.yaml", "a: 1\nb: { use: Nothing }", 2, "no 'Nothing'")]
    [InlineData("Prefabs/A.yaml", "resources:\n  B: { use: C }\n  C: { x: { use: B } }", 3, "builds on itself")]
    [InlineData("Prefabs/A.yaml", "resources:\n  B: { params: { x: y, y: x } }\n  C: { use: B, x: 1 }", 2, "leads back")]
    [InlineData("Prefabs/A.yaml", "resources:\n  B: {}\n  b: {}", 3, "also comes from")]
    [InlineData("Texts/a.yaml", "k.a: { en: Hello, you, zh: 你好 }", 1, "needs quotes")]
    [InlineData("Preloads/a.yaml", "Home:\n  Picture: [x]", 2, "none of")]
    [InlineData("Levels/001.json", """{"info": {"id": 1}}""", 1, "info.targets: is missing")]
    [InlineData("Levels/001.json", """{"info": {"id": 1, "targets": []}, "seeds": [{"grids": {"row": 1, "col": 1, "cells": [{}]}, "weights": []}]}""", 1,
        "moves: there must be at least one")]
    [InlineData("a.svg", "<svg>\n<g>\n</svg>", 3, "")]
    [InlineData("a.svg", "<svg>\n</svg>", 1, "needs a viewBox")]
    [InlineData("a.svg", "<svg viewBox='0 0 4 4'>\n<path fill='url(#none)'/></svg>", 2, "id 'none'")]
    [InlineData("a.svg", "<svg viewBox='0 0 4 4'>\n<path fill='{hue}'/></svg>", 2, "{hue}")]
    [InlineData("a.svg", "<svg viewBox='0 0 4 4'>\n<g id='g'><use href='#g'/></g></svg>", 2, "refers to itself")]
    public void ABadSourceFailsWithItsFileAndLine(string path, string text, int line, string complaint)
    {
        using var content = new SampleContent((path, text));

        // Any exception type will do, provided ContentFaults turns it into exactly one fault.
        var fault = Assert.Single(ContentFaults.Of(Assert.ThrowsAny<Exception>(() => content.Packer.Pack()))!);

        Assert.StartsWith($"content/{path}({line}): ", fault);
        Assert.Contains(complaint, fault);
    }

    /// <summary>
    /// Writes entries in their stored order without quotes, so a comparison covers order but cannot
    /// tell the text 12 from the number.
    /// </summary>
    private static string Show(DataNode node) => node switch
    {
        DataMap => $"{{{string.Join(',', node.Entries.Select(entry => $"{entry.Key}:{Show(entry.Value)}"))}}}",
        DataList => $"[{string.Join(',', node.Items.Select(Show))}]",
        _ => node.Text,
    };
}
