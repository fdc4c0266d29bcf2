/*
 * Looks up the first argument in a table of named commands and hands the remaining arguments to
 * the matching entry, whose result becomes the exit code. The same table feeds the usage listing,
 * so an entry added there can be both run and found.
 */
namespace Mossgrove.Desktop;

/// <summary>
/// The developer commands behind `scripts/dev NAME ARGS`. Each is a function of its arguments returning the exit code;
/// add one by adding a line to <see cref="All"/>.
/// </summary>
public static class DevCommands
{
    public sealed record Command(string Name, string Arguments, string Summary, Func<string[], int> Run);

    public static IReadOnlyList<Command> All { get; } = new Command[]
    {
        new("shots", "DIR [--jobs N] [game options]", "writes a PNG of every known screen into DIR, several at once", ShotsCommand.Run),
        new("frames", "DIR [game options]", "films a swap, its match, fall and refill, and a swap that goes back: a PNG a frame", FramesCommand.Run),
        new("autoplay", "--levels A-B --seeds N [--chaos] [--workers N]", "plays levels headless with a bot on every core", AutoplayCommand.Run),
        new("soak", "[--frames N | --kills N | --damage] [--seeds N] [--first S] [--jobs N]", "a restless player, killed processes or damaged data, headless; prints failing seeds", SoakCommand.Run),
        new("check", "", "checks the shipped content against every rule of the content verifier, naming file and field", CheckCommand.Run),
        new("bench", "", "measures frames presented, cores at rest, start, logic, allocation and memory figures in the 540 x 960 game window, each against its target", BenchCommand.Run),
    };

    public static int Run(string[] args)
    {
        // The name must match exactly, case included; with no arguments the lookup is skipped and
        // command stays null, which leads to the usage listing.
        var command = args.Length > 0 ? All.FirstOrDefault(c => c.Name == args[0]) : null;
        if (command is null)
        {
            Console.Error.WriteLine(args.Length > 0 ? $"Unknown dev command \"{args[0]}\"" : "Which dev command?");
            foreach (var c in All)
                Console.Error.WriteLine($"  {c.Name} {c.Arguments}  — {c.Summary}");
            return 64;
        }
        // A match means args holds at least the name, so the slice is valid: "shots out --jobs 4"
        // passes on "out", "--jobs" and "4".
        return command.Run(args[1..]);
    }
}
