namespace Mossgrove.Engine;

/// <summary>
/// Lets the pointer reach a canvas's graphics. Switching it off makes the canvas (and canvases nested in it)
/// deaf to clicks while it still draws. Root canvases get one when they wake.
/// </summary>
public sealed class CanvasRaycaster : SceneActor
{
}
