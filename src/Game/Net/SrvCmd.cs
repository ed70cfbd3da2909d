namespace Kestal.Net;

/// <summary>The game server's commands; the name is what is sent.</summary>
public enum SrvCmd
{
    login,
    userDataSync,
    thirdPartyBind,
    fetchConfig,
    getUserMailList,
    handleMail,
    checkUserStatus,
    checkMervalePaymentOrder,
    getUncheckOrder,
    thirdPartyMockBind,
}
