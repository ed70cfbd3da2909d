namespace Kestal.Tools;

/// <summary>Writes files so that an interrupted run never leaves half of one under its final name.</summary>
internal static class WholeFile
{
    public static void Write(string path, byte[] bytes)
    {
        var unfinished = $"{path}.{Environment.ProcessId}";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(unfinished, bytes);
        File.Move(unfinished, path, overwrite: true);
    }
}
