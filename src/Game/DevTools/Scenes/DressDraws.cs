namespace Kestal.DevTools;

/// <summary>The draw generators of the dress simulations: seeded by the wall clock's millisecond, three draws thrown away.</summary>
public static class DressDraws
{
    private const int Discarded = 3;

    public static Random Make()
    {
        var random = new Random(World.Current.Host.Time.GetUtcNow().Millisecond);
        for (var i = 0; i < Discarded; i++)
            random.Next();
        return random;
    }

    /// <summary>Writes the lines to a file, making its folder when missing and replacing the file.</summary>
    public static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
