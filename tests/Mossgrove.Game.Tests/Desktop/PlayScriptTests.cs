using System.Diagnostics;

namespace Mossgrove.Game.Tests.Desktop;

/// <summary>
/// scripts/play as a newcomer meets it: the build speaks only when it fails (and once, on the first build), and a
/// machine without a sound device is told so in one line instead of the audio library's screenful. The script runs
/// on a copy of itself with stand-ins for the SDK and the package database, so the test builds nothing.
/// </summary>
public sealed class PlayScriptTests
{
    private const string FirstBuild = "Building the game (the first time takes a few minutes)";
    private const string Silent = "No sound device found: the game runs silent.";

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_script_says_one_line_per_thing_the_player_must_know(bool built, bool buildFails)
    {
        using var dir = new TempDir();
        var root = Path.Combine(dir.Path, "project");
        Directory.CreateDirectory(Path.Combine(root, "scripts", "lib"));
        var scripts = Path.Combine(RepositoryRoot(), "scripts");
        File.Copy(Path.Combine(scripts, "play"), Path.Combine(root, "scripts", "play"));
        File.Copy(Path.Combine(scripts, "lib", "common.sh"), Path.Combine(root, "scripts", "lib", "common.sh"));
        var dll = Path.Combine(root, "src", "Mossgrove.Desktop", "bin", "Release", "ready", "Mossgrove.dll");
        if (built)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(dll)!);
            File.WriteAllText(dll, "");
        }
        var bin = Path.Combine(dir.Path, "bin");
        Directory.CreateDirectory(bin);
        // The SDK stand-in: a build (a publish compiled ahead) prints the usual screenful and leaves the program; a run
        // reports how it was started.
        Tool(bin, "dotnet", $$"""
            if [ "$1" = publish ]; then
                for i in $(seq 40); do echo "  Restored and compiled project $i"; done
                [ -n "${FAKE_BUILD_FAILS:-}" ] && { echo "error CS0001: broken"; exit 1; }
                mkdir -p "$(dirname '{{dll}}')" && : > '{{dll}}'
                exit 0
            fi
            echo "game ran with ALSOFT_DRIVERS=${ALSOFT_DRIVERS:-}"
            """);
        Tool(bin, "dpkg-query", "echo 'install ok installed'");
        var start = new ProcessStartInfo("bash") { ArgumentList = { Path.Combine(root, "scripts", "play"), "--frames", "1" } };
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.Environment["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH");
        start.Environment["XDG_RUNTIME_DIR"] = dir.Path;
        start.Environment.Remove("ALSOFT_DRIVERS");
        if (buildFails)
            start.Environment["FAKE_BUILD_FAILS"] = "1";
        var (exitCode, output, errors) = Run(start);
        var errorLines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The expected lines depend on the machine running the test, so it looks for playback or
        // capture devices itself.
        var hasSoundDevice = Directory.Exists("/dev/snd") && Directory.GetFiles("/dev/snd", "pcm*").Length > 0;
        if (buildFails)
        {
            Assert.NotEqual(0, exitCode);
            Assert.Contains("error CS0001: broken", errors);
            Assert.DoesNotContain("game ran", output);
            return;
        }
        Assert.Equal(0, exitCode);
        var expected = new List<string>();
        if (!built)
            expected.Add(FirstBuild);
        if (!hasSoundDevice)
            expected.Add(Silent);
        // Comparing the whole list, in order, also proves that none of the 40 restore lines leaked
        // out of a build that succeeded.
        Assert.Equal(expected, errorLines);
        Assert.Equal(hasSoundDevice ? "game ran with ALSOFT_DRIVERS=" : "game ran with ALSOFT_DRIVERS=null", output.Trim());
    }

    private static (int ExitCode, string Output, string Errors) Run(ProcessStartInfo start)
    {
        using var process = Process.Start(start)!;
        // Both pipes are drained while the script runs. Waiting first could hang, since a child
        // blocks once a pipe nobody reads is full.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(30_000))
        {
            // Bash may have children of its own still running, so the whole tree is ended.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("scripts/play did not end within 30 s");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }

    private static void Tool(string bin, string name, string body)
    {
        var path = Path.Combine(bin, name);
        File.WriteAllText(path, "#!/usr/bin/env bash\n" + body + "\n");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test's output directory until a parent holds the solution file, so the
        // build configuration's folder depth does not matter.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Mossgrove.sln")))
                return d.FullName;
        throw new DirectoryNotFoundException("Mossgrove.sln above " + AppContext.BaseDirectory);
    }
}
