/*
 * Turns the syncer's waiting conflict into a popup event, unless an unfinished resolver already
 * handles it, since CreateResolver asserts that none is open.
 */
namespace Kestal.Player;

/// <summary>Offers a pending save conflict to the home page, ahead of its other events.</summary>
public sealed class UserSyncResolveEventProvider : ResolveEventProvider
{
    private const int Priority = 1;

    public override int Id => 6;

    public override ResolveEvent? GetEvent()
    {
        var manager = UserInfoManager.Instance;
        if (manager.HasResolver || manager.conflict is not { } conflict)
            return null;

        if (conflict.Glance() is not { } glance)
        {
            // With nothing to show the player, the server's version becomes the base for the next
            // upload, and the uploader stops waiting.
            manager.syncer.Overrule(conflict.srvVer);
            return null;
        }

        return new ResolveEvent("user_data_conflict", Priority, events =>
        {
            PopupUtils.SyncChoose(glance, manager.CreateResolver(conflict.srvVer, conflict.srvData));
            events.Resolve(false);
        });
    }
}
