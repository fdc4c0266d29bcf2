namespace Mossgrove.Engine;

/// <summary>Hands each frame's settings changes to the store's writer once the frame is over.</summary>
internal sealed class SettingsFrameSystem : IFrameSystem, IDisposable
{
    private readonly World _world;

    public SettingsFrameSystem(World world) => _world = world;

    public FramePhase Phase => FramePhase.EndOfFrame;

    public int Order => 1000;

    public void Step(World world) => world.Settings.EndFrame();

    public void Dispose() => _world.Settings.Flush();
}
