namespace Mossgrove.Engine;

public sealed partial class World
{
    public InputState Input { get; private set; } = null!;

    public CameraRegistry Cameras { get; } = new();

    public RendererRegistry Renderers { get; } = new();

    /// <summary>The settings store; in memory until the host gives the world the one in the data folder.</summary>
    public SettingsStore Settings { get; private set; } = null!;

    /// <summary>Replaces the settings store; done by the host before the first frame. The caller keeps ownership.</summary>
    public void UseSettings(SettingsStore store)
    {
        Settings.Flush();
        Settings = store;
    }

    partial void RegisterSystems()
    {
        Input = AddSystem(new InputState());
        Settings = SettingsStore.InMemory();
        AddSystem(new SettingsFrameSystem(this));
        Quitting += () => Settings.Flush();
    }
}
