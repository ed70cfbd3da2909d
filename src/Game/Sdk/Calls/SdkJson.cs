using System.Text.Json.Serialization;

namespace Kestal.Sdk;

/// <summary>
/// How the SDK's answers map onto records, worked out when the game is built: mapping them by reflection would cost the
/// first answer of each kind more than all the answers after it.
/// </summary>
[JsonSerializable(typeof(CallbackResult))]
[JsonSerializable(typeof(EmulatorResult))]
[JsonSerializable(typeof(ExitResult))]
[JsonSerializable(typeof(OnExitResult))]
[JsonSerializable(typeof(PermissionRequestResult))]
[JsonSerializable(typeof(PrivacyResult))]
[JsonSerializable(typeof(HBLocationModel))]
[JsonSerializable(typeof(BulletinRet))]
[JsonSerializable(typeof(GiftExchangeResult))]
[JsonSerializable(typeof(ZonesListResult))]
[JsonSerializable(typeof(RolesListResult))]
[JsonSerializable(typeof(ServersAndRolesResult))]
[JsonSerializable(typeof(PingServersResult))]
[JsonSerializable(typeof(LoginResultRet))]
[JsonSerializable(typeof(HistoryUserResult))]
[JsonSerializable(typeof(RealNameAuthRet))]
[JsonSerializable(typeof(VerifiedResult))]
[JsonSerializable(typeof(PayBuyProductResult))]
[JsonSerializable(typeof(PayRequestProductResult))]
[JsonSerializable(typeof(QueryProductResult))]
[JsonSerializable(typeof(PayLimitResult))]
internal sealed partial class SdkJson : JsonSerializerContext;
