namespace Mossgrove.Core;

/// <summary>The desktop's stand-in for a phone's device identifier: the machine's id, or its name where it has none.</summary>
public static class DesktopDevice
{
    public static string UniqueIdentifier()
    {
        foreach (var path in new[] { "/etc/machine-id", "/var/lib/dbus/machine-id" })
        {
            try
            {
                if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } id)
                    return id;
            }
            catch (IOException)
            {
                // Unreadable: try the next source.
            }
        }
        return Environment.MachineName + "/" + Environment.UserName;
    }
}
