using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.FileProviders;

namespace Kestal.LocalServices;

/// <summary>Serves data updates from a folder that holds "update.json", "version_N.json" and "files".</summary>
public sealed class UpdateFolder(string root)
{
    internal const string Route = "/zenti/{environment}/{platform}/{application}/{**file}";

    private const string NumberFile = "update.json";

    public string Root { get; } = Directory.CreateDirectory(root).FullName;

    /// <summary>
    /// Offers a version. The number is written last, so that no game is sent after files that are not there yet.
    /// </summary>
    public void Publish(int version, string manifest, IEnumerable<(string StoredName, byte[] Bytes)> files)
    {
        var filesFolder = Directory.CreateDirectory(Path.Combine(Root, "files")).FullName;
        foreach (var (name, bytes) in files)
            File.WriteAllBytes(Path.Combine(filesFolder, Path.GetFileName(name)), bytes);
        File.WriteAllText(Path.Combine(Root, FormattableString.Invariant($"version_{version}.json")), manifest);
        File.WriteAllText(Path.Combine(Root, NumberFile), Number(version));
    }

    public void Withdraw() => File.Delete(Path.Combine(Root, NumberFile));

    internal async Task ServeAsync(HttpContext context)
    {
        // The provider finds nothing outside its root.
        using var folder = new PhysicalFileProvider(Root);
        var name = context.Request.RouteValues["file"] as string ?? "";
        if (folder.GetFileInfo(name) is { Exists: true } file)
        {
            context.Response.ContentLength = file.Length;
            await context.Response.SendFileAsync(file);
        }
        else if (name == NumberFile)
        {
            await context.Response.WriteAsync(Number(0));
        }
        else
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
        }
    }

    private static string Number(int version) => new JsonObject { ["updateNum"] = version }.ToJsonString();
}
