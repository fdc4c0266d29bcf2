namespace Mossgrove.Engine;

public sealed partial class World
{
    public InputState Input { get; private set; } = null!;

    public CameraRegistry Cameras { get; } = new();

    public RendererRegistry Renderers { get; } = new();

    /// <summary>Pointer events, selection and ray casts of the interface.</summary>
    public EventSystem Ui { get; private set; } = null!;

    /// <summary>Sound output and the clock of every playing source; the host may replace its device.</summary>
    public AudioSystem Audio { get; private set; } = null!;

    public AnimationSystem Animation { get; private set; } = null!;

    public PhysicsWorld Physics { get; private set; } = null!;

    public EffectsSystem Effects { get; private set; } = null!;

    /// <summary>The settings store; in memory until the host gives the world the one in the data folder.</summary>
    public SettingsStore Settings { get; private set; } = null!;

    /// <summary>Files in the data folder; null while no data folder was opened (bare tests).</summary>
    public SafeFile? Files { get; private set; }

    /// <summary>The store for tokens; in memory until the host gives the world the one in the data folder.</summary>
    public ProtectedStore Protected
    {
        get => _protected ??= ProtectedStore.InMemory();
        private set => _protected = value;
    }

    private ProtectedStore? _protected;

    /// <summary>Gives the world the data folder's stores and files; done by the host before the first frame.</summary>
    public void UseStorage(GameStorage storage)
    {
        UseSettings(storage.Settings);
        Files = storage.Files;
        Protected = storage.Protected;
    }

    /// <summary>Replaces the settings store; done by the host before the first frame. The caller keeps ownership.</summary>
    public void UseSettings(SettingsStore store)
    {
        Settings.Flush();
        Settings = store;
    }

    partial void RegisterSystems()
    {
        Input = AddSystem(new InputState());
        Ui = AddSystem(new EventSystem());
        AddSystem(new UiLayoutSystem());
        Audio = AddSystem(new AudioSystem());
        Physics = AddSystem(new PhysicsWorld());
        Animation = AddSystem(new AnimationSystem());
        Effects = AddSystem(new EffectsSystem());
        Settings = SettingsStore.InMemory();
        AddSystem(new SettingsFrameSystem(this));
        Quitting += () => Settings.Flush();
    }
}
