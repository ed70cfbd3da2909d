using Kestal.Boot;

namespace Kestal.Screens;

/// <summary>Stops a banned player at the door of the home page, ahead of every other event.</summary>
public sealed class UserForbiddenEventProvider : ResolveEventProvider
{
    private const int Priority = 0;

    public override int Id => (int)ResolveEventProviderType.UserForbidden;

    public override ResolveEvent? GetEvent() =>
        UserDataReader.basis_is_forbidden ? new ResolveEvent("user_forbidden", Priority, TurnAway) : null;

    private static void TurnAway(Resolver events)
    {
        PopupUtils.Forbidden();
        events.Resolve(false);
    }
}
