namespace Mossgrove.Engine;

/// <summary>
/// Keeps a second copy of the game off the same data folder: an exclusive lock on a file in it, held until
/// disposed or until the process ends (the system releases it then, also after a crash).
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public static string FileName => AppIdentity.FileStem + ".lock";

    private const int SharingViolation = 32;
    private const int LockViolation = 33;
    private const int LinuxWouldBlock = 11;
    private const int BsdWouldBlock = 35;

    private FileStream? _stream;

    private InstanceLock(FileStream? stream) => _stream = stream;

    /// <summary>False when the folder could not be locked because it cannot be written.</summary>
    public bool IsHeld => _stream is not null;

    /// <summary>False, with the text to show, when another copy holds the folder.</summary>
    public static bool TryAcquire(string folder, out InstanceLock? instanceLock, out string message)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            instanceLock = new InstanceLock(stream);
            message = "";
            return true;
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            instanceLock = null;
            message = $"{AppIdentity.Name} is already running with the data folder {folder}. Close the other copy and start again.";
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written cannot be guarded either; the stores then keep nothing on disk.
            instanceLock = new InstanceLock(null);
            message = $"The data folder {folder} cannot be locked ({e.Message}); nothing will be written to it";
            Log.Warning(message);
            return true;
        }
    }

    // Windows reports sharing or lock violations; Unix systems report the lock's "would block" error number.
    private static bool HeldElsewhere(IOException e) => OperatingSystem.IsWindows()
        ? (e.HResult & 0xFFFF) is SharingViolation or LockViolation
        : e.HResult == (OperatingSystem.IsLinux() ? LinuxWouldBlock : BsdWouldBlock);

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
