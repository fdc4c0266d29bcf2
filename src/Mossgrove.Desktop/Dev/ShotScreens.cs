using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// Every screen that `dev shots` photographs, in order. Each is reached in the real game after boot: <see cref="Reach"/>
/// runs once before the first frame and may start loads or routines that get there; the shot is taken after
/// <see cref="ShotScreen.Frames"/> frames.
/// </summary>
public static class ShotScreens
{
    public static IReadOnlyList<ShotScreen> All { get; } = new ShotScreen[]
    {
        new("demo", 90, _ => { }),
        new("demo-dialog", 90, world => DemoKit.TapBonus(world).Forget()),
    };

    public static ShotScreen? Find(string name) => All.FirstOrDefault(s => s.Name == name);

    public static void Reach(World world, string name)
    {
        var screen = Find(name) ?? throw new ArgumentException($"No screen named \"{name}\"; known: {string.Join(", ", All.Select(s => s.Name))}");
        screen.Reach(world);
    }
}

/// <param name="Name">File name of the shot, without ".png".</param>
/// <param name="Frames">Frames to run before the shot, enough for the screen to settle.</param>
/// <param name="Reach">Gets there from the booted game.</param>
public sealed record ShotScreen(string Name, int Frames, Action<World> Reach);
