/*
 * Paints the backdrop, the card and the ribbon at run time from signed distance functions. Each
 * public method creates a ShapePainting, lays fills and outlines on it and turns it into a sprite.
 * Later calls paint over earlier ones, so the order of the calls is the order from back to front.
 * House and Cloud paint onto the backdrop they are given, while Notch only returns a function that
 * Ribbon cuts its tails with.
 */
using static Kestal.Boot.ShapePainting;

namespace Kestal.Boot;

/// <summary>The pictures of the screen of a failed start, painted in the storybook's colours: sky, town, paper, gold and rose.</summary>
public static class StartFailurePictures
{
    /// <summary>
    /// Card leaves the sum of both, 8 + 10 = 18 design pixels, free below its frame.
    /// </summary>
    private const float ShadowDrop = 8;
    private const float ShadowBlur = 10;

    private static readonly Color PaperLight = Color.Parse("#fffaf0");
    private static readonly Color PaperDark = Color.Parse("#f6e3c5");
    private static readonly Color GoldLight = Color.Parse("#ffe39a");
    private static readonly Color GoldDark = Color.Parse("#d99a3c");
    private static readonly Color GoldLine = Color.Parse("#b0741f");
    private static readonly Color RoseLight = Color.Parse("#f58aa0");
    private static readonly Color RoseDark = Color.Parse("#c9456b");
    private static readonly Color RoseLine = Color.Parse("#a3304f");
    private static readonly Color Shadow = Color.Parse("#3d356640");
    private static readonly Color Highlight = Color.Parse("#ffffff59");

    /// <summary>A sky over a town of lilac houses on green ground, the size of the design screen.</summary>
    public static Sprite Backdrop()
    {
        var size = Display.DesignSize;
        var painting = new ShapePainting(size);
        // A distance of -1 at every point is inside everywhere, so the gradient covers the whole
        // picture.
        painting.Fill(_ => -1, Vertical(0, Color.Parse("#dcebf7"), size.Y, Color.Parse("#93bde9")));
        Cloud(painting, new Vector2(930, 545), 1);
        Cloud(painting, new Vector2(190, 585), 0.7f);
        // The hills are the tops of huge circles centred far below the picture. This one peaks at
        // -1250 + 1420 = 170 and the next at 180, so the bands of 180 and 190 hold them whole; a
        // higher crest needs a higher band, or it is cut off flat.
        painting.Fill(Circle(new Vector2(260, -1250), 1420), Color.Parse("#d8c8e6"), within: new Rect(0, 0, size.X, 180));
        painting.Fill(Circle(new Vector2(960, -1500), 1680), Color.Parse("#cdbbe0"), within: new Rect(0, 0, size.X, 190));
        (float X, float Width, float Height, string Hue)[] houses =
        [
            (20, 96, 120, "#b9a3d3"), (150, 80, 90, "#e3b6c6"), (250, 100, 135, "#ad98cc"),
            (800, 92, 110, "#e3b6c6"), (910, 84, 150, "#b9a3d3"), (1020, 100, 115, "#ad98cc"),
        ];
        foreach (var house in houses)
            House(painting, house.X, house.Width, house.Height, Color.Parse(house.Hue));
        // The ground peaks at -3200 + 3290 = 90 and falls to about 43 at the outermost walls. It
        // is painted after the houses, whose walls start at 40, so it hides their feet.
        var ground = Circle(new Vector2(568, -3200), 3290);
        painting.Fill(ground, Vertical(0, Color.Parse("#7fb56c"), 90, Color.Parse("#a5d48f")), within: new Rect(0, 0, size.X, 95));
        return painting.ToSprite("StartFailureBackdrop");
    }

    /// <summary>Paper in a gold frame, with its highlight and its shadow on the ground.</summary>
    public static Sprite Card(Vector2 size)
    {
        // Only the height grows. For a card of 780 by 330 the picture is 366 high, and the frame
        // is 314 high and starts at 18. The shadow lies 8 lower and fades out 5 beyond its edge,
        // half the blur, so it ends 18 - 8 - 5 = 5 above the picture's bottom.
        var margin = new Vector2(0, ShadowDrop + ShadowBlur);
        var painting = new ShapePainting(size + (2 * margin));
        var middle = (size / 2) + margin;
        var frame = new Rect(margin, size - new Vector2(0, 2 * ShadowDrop));
        var outer = RoundedBox(frame.Center, frame.Size, 26);
        // Taking 22 off the size leaves a gold border of 11 on each side.
        var paper = RoundedBox(frame.Center, frame.Size - new Vector2(22), 18);
        // The shadow is 6 narrower than the frame on each side and fades out within 5, so it shows
        // only below the card. The last fill is limited to the paper by Both, which keeps the wide
        // soft highlight off the gold.
        painting
            .Fill(RoundedBox(frame.Center - new Vector2(0, ShadowDrop), frame.Size - new Vector2(12, 0), 26), Shadow, ShadowBlur)
            .Fill(outer, LitFromUpperLeft(frame, GoldLight, GoldDark))
            .Outline(outer, GoldLine, 2)
            .Fill(paper, LitFromUpperLeft(frame, PaperLight, PaperDark))
            .Outline(paper, GoldDark.WithAlpha(0.6f), 1.5f)
            .Fill(
                Both(paper, RoundedBox(middle + new Vector2(0, frame.Height * 0.3f), frame.Size * new Vector2(0.86f, 0.34f), 60)),
                Highlight,
                blur: 20);
        return painting.ToSprite("StartFailureCard");
    }

