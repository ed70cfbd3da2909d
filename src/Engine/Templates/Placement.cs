/*
 * Sets a transform from the keys that a description holds and leaves alone what it does not
 * mention. `Apply` handles position, rotation and scale, then hands over to `ApplyBox` if any key
 * of a box is there. The position has to come first, because `ApplyBox` reads the offset back and
 * adds to it the shift that the margins call for. Numbers are read through the `DataBinder`, so
 * vectors have the same notation here as elsewhere in content.
 */
namespace Kestal.Engine;

/// <summary>Reads where a template puts an object: its transform and, for an interface element, its box.</summary>
internal static class Placement
{
    public static readonly HashSet<string> Keys = ["position", "rotation", "scale", "anchor", "pivot", "size", "margin"];

    /// <summary>The named anchors, each as min x, min y, max x, max y.</summary>
    private static readonly Dictionary<string, Vector4> Anchors = new()
    {
        ["center"] = new(0.5f, 0.5f, 0.5f, 0.5f),
        ["top"] = new(0.5f, 1, 0.5f, 1),
        ["bottom"] = new(0.5f, 0, 0.5f, 0),
        ["left"] = new(0, 0.5f, 0, 0.5f),
        ["right"] = new(1, 0.5f, 1, 0.5f),
        ["top-left"] = new(0, 1, 0, 1),
        ["top-right"] = new(1, 1, 1, 1),
        ["bottom-left"] = new(0, 0, 0, 0),
        ["bottom-right"] = new(1, 0, 1, 0),
        ["fill"] = new(0, 0, 1, 1),
        ["fill-x"] = new(0, 0.5f, 1, 0.5f),
        ["fill-y"] = new(0.5f, 0, 0.5f, 1),
        ["fill-top"] = new(0, 1, 1, 1),
        ["fill-bottom"] = new(0, 0, 1, 0),
        ["fill-left"] = new(0, 0, 0, 1),
        ["fill-right"] = new(1, 0, 1, 1),
    };

    public static void Apply(Transform transform, DataNode description, DataBinder binder)
    {
        if (description["position"] is { } position)
            transform.Offset = binder.Read<Vector3>(position);
        // A single number is a turn about the z axis, as flat elements need; a list gives the
        // angles about the axes.
        if (description["rotation"] is { } rotation)
            transform.LocalAngles = rotation is DataText ? new Vector3(0, 0, rotation.Number) : binder.Read<Vector3>(rotation);
        // Two numbers are read apart because the reader for `Vector3` would pad z with 0 and
        // flatten the object: [2, 3] becomes (2, 3, 1). A single number scales all three axes.
        if (description["scale"] is { } scale)
            transform.LocalScale = scale is DataList { Values.Count: 2 } ? binder.Read<Vector2>(scale).WithZ(1) : binder.Read<Vector3>(scale);
        if ((description["anchor"] ?? description["size"] ?? description["pivot"] ?? description["margin"]) is not null)
            ApplyBox(transform, description, binder);
    }

    private static void ApplyBox(Transform transform, DataNode description, DataBinder binder)
    {
        // Taken before the box is changed, so that the shift at the end is added to the position
        // that was asked for.
        var offset = transform.Offset;
        var box = transform.Box;
        // A description with, say, only a size is anchored at the centre.
        var anchors = description["anchor"] is { } anchor ? ReadAnchors(anchor, binder) : Anchors["center"];
        box.AnchorMin = new Vector2(anchors.X, anchors.Y);
        box.AnchorMax = new Vector2(anchors.Z, anchors.W);
        if (description["pivot"] is { } pivot)
            box.Pivot = binder.Read<Vector2>(pivot);

        // Along an axis that stretches the margins give the size; along one that does not they mean nothing.
        var stretches = new Vector2(anchors.X == anchors.Z ? 0 : 1, anchors.Y == anchors.W ? 0 : 1);
        // Without a given size the box keeps its own, though only along an axis that does not
        // stretch.
        var size = description["size"] is { } given ? binder.Read<Vector2>(given) : box.ExtraSize;
        var (low, high) = description["margin"] is { } margin ? ReadMargins(margin, binder) : default;
        // Blends per axis by 0 or 1. With the anchor `fill`, a low margin of 10 and a high one of
        // 30 give -40, which is 40 less than the span between the anchors. No margin gives 0
        // there, whatever the size says.
        box.ExtraSize = Vector2.Lerp(size, -(low + high), stretches);
        // Moves the pivot to where the margins put it. In the same example a pivot of 0.5 gives 10
        // - 40 * 0.5 = -10: in a parent 100 wide the box runs from 10 to 70, and its middle is 10
        // left of the parent's. An axis that does not stretch is not shifted.
        transform.Offset = offset + ((low + box.ExtraSize * box.Pivot) * stretches).WithZ();
    }

    private static Vector4 ReadAnchors(DataNode node, DataBinder binder)
    {
        if (node is DataText)
            return Anchors.TryGetValue(node.Text, out var named) ? named : throw node.Error($"'{node.Text}' is none of {string.Join(", ", Anchors.Keys)}.");

        // Anchors share the notation of margins: four numbers are min and max, while [0.2, 0.8]
        // sets both to that point, so nothing stretches.
        var (min, max) = ReadMargins(node, binder);
        return new Vector4(min, max.X, max.Y);
    }

    /// <summary>One number for all sides, [x, y] for both sides of each axis, or [left, bottom, right, top].</summary>
    public static (Vector2 Low, Vector2 High) ReadMargins(DataNode node, DataBinder binder)
    {
        // Both sides get the same pair: 8 gives (8, 8) twice and [8, 4] gives (8, 4) twice. A list
        // of three fails in the reader for `Vector2`.
        if (node is not DataList { Values.Count: 4 })
            return (binder.Read<Vector2>(node), binder.Read<Vector2>(node));

        var sides = binder.Read<Vector4>(node);
        return (new Vector2(sides.X, sides.Y), new Vector2(sides.Z, sides.W));
    }
}
