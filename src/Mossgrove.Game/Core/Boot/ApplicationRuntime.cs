using System.Security.Cryptography;
using System.Text;
using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Core;

/// <summary>
/// Seam for the boot routine's runtime, which replaces this file: only the player id that analytics reads.
/// The id is the upper-case hexadecimal MD5 of the device's identifier, stored once under "PLAYER_UDID".
/// </summary>
public partial class ApplicationRuntime
{
    public static string GetPlayerID()
    {
        var stored = Prefs.GetString("PLAYER_UDID");
        if (stored.Length > 0)
            return stored;
        var id = Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(DeviceInfo.UniqueIdentifier)));
        Prefs.SetString("PLAYER_UDID", id);
        Prefs.Save();
        return id;
    }
}
