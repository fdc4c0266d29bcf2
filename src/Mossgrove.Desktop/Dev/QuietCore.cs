using System.Diagnostics;
using System.Globalization;

namespace Mossgrove.Desktop;

/// <summary>
/// The core a one-core benchmark keeps to. On a machine shared with others a fixed core may be the one another pinned
/// benchmark or a busy build is using: the game then gets half the core or less and reads half as fast. The core is
/// chosen before the measured process starts, or is the one the system already placed it on, so that the choosing
/// warms none of the file reading or number parsing that the measured levels are timed doing for the first time.
/// </summary>
internal static class QuietCore
{
    /// <summary>Keeps the calling process's main thread to the given core, or to the one it is on now; answers which.</summary>
    public static int Pin(int? core)
    {
        var chosen = core ?? Thread.GetCurrentProcessorId();
        if (chosen is < 0 or >= 63)
            chosen = 0;
        if (OperatingSystem.IsLinux() || OperatingSystem.IsWindows())
            Process.GetCurrentProcess().ProcessorAffinity = (nint)1 << chosen;
        return chosen;
    }

    /// <summary>The core with the most idle time over a tenth of a second, of those the process may use; 0 where the system does not say.</summary>
    public static int Idlest()
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        var allowed = (long)Process.GetCurrentProcess().ProcessorAffinity;
        var before = IdleTicks();
        // In the process that starts the measured one: the cores are watched, and nothing else is to be done meanwhile.
#pragma warning disable RS0030
        Thread.Sleep(100);
#pragma warning restore RS0030
        var after = IdleTicks();
        var best = 0;
        var most = long.MinValue;
        foreach (var (core, idle) in after)
        {
            if (core >= 63 || (allowed >> core & 1) == 0 || !before.TryGetValue(core, out var earlier))
                continue;
            if (idle - earlier > most)
                (best, most) = (core, idle - earlier);
        }
        return best;
    }

    /// <summary>Each core's idle and waiting-for-disk ticks so far, from the kernel's "cpuN user nice system idle iowait ..." lines.</summary>
    private static Dictionary<int, long> IdleTicks()
    {
        var ticks = new Dictionary<int, long>();
        try
        {
            foreach (var line in File.ReadLines("/proc/stat"))
            {
                if (!line.StartsWith("cpu", StringComparison.Ordinal) || line.Length < 4 || !char.IsAsciiDigit(line[3]))
                    continue;
                var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length > 5)
                    ticks[int.Parse(fields[0].AsSpan(3), CultureInfo.InvariantCulture)] =
                        long.Parse(fields[4], CultureInfo.InvariantCulture) + long.Parse(fields[5], CultureInfo.InvariantCulture);
            }
        }
        catch (IOException)
        {
        }
        return ticks;
    }
}
