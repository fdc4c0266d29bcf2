using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// Boots a returning player's game on every kind of damaged data: each stored file, the cloud record and the
/// remote values empty, cut short or garbled, and a data folder that cannot be written. Each boot must reach the
/// home page with nothing thrown (twice: a second start must cope with what the first left), keep the damaged
/// bytes where a person could still recover them, and keep the good data the damage did not touch.
/// </summary>
public static class DamageSoak
{
    /// <summary>Every case, each in a worker process of its own, over a folder prepared once.</summary>
    public static List<string> Run(int jobs, Func<DamageCase, bool>? which = null)
    {
        var prepared = Directory.CreateTempSubdirectory("mossgrove-damage-").FullName;
        try
        {
            var baseline = DamageFolder.Prepare(prepared);
            Console.WriteLine($"prepared: {baseline}");
            var lines = new List<string>();
            Parallel.ForEach(DamageCase.All.Where(which ?? (_ => true)), new ParallelOptions { MaxDegreeOfParallelism = jobs }, c =>
            {
                var line = Worker(c, prepared);
                lock (lines)
                    lines.Add(line);
                Console.WriteLine(line);
            });
            return lines;
        }
        finally
        {
            DamageFolder.Delete(prepared);
        }
    }

    /// <summary>One case on a copy of the prepared folder, in this process: "DAMAGE ok case: outcome" or "DAMAGE failed case: cause".</summary>
    public static string RunCase(DamageCase damage, string prepared)
    {
        var folder = Directory.CreateTempSubdirectory("mossgrove-damage-case-").FullName;
        try
        {
            DamageFolder.Copy(prepared, folder);
            var fault = damage.Check(folder);
            return fault is null ? $"DAMAGE ok {damage}: {damage.Outcome}" : $"DAMAGE failed {damage}: {fault}";
        }
        catch (Exception e)
        {
            return $"DAMAGE failed {damage}: {e.GetType().Name}: {e.Message.Replace('\n', ' ')}";
        }
        finally
        {
            DamageFolder.Delete(folder);
        }
    }

    private static string Worker(DamageCase damage, string prepared)
    {
        using var process = System.Diagnostics.Process.Start(DevProcess.Info("soak", "--damage-worker", damage.ToString(), prepared))!;
        string? line, result = null;
        var finished = Task.Run(() =>
        {
            while ((line = process.StandardOutput.ReadLine()) is not null)
            {
                if (line.StartsWith("DAMAGE ", StringComparison.Ordinal))
                    result = line;
            }
        });
        // A boot that never reaches the home page is caught inside the case; this catches one that hangs outright.
        if (!finished.Wait(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            return $"DAMAGE failed {damage}: the game hung";
        }
        process.WaitForExit();
        return result ?? $"DAMAGE failed {damage}: the worker exited with {process.ExitCode} and no result";
    }
}
