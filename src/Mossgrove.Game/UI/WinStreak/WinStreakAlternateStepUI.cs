using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>One step of the stepped streak bar: its contents, and the parents the current-step markers move under.</summary>
public class WinStreakAlternateStepUI : SceneActor
{
    public SceneNode? MarkerBackgroundParent { get; set; }

    public SceneNode? MarkerForegroundParent { get; set; }

    public SceneNode? Contents { get; set; }

    public virtual void MarkAsCurrent_InGame(SceneNode? markerBackground, SceneNode? markerForeground) =>
        MarkAsCurrent(markerBackground, markerForeground);

    public virtual void MarkAsCurrent_MainMenu(SceneNode? markerBackground, SceneNode? markerForeground) =>
        MarkAsCurrent(markerBackground, markerForeground);

    protected void MarkAsCurrent(SceneNode? markerBackground, SceneNode? markerForeground)
    {
        if (markerBackground != null && MarkerBackgroundParent != null)
            Reparent(markerBackground, MarkerBackgroundParent);
        if (markerForeground != null && MarkerForegroundParent != null)
            Reparent(markerForeground, MarkerForegroundParent);
    }

    /// <summary>The marker takes its place in the new parent, centred as it was authored.</summary>
    private static void Reparent(SceneNode marker, SceneNode parent)
    {
        marker.SetParent(parent, false);
        if (marker.GetComponent<RectBox>() is { } box)
            box.AnchoredPosition = Point2.Zero;
    }

    public void DisplayContents(bool display) => Contents?.SetActive(display);
}
