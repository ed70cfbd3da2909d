/*
 * Runs one choice from Resolve to Finish, with syncing stopped in between. The server's copy is
 * put in place locally and finishes before Resolve returns; the device's copy is sent with the
 * conflicting version and finishes in the reply's callback. Finish resumes syncing on success and
 * failure alike, then settles the result. A second Resolve trips the assertion, so every try needs
 * its own instance.
 */
using Kestal.Net;

namespace Kestal.Player;

/// <summary>The two ways out of a conflict.</summary>
public enum ResolverMethod
{
    UseLocal,
    UseServer,
}

/// <summary>Carries out, once, the player's choice between the device's record and the server's copy.</summary>
public sealed class SyncProblemResolver(UserInfoManager owner, string version, string serverData64, string localData64)
{
    /// <summary>
    /// Marks how far the queue had got when this resolver was made, so that a successful upload
    /// drops entries only up to there: with 7 added by then, an eighth queued later stays.
    /// </summary>
    private readonly int _queuedBefore = owner.syncer.Queue.Added;
    private ResolverResult? _result;

    public string Version => version;
    public string ServerData64 => serverData64;
    public string LocalData64 => localData64;
    public bool IsFinished => _result is { IsResolving: false };

    private UserInfoSyncer Syncer => owner.syncer;

    /// <summary>Taking the server's copy has its outcome at once; keeping the device's, when the server has answered.</summary>
    public ResolverResult Resolve(ResolverMethod method)
    {
        Assert.Be(_result is null, "you can't resolve mutiple times with one resolver");
        _result = new ResolverResult();
        _result.StartResolve();
        Syncer.StopSync();

        if (method == ResolverMethod.UseServer)
            Finish(TakeServerCopy());
        else
            ZentiServer.Sync(localData64, version, reply => Finish(OnLocalCopySent(reply)));
        return _result;
    }

    private bool TakeServerCopy()
    {
        if (!owner.OverWrite(serverData64))
            return false;

        Syncer.DiscardData();
        Syncer.UpdateVersion(version, force: true);
        return true;
    }

    private bool OnLocalCopySent(ZentiServerResponse reply)
    {
        // A reply without a new version is a failure, even when the HTTP request itself succeeded.
        if (reply.NewDataVersion is not { } newVersion)
        {
            if (reply.IsHttpSuccess)
                KLog.W("[Sync] [Resove with local] [server code] {0}", reply.ec);
            else
                KLog.W("[Sync] [Resove with local] [http failed] {0} {1}", reply.responseCode, reply.errorMsg);
            return false;
        }

        KLog.D("[Sync] [Resolve with local] success newVersion = {0}", newVersion);
        Syncer.Queue.DiscardUpTo(_queuedBefore);
        Syncer.UpdateVersion(newVersion, force: true);
        return true;
    }

    private void Finish(bool isSuccess)
    {
        Syncer.StartSync();
        _result?.Resolved(isSuccess ? ResolveResultType.Success : ResolveResultType.Failed);
    }
}
