using System.Diagnostics.CodeAnalysis;

namespace Kestal.Player;

/// <summary>One whole login. The steps after a failed one are null.</summary>
public sealed record UserLoginResult(
    TokenGetResult sdkResult, ServerBindResult? bindResult = null, ServerLoginResult? loginResult = null)
{
    /// <summary>The account that was bound has progress of its own, and the player has to choose.</summary>
    public bool hasConflict { get; init; }

    [MemberNotNullWhen(true, nameof(bindResult), nameof(loginResult))]
    public bool IsSuccess => bindResult is not null && loginResult?.type == ResultType.Success;

    public string? userId => loginResult?.userId;
    public string ErrorMsg => sdkResult.reason ?? bindResult?.reason ?? loginResult?.reason ?? "There is no error message";
}

/// <summary>A log-off, which ends with the guest's login.</summary>
public sealed record UnBindResult(UserLoginResult result)
{
    public bool IsSuccess => result.IsSuccess;
    public string ErrorMsg => result.ErrorMsg;
}
