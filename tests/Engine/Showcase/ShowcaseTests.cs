using Kestal.Desktop;
using Kestal.Engine;
using Kestal.Tests.Animation;

namespace Kestal.Tests.Showcase;

/// <summary>One scene with text in both scripts, a clipped list, a rig, particles and a curling page.</summary>
public sealed class ShowcaseTests : Studio
{
    private const float Step = 1f / 60;
    private const int PictureSide = 128;

    public ShowcaseTests()
    {
        var scene = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Showcase", "Showcase.yaml"));
        Make<MeshRenderer>(scene).Mesh = CurlingPage();
        Tick(frames: 45);
        new PointerDriver(() => Tick(1)).Wheel("List", steps: -1);
    }

    public override object? Load(Type type, string path)
    {
        var pixels = Enumerable.Range(0, PictureSide * PictureSide).Select(i => Paint(path, i % PictureSide, i / PictureSide));
        var texture = Texture.FromPixels(path, PictureSide, PictureSide, [.. pixels]);
        return type == typeof(Sprite) ? new Sprite(texture) : texture;
    }

    [Theory]
    [InlineData("Title", 230, 550, 680, 80)]
    [InlineData("List", 40, 140, 260, 300)]
    [InlineData("Page", 450, 60, 400, 500)]
    [InlineData("Arm", 820, 100, 316, 260)]
    [InlineData("Sparks", 820, 320, 316, 260)]
    public void EachThingShowsAndStaysInItsPlace(string name, int x, int y, int width, int height)
    {
        var with = Screenshot.Take();
        World.Find(name)!.SetActive(false);

        var changed = Differences(with, Screenshot.Take()).ToList();
        Assert.True(changed.Count > 100);
        Assert.DoesNotContain(changed, pixel => !new Rect(x, y, width, height).Contains(pixel));
    }

    /// <remarks>
    /// The runtime allocates now and then on the game's thread on its own account, as it recompiles a method grown hot, at a
    /// moment that a busy machine moves; a frame that allocates does so in every stretch, so the quietest stretch is measured.
    /// </remarks>
    [Fact]
    public void AFrameAtRestAllocatesNothing()
    {
        Tick(frames: 300);

        var quietest = long.MaxValue;
        for (var stretch = 0; stretch < 5 && quietest > 0; stretch++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Tick(frames: 300);
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, quietest);
    }

    [WindowFact]
    public void TheWindowShowsTheSamePicture()
    {
        using var window = new GameWindow("Showcase");
        window.Renderer.Draw(window.PixelSize);
        var (shown, headless) = (window.Renderer.ReadPixels(), Screenshot.Take(window.PixelSize));
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, "showcase-window.png"), shown.ToPng());
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, "showcase-headless.png"), headless.ToPng());

        // The two may round the edges of letters and triangles differently.
        Assert.InRange(Differences(shown, headless).Count(), 0, Display.Width * Display.Height / 4 / 200);
    }

    private void Tick(int frames)
    {
        for (var i = 0; i < frames; i++)
            World.Tick(Step);
    }

    /// <summary>Looks at every other pixel of every other row.</summary>
    private static IEnumerable<Vector2> Differences(Texture a, Texture b) =>
        from y in Enumerable.Range(0, a.Height / 2)
        from x in Enumerable.Range(0, a.Width / 2)
        let off = a.GetPixel(2 * x, 2 * y) - b.GetPixel(2 * x, 2 * y)
        where new Vector3(off.R, off.G, off.B).Length() > 0.15f
        select new Vector2(x, y) * 2;

    private static Color Paint(string picture, int x, int y) => picture switch
    {
        "squares" => Color.Parse((x / 16 + y / 16) % 2 == 0 ? "#fffaf0" : "#d99a3c"),
        "stripes" => Color.Parse(y / 8 % 2 == 0 ? "#fffaf0" : "#c9456b"),
        _ => Color.White.WithAlpha(PictureSide / 2 - 1 - Vector2.Distance(new Vector2(x, y), new Vector2(PictureSide / 2))),
    };

    /// <summary>A sheet whose far part is rolled back towards the viewer.</summary>
    private static Mesh CurlingPage()
    {
        const int Strips = 40;
        const float Flat = 2.2f, Rolled = 3.2f, Radius = 0.8f, HalfHeight = 2;
        var page = new Mesh();
        for (var i = 0; i <= Strips; i++)
        {
            var u = (float)i / Strips;
            var along = u * (Flat + Rolled);
            var (sin, cos) = MathF.SinCos(MathF.Max(0, along - Flat) / Radius);
            var middle = new Vector3(MathF.Min(along, Flat) + Radius * sin, 0, Radius * (cos - 1));
            var bottom = page.AddVertex(middle - Vector3.UnitY * HalfHeight, new Vector2(u, 0), Color.White);
            var top = page.AddVertex(middle + Vector3.UnitY * HalfHeight, new Vector2(u, 1), Color.White);
            if (i > 0)
                page.AddQuad(bottom - 2, top - 2, top, bottom);
        }

        return page;
    }
}
