using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Mossgrove.Platform;

/// <summary>What the device tells about itself: a stable identifier, its model and its operating system.</summary>
public static class DeviceInfo
{
    private static readonly Lazy<string> Id = new(() =>
    {
        // A hash, so that neither the machine's nor the user's name leaves the device.
        var source = Environment.MachineName + "/" + Environment.UserName;
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(source)))[..32].ToLowerInvariant();
    });

    public static string UniqueIdentifier => Id.Value;

    public static string Model => "Desktop " + RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant();

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The platform's name: "android" and "ios" on phones, the desktop system's name here.</summary>
    public static string PlatformName =>
        System.OperatingSystem.IsWindows() ? "windows" : System.OperatingSystem.IsMacOS() ? "osx" : "linux";
}
