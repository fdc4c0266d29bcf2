namespace Mossgrove.Engine;

public sealed partial class World
{
    public InputState Input { get; private set; } = null!;

    public CameraRegistry Cameras { get; } = new();

    public RendererRegistry Renderers { get; } = new();

    partial void RegisterSystems()
    {
        Input = AddSystem(new InputState());
    }
}
