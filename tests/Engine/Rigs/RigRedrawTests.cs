/*
 * Checks partial redrawing by comparing two pictures of the same scene: the one KeptFrame carries
 * over from draw to draw, and a screenshot drawn whole. Draw returns the areas that were painted
 * again. A first draw has to come before any movement, because it fills the whole frame that later
 * draws build on.
 */
using Kestal.Engine;
using Kestal.Tests.Animation;

namespace Kestal.Tests.Rigs;

/// <summary>A window's frame is drawn again only around the bones of a rig that moved, and still shows the whole rig.</summary>
public sealed class RigRedrawTests : Studio, IDisposable
{
    private readonly KeptFrame _kept = KeptFrame.InMemory();
    private readonly Rig _rig;

    public RigRedrawTests()
    {
        // A pixel of the rig is a pixel of the screen, and the rig's root stands in the middle.
        var camera = new SceneObject("Camera").AddComponent(new Camera { OrthographicSize = Display.Height / 2 });
        (camera.Background, camera.Transform.Position) = (Color.Black, new Vector3(0, 0, -50));
        _rig = Make<Rig>("""
            Rig:
              pixelsPerUnit: 1
              data:
                bones:
                  body: { picture: Doll@body, size: [60, 60], color: "#f55" }
                  arm: { parent: body, picture: Doll@arm, position: [100, 0], color: "#55f" }
                clips:
                  wave: { length: 1, arm.angle: [0, 90] }
            """);
    }

    private static Vector2 Middle => Display.Size / 2;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABoneThatTurnsAloneIsDrawnAgainAloneAndTheFrameMatchesAWholeOne(bool castsShadow)
    {
        _rig.CastsShadow = castsShadow;
        _rig.Play("wave", loop: true);
        Assert.Equal([new Rect(Vector2.Zero, Display.Size)], Draw());

        World.Tick(0.25f);
        var changed = Assert.Single(Draw());
        Assert.True(changed.Contains(Middle + new Vector2(100, 0)), $"{changed} leaves out the arm.");
        // The body is 60 by 60 around the middle, so its corner lies 30 before it in both
        // directions.
        var body = new Rect(Middle - new Vector2(30), new Vector2(60));
        Assert.False(changed.Overlaps(body), $"{changed} takes in the body, which stood still.");
        AssertSameAsWhole();

        // A second step also has to clear the arm from where the previous draw left it.
        World.Tick(0.25f);
        Assert.NotEmpty(Draw());
        AssertSameAsWhole();
    }

    /// <summary>
    /// The base method is hidden, not overridden. Naming IDisposable again on this class makes a
    /// call through the interface land here; otherwise the kept frame would not be released.
    /// </summary>
    public new void Dispose()
    {
        _kept.Dispose();
        base.Dispose();
    }

    private IReadOnlyList<Rect> Draw() => [.. _kept.Draw(Display.Size)];

    private void AssertSameAsWhole()
    {
        var (kept, whole) = (_kept.Picture(), Screenshot.Take());
        // Every second pixel in both directions is compared, a quarter of the picture.
        for (var y = 0; y < whole.Height; y += 2)
        {
            for (var x = 0; x < whole.Width; x += 2)
                Assert.Equal(whole.GetPixel(x, y), kept.GetPixel(x, y));
        }
    }
}
