using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Kestal.Tools;

/// <summary>Keeps the results of slow work between runs, each under the hash of everything it was made from.</summary>
public sealed class PackCache(string folder)
{
    /// <summary>Raise it when the same recipe comes to give another result, as after a change to how pictures are painted.</summary>
    private const int Generation = 1;

    private readonly ConcurrentDictionary<string, Lazy<byte[]>> _used = [];

    public static string HashOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <param name="recipe">A text that differs whenever the result would.</param>
    /// <param name="make">The work, done only when no earlier run did it.</param>
    public byte[] GetOrMake(string recipe, Func<byte[]> make)
    {
        var name = HashOf(Encoding.UTF8.GetBytes($"{Generation} {recipe}"));
        return _used.GetOrAdd(name, new Lazy<byte[]>(() => ReadOrMake(name, make))).Value;
    }

    /// <summary>Deletes what this run did not ask for.</summary>
    public void Prune()
    {
        foreach (var file in Directory.CreateDirectory(folder).GetFiles().Where(file => !_used.ContainsKey(file.Name)))
            file.Delete();
    }

    private byte[] ReadOrMake(string name, Func<byte[]> make)
    {
        var path = Path.Combine(folder, name);
        if (File.Exists(path))
            return File.ReadAllBytes(path);

        var bytes = make();
        WholeFile.Write(path, bytes);
        return bytes;
    }
}
