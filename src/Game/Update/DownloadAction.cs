using Kestal.Boot;
using State = Kestal.Update.ZentiUpdateTask.State;

namespace Kestal.Update;

/// <summary>
/// The loading step that downloads an update. It borrows the bar meanwhile, and a failure only goes to the log.
/// </summary>
public sealed class DownloadAction(float step, ProgressData progressData) : LoadingAction(step, progressData)
{
    private const double BytesPerMegabyte = 1024 * 1024;

    private (float Progress, string Label) _originData;
    private ZentiUpdateTask? _task;

    private static string Downloading => LangUtil.Get("k.ui_begin_download");

    public static string MBSizeof(long bytes) => KString.Format("{0:0.0}", bytes / BytesPerMegabyte);

    protected override void OnLoadingStart()
    {
        KLog.D("[Downloading] >> START");
        _originData = (ProgressData.Progress, ProgressData.ProgressLabel);
        if (!GameConfig.IsNetworkReachable)
        {
            LoadComplete();
            return;
        }

        _task = new SceneObject("UpdateTask").AddComponent<ZentiUpdateTask>();
        _task.StateChanged += OnStateChanged;
        _task.Progressed += OnProgressChanged;
        _task.Init();
    }

    protected override void OnLoadComplete()
    {
        KLog.D("[Downloading] >> END");
        _task?.SceneObject.Destroy();
        (ProgressData.Progress, ProgressData.ProgressLabel) = _originData;
    }

    private void OnStateChanged(State state)
    {
        switch (state)
        {
            case State.Checking:
                ProgressData.ProgressLabel = LangUtil.Get("k.ui_begin_check");
                break;
            case State.Downloading:
                (ProgressData.Progress, ProgressData.ProgressLabel) = (0, Downloading);
                break;
            case State.Complete:
                if (_task?.UpdateResult is (ZentiUpdateTask.ResultType.HasError, var message))
                    KLog.E("[Update] there is download error {0}", message);
                LoadComplete();
                break;
        }
    }

    private void OnProgressChanged(DownloadProgress download)
    {
        var retries = download.retryTimes < 1
            ? ""
            : KString.Format("retryed {0}/{1}", download.retryTimes, ZentiUpdateTask.RETRY_TIMES);
        ProgressData.ProgressLabel =
            $"{Downloading} {MBSizeof(download.TotalDownload)}MB/{MBSizeof(download.TotalBytes)}MB {download.curFile} {retries}";
        ProgressData.Progress = download.Share;
    }
}