    /// <summary>A rose ribbon with folded tails, to carry the title.</summary>
    public static Sprite Ribbon(Vector2 band)
    {
        var tail = new Vector2(90, band.Y - 12);
        // The extra width makes room for the tails. With a band of 560 the picture is 680 wide,
        // and a tail centred 290 from the middle ends at 335, which leaves 5 to the edge.
        var size = new Vector2(band.X + 120, band.Y + 20);
        var painting = new ShapePainting(size);
        var middle = size / 2;
        var body = RoundedBox(middle, band, 6);
        // The tails come before the body, which then covers their inner ends: with a band of 560
        // they start 245 from the middle and the body reaches 280.
        foreach (var side in new[] { -1f, 1f })
        {
            var center = middle + new Vector2(side * ((band.X / 2) + 10), -10);
            var end = center + new Vector2(side * tail.X / 2, 0);
            var notch = Notch(end, side, tail.Y, depth: 22);
            // Both takes the larger distance, so adding the negated notch keeps only what lies
            // outside the wedge.
            var piece = Both(RoundedBox(center, tail, 4), point => -notch(point));
            painting
                .Fill(point => piece(point - new Vector2(0, 4)), Shadow, 4)
                .Fill(piece, LitFromUpperLeft(Rect.Around(center, tail), RoseDark, RoseLine))
                .Outline(piece, RoseLine, 2);
        }

        painting
            .Fill(point => body(point - new Vector2(0, 4)), Shadow, 5)
            .Fill(body, Vertical(middle.Y - (band.Y / 2), RoseDark, middle.Y + (band.Y / 2), RoseLight))
            .Outline(body, RoseLine, 2.5f)
            .Fill(RoundedBox(middle + new Vector2(0, band.Y * 0.26f), new Vector2(band.X - 30, band.Y * 0.22f), 6), Highlight, 3);
        return painting.ToSprite("StartFailureRibbon");
    }

    /// <summary>A wedge cut into the end of a ribbon's tail, pointing inwards.</summary>
    private static Func<Vector2, float> Notch(Vector2 end, float side, float height, float depth) => point =>
    {
        // The value is zero at the full depth on the middle line and at the very end at the tail's
        // corners. With a depth of 22 and a height of 62, the cut goes 22 deep at the middle, 11
        // deep at 15.5 above or below it, and 0 deep at 31.
        var inwards = (end.X - point.X) * side;
        return inwards - depth + (depth * MathF.Abs(point.Y - end.Y) / (height / 2));
    };

    private static void House(ShapePainting painting, float left, float width, float height, Color hue)
    {
        var wall = Rect.FromCorners(new Vector2(left, 40), new Vector2(left + width, 40 + height));
        var peak = new Vector2(wall.Center.X, wall.YMax + (width * 0.45f));
        // The slope of 0.9 over half the width equals the peak's height of 0.45 widths, so the
        // roof meets the corners of the wall. For a width of 96 the peak is 43.2 above the wall,
        // and 48 * 0.9 = 43.2. The third plane lets the roof reach 1 into the wall so that no gap
        // shows between them; change the two factors together.
        var roof = Both(
            HalfPlane(peak, new Vector2(0.9f, 1)),
            HalfPlane(peak, new Vector2(-0.9f, 1)),
            HalfPlane(new Vector2(0, wall.YMax - 1), new Vector2(0, -1)));
        var shape = Either(RoundedBox(wall.Center, wall.Size, 3), roof);
        painting.Fill(shape, hue, within: Rect.FromCorners(wall.Min, new Vector2(wall.XMax, peak.Y)));
        var window = new Vector2(width * 0.16f, height * 0.2f);
        foreach (var across in new[] { 0.3f, 0.7f })
        {
            var spot = new Vector2(left + (width * across), wall.Y + (height * 0.6f));
            painting.Fill(RoundedBox(spot, window, window.X / 2), Color.Parse("#fff4d8"), within: Rect.Around(spot, window));
        }
    }

    private static void Cloud(ShapePainting painting, Vector2 at, float scale)
    {
        // The puffs are joined into one shape and filled once, since separate fills of a
        // translucent white would show where they overlap. At scale 1 they reach 98 sideways and
        // 74 up, inside the 200 by 160 area below; larger puffs need a larger area.
        var puffs = Either(
            Circle(at + (new Vector2(-55, 0) * scale), 38 * scale),
            Circle(at + (new Vector2(5, 22) * scale), 52 * scale),
            Circle(at + (new Vector2(62, 2) * scale), 36 * scale),
            RoundedBox(at + (new Vector2(0, -14) * scale), new Vector2(190, 50) * scale, 25 * scale));
        painting.Fill(puffs, Color.White.WithAlpha(0.9f), within: Rect.Around(at, new Vector2(200, 160) * scale));
    }
}
