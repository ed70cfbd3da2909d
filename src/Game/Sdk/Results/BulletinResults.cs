/*
 * Carries the answer to SDKManager's bulletin request. Its reader checks the inherited code first,
 * then takes the content of the first item; a null bulletin, list or content, or an empty list,
 * ends as the empty text.
 */
using System.Text.Json.Nodes;

namespace Kestal.Sdk;

/// <summary>The operator's bulletins.</summary>
public sealed class BulletinRet : CallbackResult
{
    public HBBulletin? bulletin { get; init; }
}

/// <summary>One page of bulletins.</summary>
public sealed class HBBulletin
{
    /// <summary>
    /// Order matters: the game shows the first item and does not compare priority.
    /// </summary>
    public List<HBBulletinItem>? bulletinItems { get; init; }
    public int totalPage { get; init; }
    public int currentPage { get; init; }
    public int pageSize { get; init; }
    /// <summary>
    /// Kept as a raw JSON node, so no shape is imposed on it here.
    /// </summary>
    public JsonNode? filters { get; init; }
}

/// <summary>One bulletin.</summary>
public sealed class HBBulletinItem
{
    public string? bID { get; init; }
    public string? language { get; init; }
    public int scene { get; init; }
    public string? title { get; init; }
    public string? content { get; init; }
    public string? targetURL { get; init; }
    public int priority { get; init; }
    public string? imageURL { get; init; }
    public string? encoding { get; init; }
    public string? buttonText { get; init; }
    public long startTime { get; init; }
    public long expireTime { get; init; }
    public int times { get; init; }
    public string? tab { get; init; }
    public string? extra { get; init; }
    public string? imageInfoJson { get; init; }
}
