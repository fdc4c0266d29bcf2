using Mossgrove.Core;
using Mossgrove.Desktop;
using Mossgrove.Platform;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>Starts a game on a data folder and device of its own, talking to the one local server file given.</summary>
public static class SharedServerLaunch
{
    public static GameDriver Start(string dataDir, string server, string device, DateTime? startUtc = null)
    {
        File.WriteAllText(Path.Combine(dataDir, ServiceSettings.FileName), new JObject { [ServiceKeys.LocalServerFile] = server }.ToString());
        ApplicationRuntime.DeviceUniqueIdentifier = () => device;
        return GameDriver.Start(dataDir, startUtc: startUtc);
    }
}
