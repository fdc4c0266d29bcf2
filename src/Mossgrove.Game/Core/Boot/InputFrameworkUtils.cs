using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>Picking scene objects under the pointer. The view looks straight down the depth axis, so the ray through the pointer is a point query.</summary>
public static class InputFrameworkUtils
{
    public static Point2 MousePosition2D(Camera2D camera)
    {
        var world = camera.ScreenToWorldPoint(new Point3(Input.MousePosition.X, Input.MousePosition.Y));
        return new Point2(world.X, world.Y);
    }

    public static bool DidTap(Camera2D camera) => Input.GetMouseButtonDown(0);

    public static List<T>? GetPickObjects<T>(Camera2D camera, int layerMask, float distance) where T : class
    {
        var hits = Physics2D.RaycastAll(MousePosition2D(camera), Point2.Zero, distance, layerMask);
        var found = hits.Select(h => h.Collider?.Node.GetComponent<T>()).OfType<T>().ToList();
        return found.Count == 0 ? null : found;
    }

    public static T? GetPickTopmostObject<T>(Camera2D camera, int layerMask, float distance) where T : class
    {
        var hit = Physics2D.Raycast(MousePosition2D(camera), Point2.Zero, distance, layerMask);
        return hit.Collider?.Node.GetComponent<T>();
    }
}
