using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Turns its node steadily about each axis.</summary>
public sealed class ObjectsSpiner : SceneActor
{
    /// <summary>Degrees per second about x, y and z.</summary>
    public Point3 SpinSpeed { get; set; }

    public Point3 CurrentRotation { get; private set; }

    protected override void Start() => CurrentRotation = Point3.Zero;

    protected override void Update()
    {
        CurrentRotation += SpinSpeed * Clock.DeltaTime;
        Node.LocalEuler = CurrentRotation;
    }
}
