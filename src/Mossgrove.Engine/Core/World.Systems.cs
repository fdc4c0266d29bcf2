namespace Mossgrove.Engine;

public sealed partial class World
{
    public InputState Input { get; private set; } = null!;

    public CameraRegistry Cameras { get; } = new();

    public RendererRegistry Renderers { get; } = new();

    /// <summary>Sound output and the clock of every playing source; the host may replace its device.</summary>
    public AudioSystem Audio { get; private set; } = null!;

    partial void RegisterSystems()
    {
        Input = AddSystem(new InputState());
        Audio = AddSystem(new AudioSystem());
    }
}
