namespace Mossgrove.Engine;

public sealed partial class World
{
    public InputState Input { get; private set; } = null!;

    partial void RegisterSystems()
    {
        Input = AddSystem(new InputState());
    }
}
