/*
 * Paints small scenes on a 100 by 100 screen and checks the colours of chosen points. Some tests
 * hand drawing calls to a painter through Painting, while others add scene objects such as
 * squares, a mesh or a line. AssertShows then takes points in the same coordinates as the painted
 * rectangles. The points are picked so that a likely mistake, such as a lost clip or a wrong
 * order, would give another colour there.
 */
using Kestal.Engine;

namespace Kestal.Tests.Drawing;

public sealed class PainterTests : DrawingTest
{
    private static readonly Rect Screen = new(0, 0, 100, 100);

    /// <summary>
    /// Each row holds an effect, its amount and the colour expected where the plain picture is red.
    /// Flash at a half goes halfway to white, CrossFade halfway to the blue second picture, and
    /// Fade lets half of the red through over black, which gives 80 in hexadecimal for the red
    /// channel.
    /// </summary>
    public static TheoryData<MaterialEffect, float, string> Effects => new()
    {
        { MaterialEffect.Grey, 0, "#4c4c4c" },
        { MaterialEffect.Flash, 0.5f, "#ff8080" },
        { MaterialEffect.Dissolve, 0, "#f00" },
        { MaterialEffect.Dissolve, 1, "#000" },
        { MaterialEffect.CrossFade, 0.5f, "#800080" },
        { MaterialEffect.Fade, 0.5f, "#800000" },
        { MaterialEffect.Silhouette, 0, "#fff" },
        { MaterialEffect.Pattern, 0, "#f00" },
        { MaterialEffect.Outline, 0, "#f00" },
        { MaterialEffect.Hide, 0, "#8b75b3" },
        { MaterialEffect.Hide, 1, "#f00" },
    };

    [Fact]
    public void ASpriteIsUprightTintedAndCutFromItsTexture()
    {
        Painting(painter =>
        {
            painter.DrawSprite(new Sprite(Quarters), new Rect(0, 0, 50, 100), new Color(1, 0.5f, 1));
            // The cut takes the green quarter alone. At (70, 30) the whole picture would show its
            // lower left quarter, which is blue.
            painter.DrawSprite(new Sprite("Green", Quarters, new Rect(8, 8, 8, 8)), new Rect(50, 0, 50, 100), Color.White);
        });

        AssertShows((10, 90, Color.Red), (40, 90, new Color(0, 0.5f, 0)), (10, 10, Blue), (70, 30, Color.Green));
    }

