using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Turns its node steadily while enabled: the connecting dialog's sign that the store is being asked.</summary>
public sealed class Spinner : SceneActor
{
    public float DegreesPerSecond { get; set; } = -240;

    protected override void Update()
    {
        var e = Node.LocalEuler;
        Node.LocalEuler = new Point3(e.X, e.Y, e.Z + DegreesPerSecond * Clock.UnscaledDeltaTime);
    }
}
