using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>What both out-of-lives dialogs share: the promotion layout, and the menu's counters after a refill.</summary>
internal static class LivesDialogs
{
    /// <summary>
    /// At or below the promotion's lives threshold the body makes room for the carousel; above it the body is shifted
    /// by its offset and the carousel hidden. Without the layout pieces or the carousel nothing changes.
    /// </summary>
    public static void SetUpPromo(OutOfLivesDialogController dialog, bool resetCarousel) => SetUpPromo(dialog.PromoLayout, resetCarousel);

    public static void SetUpPromo(InGameOutOfLivesDialogController dialog) => SetUpPromo(dialog.PromoLayout, false);

    private static void SetUpPromo((LinearLayout? Group, RectBox? Element, SceneNode? Carousel, RemoteConfig.PromoCarouselConfig Config, int Offset,
        int DefaultHeight, int PromoHeight) layout, bool resetCarousel)
    {
        if (Player.Progression is not { } progression)
            return;
        var lives = progression.GetNumLives();
        if (layout.Group == null || layout.Element == null || layout.Carousel == null)
            return;
        var padding = layout.Group.Padding;
        if (lives > layout.Config.lives_threshold)
        {
            layout.Group.Padding = padding with { Top = -layout.Offset, Bottom = layout.Offset };
            layout.Element.SetSize(1, layout.DefaultHeight);
            layout.Carousel.SetActive(false);
            return;
        }
        layout.Group.Padding = padding with { Top = 0, Bottom = 0 };
        layout.Element.SetSize(1, layout.PromoHeight);
        layout.Carousel.SetActive(true);
        if (layout.Carousel.GetComponentInChildren<CarouselScrollRect>(true) is { } carousel)
        {
            if (resetCarousel)
                carousel.ResetCarousel();
            PromoCarousel.WirePages(carousel);
        }
    }

    /// <summary>A hidden dialog's carousel stands still.</summary>
    public static void PausePromo(SceneNode? carousel) => carousel?.GetComponentInChildren<CarouselScrollRect>(true)?.PauseAutoScroll();

    public static void RefreshMenuCounters() => MainMenuMetaController.Instance?.OnIAPUpdateUI();
}
