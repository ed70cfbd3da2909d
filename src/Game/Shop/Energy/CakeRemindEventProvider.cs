namespace Kestal.Shop;

/// <summary>Offers the refill, once, to a player who comes home from a level with no cake left.</summary>
public sealed class CakeRemindEventProvider : ResolveEventProvider
{
    private const int Priority = 3;

    public override int Id => 5;

    /// <summary>Set on the way home from a level.</summary>
    public bool changedToHome { get; set; }

    public override ResolveEvent? GetEvent() => changedToHome && UserDataReader.Info.packageInfo.cake < 1
        ? new ResolveEvent("CakeRemind", Priority, events => PopupUtils.Energy(_ => changedToHome = false, events))
        : null;
}
