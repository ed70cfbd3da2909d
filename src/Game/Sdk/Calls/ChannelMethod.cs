namespace Kestal.Sdk;

/// <summary>
/// The optional features of a store's login channel, by the names that <see cref="MainSDK.SDKIsAvaliable"/> takes.
/// </summary>
public static class ChannelMethod
{
    public const string VSDK_API_SWITCH_LOGIN = "vsdk_api_switch_login";
    public const string VSDK_API_USER_CENTER = "vsdk_api_open_user_center";
    public const string VSDK_API_SETTING_PASSWORD = "vsdk_api_set_password";
    public const string VSDK_API_REAL_NAME_VERIFY = "vsdk_api_real_name_verfiy";
    public const string VSDK_API_IS_VERIFY = "vsdk_api_is_verify";
}
