/*
 * Starts the game from the command line and turns each way it can end into an exit code. Main
 * names the application, hands a leading "dev" argument to the developer commands, and otherwise
 * parses options and runs either headless or in a window. RunWindow ties interrupt and terminate
 * signals to the window's close request, and falls back to NoDisplay when no window could be
 * shown.
 */
using System.Runtime.InteropServices;
using Mossgrove.Engine;

namespace Mossgrove.Desktop;

public static class Program
{
    /// <summary>The game's name on this system: its data folder and its key ring go by it.</summary>
    public const string AppName = "Mossgrove";

    public const string NoDisplayMessage = "Mossgrove needs a graphical display; none was found (set DISPLAY or use --headless)";

    public static int Main(string[] args)
    {
        AppIdentity.Name = AppName;
        // Runs outside both try blocks below, so an exception from a developer command is not
        // turned into an exit code here.
        if (args.Length > 0 && args[0] == "dev")
            return DevCommands.Run(args[1..]);
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"Mossgrove: {e.Message}");
            Console.Error.WriteLine(HostOptions.Usage);
            return 64;
        }
        try
        {
            return options.Headless ? HeadlessRunner.Run(options) : RunWindow(options);
        }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine(e.Message);
            return 3;
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"Mossgrove: {e.Message}");
            return 64;
        }
    }

    /// <summary>
    /// Only Linux and FreeBSD look at the variables, where one non-empty value is enough:
    /// WAYLAND_DISPLAY=wayland-0 alone gives true, an empty DISPLAY counts as unset.
    /// </summary>
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"));

    private static int RunWindow(HostOptions options)
    {
        if (!HasDisplay)
            return NoDisplay(null, options);
        MossgroveWindow? window = null;
        // The lambda reads the variable when a signal arrives, so a signal before the window is
        // made is swallowed and does nothing.
        using var stop = Signals(() => window?.RequestClose());
        try
        {
            SdlWindowState.PreferX11();
            window = new MossgroveWindow(options);
            window.Run();
        }
        catch (Exception e) when (e is not DataFolderInUseException && (window is null || !window.WindowShown))
        {
            // Reached only while no window has been shown; a later failure passes on to the
            // caller, as does a data folder in use at any time, which Main reports with code 3.
            return NoDisplay(e, options);
        }
        finally
        {
            window?.Host?.Dispose();
            window?.Dispose();
        }
        return 0;
    }

    private static int NoDisplay(Exception? cause, HostOptions options)
    {
        Console.Error.WriteLine(NoDisplayMessage);
        if (cause is not null)
        {
            // The player gets one line; the reason goes to the log for whoever looks into it.
            try
            {
                // Resolve takes command-line arguments, so a chosen folder is passed back as its
                // option pair.
                using var sink = new FileLogSink(LogFiles.FilePath(DataFolder.Resolve(options.DataDir is null ? Array.Empty<string>() : new[] { "--data-dir", options.DataDir })), 1 << 20,
                    () => new SystemClock().UtcNow);
                sink.Write(LogLevel.Error, $"Host: no window could be opened: {cause}");
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
        return 2;
    }

    /// <summary>Interrupt and terminate end the game the way closing its window does.</summary>
    internal static IDisposable Signals(Action stop)
    {
        void Handle(PosixSignalContext context)
        {
            // Without this the runtime would go on to end the process, before the window could
            // close.
            context.Cancel = true;
            stop();
        }
        return new Registrations(PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle));
    }

    private sealed class Registrations(params IDisposable[] all) : IDisposable
    {
        public void Dispose()
        {
            foreach (var r in all)
                r.Dispose();
        }
    }
}
