/*
 * Asks the SDK for zones, characters and servers, and has servers pinged. The three list calls
 * start from the account members that Player makes, send them at the top level and not under
 * "data", and are answered once through Ask. The ping listens to an event instead, because one
 * request brings several results.
 */
using System.Text.Json;
using static Kestal.Sdk.SdkCall;
using Result = Kestal.Sdk.SDKResultName;
using Target = Kestal.Sdk.SDKMethodName;

namespace Kestal.Sdk;

/// <summary>The SDK's lists of zones, servers and characters.</summary>
public static class ZoneCalls
{
    extension(MainSDK sdk)
    {
        public void SdkGetZonesList(
            string? sdkOpenId, string? accessToken, string gameVersion, Action<ZonesListResult>? callback)
        {
            var param = Player(sdkOpenId, accessToken).Set("gameVersion", gameVersion);
            Ask(Target.SdkZoneList, param, callback, "OnGetZoneListCallBack");
        }

        public void SdkGetRolesList(string? sdkOpenId, string? accessToken, Action<RolesListResult>? callback) =>
            Ask(Target.SdkRoleList, Player(sdkOpenId, accessToken), callback, "OnGetRoleListCallBack");

        public void SdkGetServersAndRolesList(
            string? sdkOpenId, string? accessToken, string gameVersion, Action<ServersAndRolesResult>? callback)
        {
            var param = Player(sdkOpenId, accessToken).Set("gameVersion", gameVersion);
            Ask(Target.SdkServerAndRole, param, callback, "OnServersAndRolesListCallBack");
        }

        /// <summary>Calls back once for each server.</summary>
        public void SdkPingServerList(IEnumerable<HBServerModel> servers, Action<PingServersResult>? callback)
        {
            // The servers go as JSON text, so the member is a string and not a list.
            var param = Param(("servers", JsonSerializer.Serialize(servers)));
            // A second ping takes over the event, and results of the first that are still to come
            // reach the new callback.
            Begin(Target.SdkPing, param, Result.SdkPingResult, callback, "OnPingSeversListCallBack");
        }
    }

    /// <summary>
    /// Makes a new object at each call, so callers can add gameVersion to it without affecting one
    /// another.
    /// </summary>
    private static KJSONObject Player(string? sdkOpenId, string? accessToken) =>
        Param(("sdkOpenId", sdkOpenId), ("accessToken", accessToken));
}
