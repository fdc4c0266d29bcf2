using Mossgrove.Platform;

namespace Mossgrove.Analytics;

public interface IAppInformation
{
    string GetPlatform();

    string GetVersion();
}

/// <summary>The platform's analytics name ("android", "ios" on phones; the desktop system's name here) and the app version.</summary>
public sealed class AppInformation : IAppInformation
{
    public const string PLATFORM_IOS = "ios";
    public const string PLATFORM_ANDROID = "android";

    private readonly Dictionary<string, string> _platformAnalyticsNames = new(StringComparer.Ordinal)
    {
        ["Android"] = PLATFORM_ANDROID,
        ["IPhonePlayer"] = PLATFORM_IOS,
    };

    public string GetPlatform() => _platformAnalyticsNames.GetValueOrDefault(DeviceInfo.PlatformName, DeviceInfo.PlatformName);

    public string GetVersion() => ServiceSettings.Current.Get(ServiceKeys.AppVersion, "1.0.0");
}
