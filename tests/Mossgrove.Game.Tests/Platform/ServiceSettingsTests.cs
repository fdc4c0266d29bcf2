/*
 * Checks how service settings are read from a JSON file and the environment, and which addresses
 * are allowed. The loading tests write JSON into a temporary folder through Write and pass the
 * environment as a dictionary, so the machine's real variables play no part. The address test
 * needs no file.
 */
using Mossgrove.Platform;

namespace Mossgrove.Game.Tests.Platform;

public sealed class ServiceSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no two cases share this folder.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("mossgrove-settings").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    private string Write(string json)
    {
        var path = Path.Combine(_dir, ServiceSettings.FileName);
        File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public void Environment_overrides_the_file_and_absent_file_means_no_hosts()
    {
        // The raw literal keeps its backslashes, so the JSON reader has to undo the escapes: the
        // value read has single backslashes and plain quotes around the a.
        var path = Write("""{ "TimeServerHost": "time.example", "TimeServerPort": 13, "RemoteConfigFile": "C:\\Games\\conf \"a\".json" }""");
        var env = new Dictionary<string, string?> { ["MOSSGROVE_TIME_SERVER_HOST"] = "127.0.0.1" };
        var settings = ServiceSettings.Load(path, env);
        Assert.Equal("127.0.0.1", settings.Get(ServiceKeys.TimeServerHost));
        // The port has no variable, so the file's 13 is kept; a result of 0 would mean the
        // fallback was used.
        Assert.Equal(13, settings.GetNumber(ServiceKeys.TimeServerPort, 0));
        Assert.Equal("C:\\Games\\conf \"a\".json", settings.Get(ServiceKeys.RemoteConfigFile));
        var none = ServiceSettings.Load(Path.Combine(_dir, "absent.json"), new Dictionary<string, string?>());
        Assert.False(none.Has(ServiceKeys.GameServerHost));
        // The text form of the settings must not reveal the configured host.
        Assert.DoesNotContain("127.0.0.1", settings.ToString());
    }

    /// <summary>
    /// In order: text where a number belongs, plain http to a host that is not loopback, an unknown
    /// key, and JSON that breaks off after AdsKey.
    /// </summary>
    [Theory]
    [InlineData("""{ "TimeServerPort": "thirteen" }""", "TimeServerPort")]
    [InlineData("""{ "RemoteConfigAddress": "http://example.com/x" }""", "RemoteConfigAddress")]
    [InlineData("""{ "NoSuchSetting": 1 }""", "NoSuchSetting")]
    [InlineData("""{ "AdsKey": "abc", """, "AdsKey")]
    public void A_malformed_file_gives_one_error_naming_the_key(string json, string key)
    {
        var e = Assert.Throws<ServiceSettingsException>(() => ServiceSettings.Load(Write(json), new Dictionary<string, string?>()));
        Assert.Contains(key, e.Message);
    }

    [Theory]
    [InlineData("https://example.com/a", true)]
    [InlineData("http://127.0.0.1:8080/a", true)]
    [InlineData("http://localhost/a", true)]
    [InlineData("http://example.com/a", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("example.com", false)]
    public void Only_https_or_loopback_http_is_allowed(string address, bool allowed) =>
        Assert.Equal(allowed, SafeAddress.IsAllowed(address));
}
