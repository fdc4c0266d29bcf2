namespace Mossgrove.Engine;

public sealed partial class World
{
    public InputState Input { get; private set; } = null!;

    public CameraRegistry Cameras { get; } = new();

    public RendererRegistry Renderers { get; } = new();

    public AnimationSystem Animation { get; private set; } = null!;

    public PhysicsWorld Physics { get; private set; } = null!;

    public EffectsSystem Effects { get; private set; } = null!;

    partial void RegisterSystems()
    {
        Input = AddSystem(new InputState());
        Physics = AddSystem(new PhysicsWorld());
        Animation = AddSystem(new AnimationSystem());
        Effects = AddSystem(new EffectsSystem());
    }
}
