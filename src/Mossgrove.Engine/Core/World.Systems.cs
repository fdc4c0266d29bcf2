namespace Mossgrove.Engine;

public sealed partial class World
{
    public InputState Input { get; private set; } = null!;

    public CameraRegistry Cameras { get; } = new();

    public RendererRegistry Renderers { get; } = new();

    /// <summary>Pointer events, selection and ray casts of the interface.</summary>
    public EventSystem Ui { get; private set; } = null!;

    partial void RegisterSystems()
    {
        Input = AddSystem(new InputState());
        Ui = AddSystem(new EventSystem());
        AddSystem(new UiLayoutSystem());
    }
}
