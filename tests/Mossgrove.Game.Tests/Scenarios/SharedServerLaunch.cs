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

/// <summary>
/// Two devices' data folders and the server file they share, for games launched one after the other; the process's
/// own device id comes back when they are done.
/// </summary>
public sealed class TwoDevices : IDisposable
{
    private readonly Func<string> _device = ApplicationRuntime.DeviceUniqueIdentifier;
    private readonly Desktop.TempDir _shared = new();
    private readonly Desktop.TempDir _first = new();
    private readonly Desktop.TempDir _second = new();

    public string Server => Path.Combine(_shared.Path, Mossgrove.Platform.LocalGameServer.FileName);
    public string First => _first.Path;
    public string Second => _second.Path;

    public void Dispose()
    {
        ApplicationRuntime.DeviceUniqueIdentifier = _device;
        _second.Dispose();
        _first.Dispose();
        _shared.Dispose();
    }
}
