using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>Turns steadily, so a still frame shows whether the world is stepping.</summary>
public sealed class DemoSpinner : SceneActor
{
    protected override void Update() => Node.LocalRotation += 40 * Clock.DeltaTime;
}

/// <summary>Jumps to the pointer while it is held, and reports each press in the log.</summary>
public sealed class DemoPointer : SceneActor
{
    public Camera2D? Camera { get; set; }

    protected override void Update()
    {
        if (Camera == null || Input.TouchCount == 0)
            return;
        var touch = Input.GetTouch(0);
        var world = Camera.ScreenToWorldPoint(new Point3(touch.Position.X, touch.Position.Y));
        Node.Position = new Point3(world.X, world.Y);
        if (touch.Phase == TouchPhase.Began)
            Log.Info($"Demo: pressed at {touch.Position} (world {new Point2(world.X, world.Y)})");
    }
}
