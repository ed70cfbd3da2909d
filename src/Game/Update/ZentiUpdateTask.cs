using System.Collections;
using Kestal.Analytics;
using static Kestal.Analytics.GuideFlowInfo;

namespace Kestal.Update;

/// <summary>
/// Asks for a newer data version and downloads what differs, going on where an earlier run stopped. It always ends.
/// </summary>
public sealed class ZentiUpdateTask : Component
{
    public const int RETRY_TIMES = 3;

    private const float NumberTimeout = 4;
    private const float ManifestTimeout = 10;

    /// <summary>The stages of a task, which is used once.</summary>
    public enum State { Idle, Checking, Downloading, Complete }

    /// <summary>How a task ended.</summary>
    public enum ResultType { None, HasError, NoNeedUpdate, Success }

    public event Action<State>? StateChanged;

    public event Action<DownloadProgress>? Progressed;

    public (ResultType type, string msg) UpdateResult { get; private set; } = (ResultType.None, "");

    public void Init() => StartRoutine(Run());

    private IEnumerator Run()
    {
        BiMgr.Report(new GuideFlowInfo(Guide.cdn_request_end));
        StateChanged?.Invoke(State.Checking);
        using var steps = Check().GetEnumerator();
        while (TryAdvance(steps))
            yield return steps.Current;

        KLog.D("[ZentiUpdateTask] [End] {0} {1}", UpdateResult.type, UpdateResult.msg);
        BiMgr.Report(new GuideFlowInfo(Guide.hotfix_end));
        StateChanged?.Invoke(State.Complete);
    }

    private bool TryAdvance(IEnumerator steps)
    {
        try
        {
            return steps.MoveNext();
        }
        catch (Exception error) when (DownloadFolder.IsUpdateError(error))
        {
            UpdateResult = (ResultType.HasError, error.Message);
            return false;
        }
    }

    private IEnumerable<IWaitable?> Check()
    {
        // The changing query keeps a cache from answering with an old number.
        var address = KString.Format("{0}?egrnjxsqsqyqci={1}", GameConfig.UpdateNumURL, new Random(TimeUtil.Now.Second).Next());
        var number = Request("Request UpdateNumber", address, NumberTimeout);
        yield return number;
        var offered = JsonRecord.Parse(TextOf(number, "update number"), "update number", json => json.GetInt("updateNum"));
        var local = ZentiVersion.Parse(FileUtil.ReadFrom(GameConfig.VersionInData));
        BiMgr.Report(new GuideFlowInfo(Guide.hotfix_start));
        if (local.version >= offered)
        {
            UpdateResult = (ResultType.NoNeedUpdate, "");
            yield break;
        }

        var manifest = Request("RequestVersion", GameConfig.UpdateVersionURL(offered), ManifestTimeout);
        yield return manifest;
        var plan = PlanFor(local, ZentiVersion.Parse(TextOf(manifest, "version")).Checked(offered));
        if (DownloadFolder.IsComplete(plan))
        {
            UpdateResult = (ResultType.NoNeedUpdate, "need apply");
            yield break;
        }

        foreach (var wait in DownloadMissing(plan))
            yield return wait;
        DownloadFolder.MarkComplete(plan);
        UpdateResult = (ResultType.Success, "");
    }

    private static UpdateRequest PlanFor(ZentiVersion local, ZentiVersion server)
    {
        var plan = UpdateRequest.Between(local, server);
        if (DownloadFolder.ReadPlan()?.ToJson() == plan.ToJson())
            KLog.D("[ZentiUpdateTask] Resume {0} => {1}", plan.from, plan.to);
        else
            DownloadFolder.Begin(plan, server);
        return plan;
    }

    private IEnumerable<IWaitable?> DownloadMissing(UpdateRequest plan)
    {
        var missing = plan.Files.Where(file => !file.IsWholeIn(DownloadFolder.Root)).ToList();
        var progress = new DownloadProgress(missing.Sum(file => (long)file.size));
        if (missing.Count > 0)
            StateChanged?.Invoke(State.Downloading);
        return missing.SelectMany(file => Download(file, progress));
    }

    private IEnumerable<IWaitable?> Download(UpdateFile file, DownloadProgress progress)
    {
        var address = GameConfig.DownloadURL(Uri.EscapeDataString(file.StoredName));
        for (var failedTries = 0; ; failedTries++)
        {
            var call = new HttpCall(HttpMethod.Get, address) { DownloadPath = file.PathIn(DownloadFolder.Root) }.Send();
            while (!call.IsDone)
            {
                if (call.BytesReceived > file.size)
                    call.Abort();
                progress.OnDownloadFile(file.StoredName, Math.Min(call.BytesReceived, file.size), failedTries);
                Progressed?.Invoke(progress);
                yield return null;
            }

            if (call.Error is null && call.BytesReceived == file.size)
                break;

            FileUtil.Delete(call.DownloadPath!);
            if (failedTries + 1 == RETRY_TIMES)
                throw new IOException($"[{file.StoredName}]=>{call.Error ?? KString.Format("download size is {0}", call.BytesReceived)}");
        }

        progress.Ensure(file.size);
        KLog.D("[ZentiUpdateTask] Downloaded {0}", file.StoredName);
    }

    /// <summary>The server's address is a setting, and stays out of the log.</summary>
    private static HttpCall Request(string purpose, string address, float timeout)
    {
        KLog.D("[ZentiUpdateTask] {0}", purpose);
        return new HttpCall(HttpMethod.Get, address) { Timeout = timeout }.Send();
    }

    private static string TextOf(HttpCall call, string subject) =>
        call.Error is null ? call.Text : throw new IOException($"request {subject} failed with reason {call.Error}");
}
