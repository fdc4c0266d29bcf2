using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// A panel that shades the screen under its canvas while it shows, without being a dialog of the popup queue: the
/// level's settings menu and quit panel, its quick-buy popup, its try-again dialog.
/// </summary>
public interface IScreenCover
{
    /// <summary>The canvas it draws on while it shows; null while it does not.</summary>
    Canvas? ShownCover { get; }
}

/// <summary>
/// The covering panels that are alive, for whatever must know what stands over the screen besides the showing
/// dialogs (a lesson's pointers and words stand down under them). A panel joins as it wakes and leaves as it goes.
/// </summary>
public static class ScreenCovers
{
    private static readonly List<IScreenCover> Panels = new();

    static ScreenCovers() => Statics.Register(Panels.Clear);

    public static void Add(IScreenCover panel)
    {
        if (!Panels.Contains(panel))
            Panels.Add(panel);
    }

    public static void Remove(IScreenCover panel) => Panels.Remove(panel);

    /// <summary>Adds the canvases of the panels showing now to <paramref name="into"/>.</summary>
    public static void Shown(List<Canvas> into)
    {
        foreach (var panel in Panels)
        {
            if (panel.ShownCover is { IsDestroyed: false, IsShown: true } canvas)
                into.Add(canvas);
        }
    }
}
