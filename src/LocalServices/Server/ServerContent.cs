namespace Kestal.LocalServices;

/// <summary>The files of content/Server, which are built into this assembly.</summary>
internal static class ServerContent
{
    public static string Read(string name)
    {
        var stream = typeof(ServerContent).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(name);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
