using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// Finds what lies under the pointer on the map: the top-most of the candidates whose box holds the pointer, its own
/// box or the nearest one above it. Each tap handler passes only the things it looks for, as a layer would.
/// </summary>
public static class MapTapTest
{
    public static T? Find<T>(IEnumerable<T> candidates) where T : SceneActor => Find(candidates, Input.MousePosition);

    public static T? Find<T>(IEnumerable<T> candidates, Point2 screen) where T : SceneActor
    {
        T? found = null;
        foreach (var candidate in candidates)
        {
            if (candidate == null || !candidate.Node.ActiveInHierarchy)
                continue;
            var box = candidate.Node.GetComponent<RectBox>() ?? candidate.Node.GetComponentInParent<RectBox>();
            // Later in the map's order is drawn on top.
            if (box != null && box.ContainsScreenPoint(screen))
                found = candidate;
        }
        return found;
    }
}
