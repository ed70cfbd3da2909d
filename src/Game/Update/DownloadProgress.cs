namespace Kestal.Update;

/// <summary>How many of this run's bytes have arrived. It never falls, also when a file starts over.</summary>
public sealed class DownloadProgress(long totalBytes)
{
    private long _finishedBytes;
    private long _mostOfCurrentFile;

    public long TotalBytes => totalBytes;
    public long TotalDownload => _finishedBytes + _mostOfCurrentFile;
    public float Share => totalBytes > 0 ? Math.Min((float)TotalDownload / totalBytes, 1) : 1;
    public string curFile { get; private set; } = "";

    /// <summary>The tries that have failed for the current file.</summary>
    public int retryTimes { get; private set; }

    internal void OnDownloadFile(string storedName, long bytes, int failedTries) =>
        (curFile, _mostOfCurrentFile, retryTimes) = (storedName, Math.Max(_mostOfCurrentFile, bytes), failedTries);

    internal void Ensure(long fileSize) => (_finishedBytes, _mostOfCurrentFile) = (_finishedBytes + fileSize, 0);
}
