using System.Reflection;
using Newtonsoft.Json;

namespace Mossgrove.Debug;

/// <summary>What the build wrote about itself: its commit and branch, number and start time, in a text resource.</summary>
public sealed class EngineCloudBuildManifestData
{
    /// <summary>The resource's name in the game's assembly; the build writes it.</summary>
    public const string RESOURCE = "Mossgrove.BuildManifest.json";

    public string scmCommitId = "";
    public string scmBranch = "";
    public string buildNumber = "";
    public string buildStartTime = "";
    public string projectId = "";
    public string bundleId = "";
    public string engineVersion = "";
    public string xcodeVersion = "";
    public string cloudBuildTargetName = "";

    /// <summary>The manifest of this build, or null when the build left none or it cannot be read.</summary>
    public static EngineCloudBuildManifestData? Read()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(RESOURCE);
        if (stream is null)
            return null;
        try
        {
            using var reader = new StreamReader(stream);
            return JsonConvert.DeserializeObject<EngineCloudBuildManifestData>(reader.ReadToEnd());
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string GetBuildInfoStringFormatted() =>
        "Build: " + cloudBuildTargetName + " #" + buildNumber + "\nCommit Hash: " + (scmCommitId.Length > 7 ? scmCommitId[..7] : scmCommitId);
}
