using System.Runtime.InteropServices;

namespace Kestal.Engine;

/// <summary>
/// Running hashes of what is painted: of a frame, and of each recording made while it is painted. Two equal hashes paint
/// the same pixels, so a frame equal to the one before need not be drawn again. Painting outside any hash is not counted.
/// </summary>
internal static class PaintFingerprint
{
    private const ulong Seed = 0x9E3779B97F4A7C15;
    private const ulong Multiplier = 0xFF51AFD7ED558CCD;
    private const int Shift = 33;

    [ThreadStatic]
    private static List<Scope>? Open;

    /// <summary>
    /// Starts a hash inside whatever is being hashed; what is painted until its end counts only for it. With
    /// <paramref name="coversPixels"/> it also gathers the pixels that the painting covers.
    /// </summary>
    public static void Begin(bool coversPixels = false) =>
        (Open ??= []).Add(new Scope { Hash = Seed, Min = new Vector2(float.MaxValue), Max = new Vector2(float.MinValue), CoversPixels = coversPixels });

    /// <summary>Ends the latest hash and answers it, with the pixels covered when they were gathered.</summary>
    public static Painted End()
    {
        var open = Open is { Count: > 0 } list ? list : throw new InvalidOperationException("No paint fingerprint was begun.");
        var scope = open[^1];
        open.RemoveAt(open.Count - 1);
        var covered = scope.Min.X <= scope.Max.X ? Rect.FromCorners(scope.Min, scope.Max) : (Rect?)null;
        return new Painted(scope.Hash, covered);
    }

    public static void Add(ulong value)
    {
        if (Open is not { Count: > 0 } open)
            return;

        ref var scope = ref CollectionsMarshal.AsSpan(open)[^1];
        var hash = (scope.Hash ^ value) * Multiplier;
        scope.Hash = hash ^ (hash >> Shift);
    }

    /// <summary>Counts a pixel of the canvas as covered, when the latest hash gathers them.</summary>
    public static void Cover(Vector2 pixel)
    {
        if (Open is not { Count: > 0 } open)
            return;

        ref var scope = ref CollectionsMarshal.AsSpan(open)[^1];
        if (scope.CoversPixels)
            (scope.Min, scope.Max) = (Vector2.Min(scope.Min, pixel), Vector2.Max(scope.Max, pixel));
    }

    public static void Add(float value) => Add(BitConverter.SingleToUInt32Bits(value));

    public static void Add(Vector2 value)
    {
        Add(value.X);
        Add(value.Y);
    }

    public static void Add(Color value)
    {
        Add(value.R);
        Add(value.G);
        Add(value.B);
        Add(value.A);
    }

    public static void Add(Rect value)
    {
        Add(value.Min);
        Add(value.Size);
    }

    public static void Add(in Matrix4x4 value)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
                Add(value[row, column]);
        }
    }

    public static void Add(in Matrix3x2 value)
    {
        Add(new Vector2(value.M11, value.M12));
        Add(new Vector2(value.M21, value.M22));
        Add(value.Translation);
    }

    public static void Add(Texture? texture) => Add(texture?.Stamp ?? 0);

    /// <summary>Counts all that a material changes in the picture.</summary>
    public static void Add(Material? material)
    {
        if (material is null)
        {
            Add(0UL);
            return;
        }

        Add((ulong)material.Blend << 32 | (ulong)material.Effect);
        Add((ulong)material.Sides << 1 | (material.IsLit ? 1UL : 0));
        Add(material.Color);
        Add(material.Texture);
        foreach (var (name, value) in material.Floats)
        {
            Add((uint)name.GetHashCode());
            Add(value);
        }

        foreach (var (name, value) in material.Colors)
        {
            Add((uint)name.GetHashCode());
            Add(value);
        }

        foreach (var (name, value) in material.Textures)
        {
            Add((uint)name.GetHashCode());
            Add(value);
        }
    }

    /// <summary>What a hash ended with: the hash, and the pixels covered when they were gathered and there were any.</summary>
    public readonly record struct Painted(ulong Hash, Rect? Covered);

    private struct Scope
    {
        public ulong Hash;
        public Vector2 Min;
        public Vector2 Max;
        public bool CoversPixels;
    }
}
