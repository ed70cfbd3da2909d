using Kestal.Boot;

namespace Kestal.Update;

/// <summary>
/// The loading step that puts a complete download into place, a file to a frame. Stopped anywhere, it can run again.
/// </summary>
public sealed class ApplyPatchAction(float step, ProgressData progressData) : LoadingAction(step, progressData)
{
    private UpdateRequest _request = null!;
    private ZentiVersion _target = null!;
    private int _applied;
    private float _originProgress;

    private static string FilesFolder => GameConfig.DataFilesPath;

    protected override void OnLoadingStart()
    {
        KLog.D("[Apply] >> START");
        _originProgress = ProgressData.Progress;
        if (DownloadFolder.ReadPlan() is not { } plan || !DownloadFolder.IsComplete(plan) || !InitApplyTask(plan))
            LoadComplete();
    }

    protected override void OnLoadingUpdate()
    {
        try
        {
            if (_applied < _request.Files.Count)
            {
                ApplyNext();
                return;
            }

            CompleteApply();
        }
        catch (Exception error) when (DownloadFolder.IsUpdateError(error))
        {
            // The data is now neither the old version nor a usable new one, and the game could not start from it.
            Abandon(error);
            ZentiApp.RestoreShippedContent();
        }

        LoadComplete();
    }

    protected override void OnLoadComplete()
    {
        ProgressData.Progress = _originProgress;
        KLog.D("[Apply] >> END ");
    }

    /// <summary>Without its plan, the next download starts from an empty folder.</summary>
    private static void Abandon(Exception error)
    {
        KLog.W("[Apply] [Error] {0}", error.Message);
        FileUtil.Delete(DownloadFolder.UpdateRequestPath);
    }

    /// <summary>Drops the bad files and the marker, so that the next start fetches those files again.</summary>
    private static void Refuse(UpdateRequest plan, List<UpdateFile> bad)
    {
        FileUtil.Delete(DownloadFolder.FileOfUpdateTaskCompleteMark(plan.to));
        foreach (var file in bad)
        {
            var length = file.LengthIn(DownloadFolder.Root) ?? 0;
            KLog.D("[Apply] [Error] size not match [{0}] {1}!={2}", file.StoredName, length, file.size);
            FileUtil.Delete(file.PathIn(DownloadFolder.Root));
        }
    }

    private bool InitApplyTask(UpdateRequest plan)
    {
        KLog.D("[Apply] InitTask");
        try
        {
            (_request, _target) = (plan, ZentiVersion.Parse(File.ReadAllText(DownloadFolder.UpdateServerPath)).Checked(plan.to));
            PrivateFile.CreateFolder(FilesFolder);
            var bad = plan.Files.Where(file => !file.IsWholeIn(DownloadFolder.Root) && !file.IsWholeIn(FilesFolder)).ToList();
            if (bad.Count > 0)
            {
                Refuse(plan, bad);
                return false;
            }

            KLog.D("[Apply] init With Task count {0}", plan.Files.Count);
            return true;
        }
        catch (Exception error) when (DownloadFolder.IsUpdateError(error))
        {
            Abandon(error);
            return false;
        }
    }

    private void ApplyNext()
    {
        var file = _request.Files[_applied++];
        if (file.IsWholeIn(DownloadFolder.Root))
            File.Move(file.PathIn(DownloadFolder.Root), file.PathIn(FilesFolder), overwrite: true);
        if (file.StoredName.EndsWith(".zip", StringComparison.Ordinal))
            Unpack(file.PathIn(FilesFolder));

        KLog.D("[Apply] {0}", file.StoredName);
        ProgressData.Progress = (float)_applied / _request.Files.Count;
    }

    /// <summary>An archive refused as damaged or too large is not kept, and nothing of it is written.</summary>
    private static void Unpack(string archive)
    {
        try
        {
            ZipFile.UnZip(archive, FilesFolder, PackageLimit.Of(archive, FilesFolder));
        }
        catch (Exception error) when (DownloadFolder.IsUpdateError(error))
        {
            FileUtil.Delete(archive);
            throw;
        }
    }

    private void CompleteApply()
    {
        var old = ZentiVersion.Parse(FileUtil.ReadFrom(GameConfig.VersionInData));
        FileUtil.CopyFromStream(DownloadFolder.UpdateServerPath, GameConfig.VersionInData);
        ZentiApp.LoadContent();
        KLog.D("[Apply] Success");

        var stale = old.files.ExceptBy(_target.files.Select(file => file.StoredName), file => file.StoredName);
        foreach (var file in stale.Where(file => file.HasPlainName))
        {
            KLog.D("[Apply] CleanUp {0}", file.StoredName);
            FileUtil.Delete(file.PathIn(FilesFolder));
        }

        DownloadFolder.Clear();
    }
}
