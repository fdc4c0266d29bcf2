using System.Collections.Concurrent;
using System.Diagnostics;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// Kills the real game process at random moments of play, building and buying, and boots it again on the same
/// folder: every boot must reach a screen that takes input in good time, with no fewer finished levels and no
/// fewer purchases than the last the killed process announced. One folder per seed, kills spread over the seeds.
/// </summary>
public static class KillSoak
{
    private static readonly TimeSpan BootLimit = TimeSpan.FromSeconds(90);

    /// <summary>"KILLS ok seed S kills N" or "KILLS failed seed S kill K: cause".</summary>
    public static string RunSeed(int seed, int kills, int maxDelayMs = 4000)
    {
        var folder = Directory.CreateTempSubdirectory("mossgrove-kills-").FullName;
        var random = new GameRandom(seed * 48271 + 11);
        var (levels, purchases) = (0, 0);
        var clock = new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc).Ticks;
        try
        {
            // After a first store purchase the shop sells through the web checkout, so kills land in web orders too.
            DamageFolder.WriteRemoteValues(folder, webSpendThreshold: 0.5f);
            for (var kill = 0; kill <= kills; kill++)
            {
                using var worker = Worker.Start(seed * 1000 + kill, folder, clock);
                if (worker.WaitFor("BOOT ", BootLimit) is not { } boot)
                    return $"KILLS failed seed {seed} kill {kill}: no boot within {BootLimit.TotalSeconds:0} s ({worker.Tail()})";
                var found = Figures(boot);
                if (found.Levels < levels || found.Purchases < purchases)
                    return $"KILLS failed seed {seed} kill {kill}: the boot found {found.Levels} levels and {found.Purchases} purchases "
                        + $"after the killed game announced {levels} and {purchases}";
                clock = Math.Max(clock, found.Clock);
                if (kill == kills)
                    break;
                worker.Watch(TimeSpan.FromMilliseconds(random.Range(50, maxDelayMs)));
                worker.Kill();
                foreach (var mark in worker.Lines.Where(l => l.StartsWith("MARK ", StringComparison.Ordinal)).Select(Figures))
                    (levels, purchases, clock) = (Math.Max(levels, mark.Levels), Math.Max(purchases, mark.Purchases), Math.Max(clock, mark.Clock));
                if (worker.ExitedByItself)
                    return $"KILLS failed seed {seed} kill {kill}: the game ended before it was killed ({worker.Tail()})";
                clock += TimeSpan.TicksPerMinute;
            }
            return $"KILLS ok seed {seed} kills {kills} levels {levels} purchases {purchases}";
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static (int Levels, int Purchases, long Clock) Figures(string line)
    {
        int Int(string key) => int.Parse(Value(line, key), System.Globalization.CultureInfo.InvariantCulture);
        return (Int("levels"), Int("purchases"), long.Parse(Value(line, "clock"), System.Globalization.CultureInfo.InvariantCulture));
    }

    private static string Value(string line, string key) =>
        line.Split(' ').First(p => p.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..];

    /// <summary>One game process and the lines it printed, read as they come.</summary>
    private sealed class Worker : IDisposable
    {
        private readonly Process _process;
        private readonly BlockingCollection<string> _incoming = new();
        private readonly Thread _reader;

        private Worker(Process process)
        {
            _process = process;
            _reader = new Thread(() =>
            {
                string? line;
                while ((line = process.StandardOutput.ReadLine()) is not null)
                    _incoming.Add(line);
                _incoming.CompleteAdding();
            })
            { IsBackground = true };
            _reader.Start();
        }

        public List<string> Lines { get; } = new();

        public bool ExitedByItself { get; private set; }

        public static Worker Start(int seed, string folder, long clock) =>
            new(Process.Start(DevProcess.Info("soak", "--kill-worker", $"{seed}", folder, $"{clock}"))!);

        /// <summary>The first line starting with the prefix, or null when none came in time.</summary>
        public string? WaitFor(string prefix, TimeSpan limit)
        {
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed < limit)
            {
                if (!_incoming.TryTake(out var line, limit - watch.Elapsed))
                    return null;
                Lines.Add(line);
                if (line.StartsWith(prefix, StringComparison.Ordinal))
                    return line;
            }
            return null;
        }

        public void Watch(TimeSpan span)
        {
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed < span && _incoming.TryTake(out var line, span - watch.Elapsed))
                Lines.Add(line);
        }

        /// <summary>Ends the process at once (SIGKILL on Unix), then takes the lines it printed before it died.</summary>
        public void Kill()
        {
            ExitedByItself = _process.HasExited;
            if (!ExitedByItself)
                _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
            _reader.Join(TimeSpan.FromSeconds(10));
            while (_incoming.TryTake(out var line))
                Lines.Add(line);
        }

        public string Tail() => string.Join(" | ", Lines.TakeLast(3));

        public void Dispose()
        {
            if (!_process.HasExited)
                _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
            _process.Dispose();
        }
    }
}
