using Mossgrove.Engine;
using Newtonsoft.Json;

namespace Mossgrove.Platform;

/// <summary>
/// The configuration service of this build: the document named by the settings (an address, else a file),
/// else the shipped "RemoteConfig/service.json". A fetch reads it off the main thread and reports on a later
/// frame; a document that cannot be read answers from the last good one, or as defaults.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    public const string ShippedDocument = "RemoteConfig/service";

    private readonly Func<Task<string?>> _read;

    public LocalRemoteConfigService(Func<Task<string?>>? read = null) => _read = read ?? ReadConfigured;

    public event Action<ConfigOrigin>? FetchCompleted;

    public RemoteConfigSnapshot Config { get; private set; } = RemoteConfigSnapshot.Empty;

    public bool IsSignedIn { get; private set; }

    /// <summary>Tests: the next fetch request throws this while it is being made.</summary>
    public Exception? FailRequestWith { get; set; }

    /// <summary>Tests: fetches find nothing, as a service out of reach would.</summary>
    public bool Unreachable { get; set; }

    public int FetchCount { get; private set; }

    public async Task SignInAnonymouslyAsync()
    {
        await GameTask.NextFrame();
        IsSignedIn = true;
    }

    public Task FetchConfigsAsync()
    {
        if (FailRequestWith is { } failure)
        {
            FailRequestWith = null;
            throw failure;
        }
        FetchCount++;
        return FetchAsync();
    }

    private async Task FetchAsync()
    {
        await GameTask.NextFrame();
        string? text = null;
        if (!Unreachable)
        {
            try
            {
                text = await _read();
            }
            catch (Exception e) when (e is IOException or HttpRequestException or TaskCanceledException or UnauthorizedAccessException)
            {
                Log.Warning($"[RemoteConfig] The configuration could not be read: {e.Message}");
            }
        }
        var origin = Config.IsEmpty ? ConfigOrigin.Default : ConfigOrigin.Cached;
        if (text is not null)
        {
            try
            {
                Config = RemoteConfigSnapshot.Parse(text);
                origin = ConfigOrigin.Remote;
            }
            catch (JsonException e)
            {
                Log.Warning($"[RemoteConfig] The configuration is not a JSON object: {e.Message}");
            }
        }
        FetchCompleted?.Invoke(origin);
    }

    private static async Task<string?> ReadConfigured()
    {
        var settings = ServiceSettings.Current;
        if (settings.Has(ServiceKeys.RemoteConfigAddress))
        {
            using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(settings.GetNumber(ServiceKeys.RemoteConfigTimeoutSeconds, 10)) };
            return await Task.Run(() => http.GetStringAsync(settings.Get(ServiceKeys.RemoteConfigAddress)));
        }
        var path = settings.Has(ServiceKeys.RemoteConfigFile)
            ? settings.Get(ServiceKeys.RemoteConfigFile)
            : Resources.FindFile(ShippedDocument, ".json");
        if (path is null || !File.Exists(path))
            return null;
        return await Task.Run(() => File.ReadAllText(path));
    }
}
