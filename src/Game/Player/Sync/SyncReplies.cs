using Kestal.Net;

namespace Kestal.Player;

/// <summary>Reads the game server's reply to an upload.</summary>
internal static class SyncReplies
{
    extension(ZentiServerResponse reply)
    {
        /// <summary>The version under which the upload was stored; null unless it was.</summary>
        public string? NewDataVersion =>
            reply.IsSuccess && reply.Data?.GetString("newDataVersion") is { Length: > 0 } version ? version : null;
    }
}
