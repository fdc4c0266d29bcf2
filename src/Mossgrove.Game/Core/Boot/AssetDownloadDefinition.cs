/*
 * Holds the data passed between the download routine and its listeners: what to fetch, how a
 * running fetch stands, and the callback shapes.
 */
namespace Mossgrove.Core;

public enum DownloadFailureBehavior
{
    BLOCK = 0,
    CONTINUE = 1,
}

/// <summary>One labelled download and when it is attempted (-1: no limit).</summary>
public sealed class AssetDownloadDefinition
{
    public string AssetId = "";
    public int MinMatch3LevelToAttempt = -1;
    /// <summary>
    /// Carried along for the listener; DownloadsFor does not filter by it.
    /// </summary>
    public int Match3LevelToBlock = -1;
    public int AreaRequired = -1;
    public DownloadFailureBehavior FailureBehavior = DownloadFailureBehavior.CONTINUE;
}

/// <summary>A label's download in progress.</summary>
public sealed class AssetDownloadOperation
{
    public float PercentComplete { get; set; }
    public bool IsDone { get; set; }
    public bool Succeeded { get; set; }
}

public delegate void GeneralCallback(float percent, float totalMB, bool isFinalDownload);

/// <summary>
/// Fail passes a percent of -1, which sets it apart from real progress.
/// </summary>
public delegate void FailedCallback(AssetDownloadDefinition definition, float percent, float totalMB, bool isFinalDownload);
