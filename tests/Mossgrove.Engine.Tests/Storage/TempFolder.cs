using System.Diagnostics;

namespace Mossgrove.Engine.Tests;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "mossgrove-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Makes a folder and its files unwritable for this process: permissions for ordinary users, the immutable
    /// attribute for root, which permissions do not stop. False when neither works here.
    /// </summary>
    public static bool TryMakeUnwritable(string folder, bool unwritable)
    {
        if (OperatingSystem.IsWindows())
            return false;
        var paths = Directory.GetFiles(folder).Append(folder).ToArray();
        if (Environment.UserName != "root")
        {
            foreach (var p in paths)
                System.IO.File.SetUnixFileMode(p, unwritable
                    ? UnixFileMode.UserRead | UnixFileMode.UserExecute
                    : UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            return true;
        }
        var start = new ProcessStartInfo("chattr") { RedirectStandardError = true };
        start.ArgumentList.Add(unwritable ? "+i" : "-i");
        foreach (var p in paths)
            start.ArgumentList.Add(p);
        try
        {
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
