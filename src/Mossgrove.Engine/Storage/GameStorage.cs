namespace Mossgrove.Engine;

/// <summary>
/// Everything the game keeps on disk, opened in the right order: the data folder, the lock that keeps a
/// second copy off it, the log file, the settings store, the files and the protected store. Files flush the
/// settings before any save file is replaced; the world flushes them at quit.
/// </summary>
public sealed class GameStorage : IDisposable
{
    private GameStorage(string folder, InstanceLock instanceLock, LogFileHandle? logFile, SettingsStore settings, SafeFile files,
        ProtectedStore protectedStore)
    {
        Folder = folder;
        Lock = instanceLock;
        LogFile = logFile;
        Settings = settings;
        Files = files;
        Protected = protectedStore;
    }

    public string Folder { get; }
    public InstanceLock Lock { get; }
    public LogFileHandle? LogFile { get; }
    public SettingsStore Settings { get; }
    public SafeFile Files { get; }
    public ProtectedStore Protected { get; }

    /// <summary>
    /// False, with the one line to show, when another copy of the game uses the folder. A restart in the same
    /// process disposes the old storage first, which releases the lock.
    /// </summary>
    public static bool TryOpen(IReadOnlyList<string> args, IDeviceClock clock, out GameStorage? storage, out string message)
    {
        var folder = Path.GetFullPath(DataFolder.FromArguments(args) ?? DataFolder.Default());
        try
        {
            DataFolder.Create(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Storage] The data folder {folder} cannot be created: {e.Message}");
        }
        if (!InstanceLock.TryAcquire(folder, out var instanceLock, out message))
        {
            storage = null;
            return false;
        }
        var logFile = LogFiles.Attach(folder, clock);
        var settings = SettingsStore.Open(folder, clock);
        var files = new SafeFile(folder, clock);
        files.Replacing += () => settings.Flush();
        storage = new GameStorage(folder, instanceLock!, logFile, settings, files, OpenProtected(files, settings.IsPersistent));
        return true;
    }

    private static ProtectedStore OpenProtected(SafeFile files, bool folderWritable)
    {
        if (!folderWritable)
            return ProtectedStore.InMemory();
        return ProtectedStore.OpenBehind(() =>
        {
            try
            {
                return ProtectedStore.Open(files);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.Cryptography.CryptographicException)
            {
                Log.Error($"[Storage] The protected store cannot be opened ({e.Message}); sign-in tokens will not be kept");
                return ProtectedStore.InMemory();
            }
        });
    }

    /// <summary>Gives the world this storage's stores and files.</summary>
    public void Attach(World world) => world.UseStorage(this);

    public void Dispose()
    {
        // A store still reading its keys is let finish before the folder's lock goes.
        Protected.Settle();
        Settings.Dispose();
        LogFile?.Dispose();
        Lock.Dispose();
    }
}