    [Fact]
    public void SlicesKeepTheirBordersAndTilesTheirSize()
    {
        // The red edge is 4 pixels wide and the border 5, so at density 1 the edge stays 4 units
        // wide. Plain stretching would make it 25 units wide at the sides and 12.5 at the top, and
        // the points at x 6 and y 93 would be red.
        var frame = Picture(16, (x, y) => x is < 4 or >= 12 || y is < 4 or >= 12 ? Color.Red : Blue);
        var bordered = new Sprite(frame) { Density = 1, Border = new(5) };
        Painting(painter =>
        {
            painter.DrawSprite(bordered, new Rect(0, 50, 100, 50), Color.White, fit: SpriteFit.Sliced);
            painter.DrawSprite(new Sprite(Quarters) { Density = 1 }, new Rect(0, 0, 40, 40), Color.White, fit: SpriteFit.Tiled);
        });

        AssertShows((2, 75, Color.Red), (6, 75, Blue), (50, 97, Color.Red), (50, 93, Blue));
        // Tiles of 16 units start at the rectangle's corner: (20, 28) falls at (4, 12) in its
        // tile, which is red, and (36, 36) at (4, 4), which is blue. The third tile is cut off at
        // 40.
        AssertShows((20, 28, Color.Red), (36, 36, Blue), (44, 36, Color.Black));
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void AnEffectFollowsItsProperties(MaterialEffect effect, float amount, string expected)
    {
        var material = new Material
        {
            Effect = effect,
            Floats = { ["_Alpha"] = amount, ["_Progress"] = amount },
            Textures = { ["_SecondTex"] = Picture(1, (_, _) => Blue) },
        };
        Painting(painter => painter.DrawSprite(new Sprite(Quarters), Screen, Color.White, material));

        AssertShows((25, 75, Color.Parse(expected)));
    }

    [Fact]
    public void SomeoneNotMetYetIsACutOutWithoutHolesThatKeepsTheGapsBetweenItsParts()
    {
        // Two red blocks with a wide gap between them, and a small hole in the left one.
        const int side = 96;
        // Scaled from 96 pixels to 100 units, the gap spans x 33 to 75 and the hole x 12.5 to 21
        // and y 46 to 54. So (17, 50) lies in the hole, (17, 60) on the block beside it and (54,
        // 50) in the gap.
        var (gap, hole) = ((From: 32, To: 72), (From: 12, To: 20));
        var picture = Picture(side, (x, y) =>
            x >= gap.From && x < gap.To || (x >= hole.From && x < hole.To && y >= hole.From + 32 && y < hole.To + 32) ? Color.Clear : Color.Red);
        var material = new Material { Effect = MaterialEffect.Hide, Floats = { ["_Progress"] = 0 } };
        Painting(painter => painter.DrawSprite(new Sprite(picture), Screen, Color.White, material));

        var shot = Screenshot.Take();
        var paperBelowTheHole = shot.GetPixel(17, 60);
        Assert.NotEqual(Color.Black, paperBelowTheHole);
        AssertShows(shot, (17, 50, paperBelowTheHole), (54, 50, Color.Black));
    }

    [Fact]
    public void AMaskedPictureTakesItsShapeAndItsPictureFromDifferentPlaces()
    {
        var mesh = Mesh.Quad(Screen, new Rect(0, 0, 1, 1));
        // The second coordinates run from 0.5 to 1 and so cover the green quarter, while the first
        // cover the whole mask. Green at (25, 25) shows that the picture follows the second set
        // and the mask the first.
        mesh.SecondUvs.AddRange(mesh.Uvs.Select(uv => uv / 2 + new Vector2(0.5f)));
        var leftHalf = Picture(16, (x, _) => x < 8 ? Color.White : Color.Clear);
        var material = new Material { Effect = MaterialEffect.MaskedPicture, Texture = Quarters };
        material.SetTexture("_MaskTex", leftHalf);
        Add(new MeshRenderer { Mesh = mesh, Material = material });

        AssertShows((25, 25, Color.Green), (75, 25, Color.Black));
    }

    [Fact]
    public void AnOwnMaterialLeavesTheSharedOneAlone()
    {
        var shared = new Material { Blend = BlendMode.Additive };
        var (red, green) = (Square(Color.White), Square(Color.Green));
        red.Material = green.Material = shared;
        // Red and green add up to yellow only if the tint stays off the shared material, since a
        // red tint would take the green out of the other square.
        red.OwnMaterial.SetColor("_Color", Color.Red);

        AssertShows((50, 50, new Color(1, 1, 0)));
    }

    [Fact]
    public void DrawsOfTwoKindsThatTakeTurnsKeepTheirOrderWhereTheyOverlap()
    {
        var additive = new Material { Blend = BlendMode.Additive };
        Painting(painter =>
        {
            // Neither kind can be gathered ahead of the other. Blue must cover the earlier green
            // at (50, 15), while the last green must add to the red and blue below it at (70, 65)
            // and (70, 30).
            painter.DrawSprite(null, new Rect(5, 5, 30, 30), Color.Red);
            painter.DrawSprite(null, new Rect(25, 5, 30, 30), Color.Green, additive);
            painter.DrawSprite(null, new Rect(45, 5, 30, 30), Blue);
            painter.DrawSprite(null, new Rect(5, 60, 30, 30), Color.Green, additive);
            painter.DrawSprite(null, new Rect(60, 60, 30, 30), Color.Red);
            painter.DrawSprite(null, new Rect(50, 25, 30, 50), Color.Green, additive);
        });

        AssertShows((15, 20, Color.Red), (30, 20, new Color(1, 1, 0)), (40, 20, Color.Green), (50, 15, Blue));
        AssertShows((20, 75, Color.Green), (85, 85, Color.Red), (70, 65, new Color(1, 1, 0)), (70, 30, new Color(0, 1, 1)));
    }

    [Fact]
    public void ClipsTurnWithTheirObjectNestAndEnd()
    {
        Painting(painter =>
        {
            // The clip keeps the transform that was set when it was pushed, so the reset that
            // follows doesn't straighten it. The turned square reaches 30 × √2, about 42, above
            // the centre, which takes in (50, 88), but it leaves out (76, 76), which an upright
            // square would hold.
            painter.SetTransform(Matrix4x4.CreateRotationZ(MathF.PI / 4) * Matrix4x4.CreateTranslation(50, 50, 0));
            painter.PushClip(Rect.Around(Vector2.Zero, new Vector2(60)));
            painter.SetTransform(Matrix4x4.Identity);
            painter.PushClip(new Rect(0, 50, 100, 50));
            painter.DrawSprite(null, Screen, Color.Red);
            painter.Pop();
            painter.Pop();
            painter.DrawSprite(null, new Rect(0, 0, 10, 10), Blue);
        });

        AssertShows((50, 88, Color.Red), (76, 76, Color.Black), (50, 40, Color.Black), (5, 5, Blue));
    }

    [Fact]
    public void ADrawableClippedToAnObjectsRectangleShowsOnlyInsideItAsTheObjectMoves()
    {
        var board = new SceneObject("Board");
        board.Transform.Position = new Vector3(50, 50, 0);
        board.Transform.LocalScale = new Vector3(10);
        var square = Square(Color.Red);
        // Scaled by 10 around (50, 50), the clip spans x 40 to 60 and y 0 to 50. Moving the board
        // up by 15 shifts its top to 65, between the two points tested next.
        square.ClipArea = new DrawClip(board.Transform, Rect.FromCorners(new Vector2(-1, -5), new Vector2(1, 0)));
        Painting(painter => painter.DrawSprite(null, new Rect(0, 90, 10, 10), Blue));

        AssertShows((50, 40, Color.Red), (50, 60, Color.Black), (35, 40, Color.Black), (5, 95, Blue));
        board.Transform.Position = new Vector3(50, 65, 0);
        AssertShows((50, 60, Color.Red), (50, 68, Color.Black));
        square.ClipArea = null;
        AssertShows((50, 68, Color.Red), (35, 40, Color.Red));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMaskLetsThroughAsMuchAsItIsOpaque(bool inverted)
    {
        var mask = new Sprite(Picture(16, (x, _) => Color.White.WithAlpha(x < 8 ? 1 : 0.5f)));
        Square(Blue);
        Painting(painter =>
        {
            painter.PushMask(mask, new Rect(0, 0, 100, 50), inverted: inverted);
            painter.DrawSprite(null, Screen, Color.Red);
            painter.Pop();
        });

        // The half opaque side gives the same mix either way, because one minus a half is a half.
        var (inside, outside) = inverted ? (Blue, Color.Red) : (Color.Red, Blue);
        AssertShows((40, 40, inside), (60, 40, new Color(0.5f, 0, 0.5f)), (50, 60, outside));
    }

    /// <summary>
    /// An empty shape covers nothing: as a mask it lets nothing through, and inverted it holds
    /// nothing back.
    /// </summary>
    [Theory]
    [InlineData(false, false, "#00f", "#00f")]
    [InlineData(false, true, "#f00", "#f00")]
    [InlineData(true, false, "#f00", "#00f")]
    [InlineData(true, true, "#00f", "#f00")]
    public void AHoleOfNoShapeErasesNothingAndAMaskOfNoShapeHidesAll(bool hasShape, bool inverted, string middle, string outside)
    {
        var shape = hasShape ? Mesh.Quad(Rect.Around(new Vector2(50), new Vector2(20)), default) : new Mesh();
        Square(Blue);
        Painting(painter =>
        {
            painter.PushMask(shape, inverted);
            painter.DrawSprite(null, Screen, Color.Red);
            painter.Pop();
        });

        AssertShows((50, 50, Color.Parse(middle)), (33, 50, Color.Parse(outside)));
    }

    [Fact]
    public void ASoftClipFadesTowardsItsEdges()
    {
        Painting(painter =>
        {
            // The fade runs 20 units inwards from the lower and upper edges, so ten units in is
            // about half. The sides have no softness, and x 1 stays white.
            painter.PushClip(Screen, softness: new Vector2(0, 20));
            painter.DrawSprite(null, Screen, Color.White);
            painter.Pop();
        });

        AssertShows((1, 50, Color.White), (50, 10, new Color(0.52f, 0.52f, 0.52f)), (50, 99, Color.Black));
    }

    [Fact]
    public void ALineTurnsItsCornersAndChangesColourAlongItsLength()
    {
        Add(new LineRenderer
        {
            Points = [new(10, 10, 0), new(90, 10, 0), new(90, 90, 0)],
            Width = 10,
            Gradient = new ColorGradient((0, Color.Red), (1, Blue)),
        });

        // The corner is 80 units along a line of 160, hence the even mix of red and blue. The
        // point (93, 6) lies past the ends of both straight stretches, so it is painted only if
        // the corner is filled.
        AssertShows((11, 13, Color.Red), (93, 6, new Color(0.5f, 0, 0.5f)), (90, 88, Blue), (50, 17, Color.Black));
    }
}
