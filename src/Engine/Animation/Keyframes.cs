namespace Kestal.Engine;

/// <summary>A value at a time, and the ease by which it is reached from the key before.</summary>
internal readonly record struct Keyframe(float Time, Vector4 Value, Ease Ease);

/// <summary>Up to four numbers that change over time: what curves, gradients and the channels of clips are made of.</summary>
internal sealed class Keyframes(Keyframe[] keys)
{
    public int Count => keys.Length;

    public float EndTime => keys[^1].Time;

    /// <summary>
    /// Reads a constant, plain values spread evenly over <paramref name="span"/>, or keys <c>[time, value, ease]</c>.
    /// An ease named after the last of them is the ease of all that have none.
    /// </summary>
    public static Keyframes Read(DataNode node, Func<DataNode, Vector4> readValue, float span = 1, Ease? ease = null)
    {
        if (node is DataText)
            return new Keyframes([new Keyframe(0, readValue(node), Ease.Linear)]);

        var items = node.Items;
        if (items is [.., DataText last] && Ease.Find(last.Value) is { } common)
            (items, ease) = ([.. items.SkipLast(1)], common);
        if (items.Count == 0)
            throw node.Error("Expected at least one key.");

        ease ??= Ease.Linear;
        var interval = span / Math.Max(1, items.Count - 1);
        var keys = new Keyframe[items.Count];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = items[0] is DataText
                ? new Keyframe(i * interval, readValue(items[i]), ease)
                : ReadKey(items[i], readValue, ease);
            if (i > 0 && keys[i].Time < keys[i - 1].Time)
                throw items[i].Error("Keys must be in the order of their times.");
        }

        return new Keyframes(keys);
    }

    /// <summary>The value at a time; before the first key and after the last it stays at theirs.</summary>
    public Vector4 Evaluate(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(0, next - 1)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var value = Vector4.Lerp(from.Value, to.Value, to.Ease.Apply(t));
        if (to.Ease == Ease.Smooth)
            value += ((SlopeAt(next - 1) * (1 - t)) - (SlopeAt(next) * t)) * (span * t * (1 - t));
        return value;
    }

    private static Keyframe ReadKey(DataNode key, Func<DataNode, Vector4> readValue, Ease ease) => key.Items switch
    {
        [var time, var value] => new Keyframe(time.Number, readValue(value), ease),
        [var time, var value, var own] => new Keyframe(time.Number, readValue(value), Ease.Read(own)),
        _ => throw key.Error("A key is [time, value] or [time, value, ease]."),
    };

    /// <summary>Level at the ends and at turning points, so that a smooth curve does not overshoot its keys.</summary>
    private Vector4 SlopeAt(int index)
    {
        if (index == 0 || index == keys.Length - 1)
            return Vector4.Zero;

        var (before, after) = (SlopeInto(index), SlopeInto(index + 1));
        var product = before * after;
        var keepsDirection = Vector4.GreaterThan(product, Vector4.Zero);
        return Vector4.ConditionalSelect(keepsDirection, 2 * product / (before + after), Vector4.Zero);
    }

    private Vector4 SlopeInto(int index)
    {
        var span = keys[index].Time - keys[index - 1].Time;
        return span > 0 ? (keys[index].Value - keys[index - 1].Value) / span : Vector4.Zero;
    }
}
