/*
 * Builds the menu's top strip: the profile badge, then the lives, coins and stars counters from
 * left to right. BuildTopBar places each widget on the canvas it is given, offers the badge and
 * the lives counter to MainMenuSlots, and returns a TopBar record. MainMenuScene.Build reads that
 * record to aim flying rewards and to hand the coin and star views to the meta controller.
 * AvatarSprite picks the picture both while the bar is built and when BadgeAvatar redraws it.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

public static partial class MainMenuScene
{
    /// <summary>The top bar's counters and badge, and where flying rewards land on them.</summary>
    public sealed record TopBar(CoinsHUDView Coins, StarsHUDView Stars, NewLivesTimerView Lives, SceneNode CoinTarget, SceneNode StarTarget,
        SceneNode LivesTarget, Image Avatar);

    /// <summary>
    /// Shared by the three counters. Their left offsets of 226, 520 and 808 are 294 and 288 apart,
    /// which leaves gaps of 26 and 20 at this width; a wider counter needs new offsets too.
    /// </summary>
    private static readonly Point2 TopCounterSize = new(268, 84);

    private static TopBar BuildTopBar(SceneNode canvas)
    {
        var bar = Kit.Box(canvas, "TopBar", new Point2(Screen.SurfaceWidth, 190));
        bar.AnchorAt(new Point2(0.5f, 1));
        bar.AnchoredPosition = Point2.Zero;
        bar.Node.AddComponent<TopBarLandmarks>();

        var badge = Kit.Box(bar.Node, "ProfileBadge", new Point2(160, 160));
        badge.AnchorAt(new Point2(0, 0.5f));
        badge.AnchoredPosition = new Point2(18, -6);
        var avatar = Kit.Image(badge.Node, "Avatar", AvatarSprite(), type: ImageType.Simple);
        avatar.PreserveAspect = true;
        avatar.RaycastTarget = false;
        avatar.Box.Stretch(22, 22, 22, 22);
        Kit.Image(badge.Node, "Frame", "ui/avatar_frame", type: ImageType.Simple).Box.Stretch();

        // The slot has to run before the check below: a filler that puts a ProfileHUDView on the
        // badge takes over the picture, and BadgeAvatar is added only when none is found.
        MainMenuSlots.ProfileBadge?.Invoke(badge.Node);
        // A badge without the profile screens redraws itself when asked.
        if (badge.Node.GetComponent<ProfileHUDView>() == null)
            avatar.Node.AddComponent<BadgeAvatar>();
        var lives = BuildLives(bar.Node, new Point2(226, -6));
        MainMenuSlots.LivesCounter?.Invoke(lives.View.Node);
        var coinsCounter = Kit.Counter(bar.Node, Icons.Coin);
        Place(coinsCounter.Node, new Point2(520, -6));
        // Draws nothing, but gives the counter's own node a graphic for the button added next.
        coinsCounter.Node.AddComponent<Image>().Colour = Rgba.Clear;
        coinsCounter.Node.AddComponent<Button>().OnClick.AddListener(ShopContent.OnCoinsButton);
        var coinsCanvas = coinsCounter.Node.AddComponent<Canvas>();
        var coins = coinsCounter.Node.AddComponent<CoinsHUDView>();
        coins.Configure(coinsCounter, coinsCanvas);
        var starsCounter = Kit.Counter(bar.Node, Icons.Star);
        Place(starsCounter.Node, new Point2(808, -6));
        var starsPress = starsCounter.Node.AddComponent<Button>();
        starsPress.OnClick.AddListener(MenuDialogsContent.OnStarsButton);
        var stars = starsCounter.Node.AddComponent<StarsHUDView>();
        stars.Configure(starsCounter);
        // Rewards aim at the icons and the heart, not at the counters' middles. Build later looks
        // for ProfileHUDView on the avatar's parent, so the avatar must stay a direct child of the
        // badge.
        return new TopBar(coins, stars, lives.View, coinsCounter.Icon.Node, starsCounter.Icon.Node, lives.Heart, avatar);
    }

    /// <summary>The player's picture and counters, which a lesson's skip button never covers.</summary>
    private sealed class TopBarLandmarks : SceneActor, Tutorial.ILessonLandmarks
    {
        /// <summary>
        /// Worked out afresh on each read, so a hidden bar, or one without a box, reports no area.
        /// </summary>
        public IEnumerable<RectF> Landmarks =>
            Node.ActiveInHierarchy && Node.GetComponent<RectBox>() is { } box ? new[] { box.ScreenBounds } : Enumerable.Empty<RectF>();
    }

    /// <summary>
    /// Follows the player's avatar while the menu lives. The badge event outlives every menu, so the avatar leaves
    /// it with its node; a handler left behind would hold each old menu in memory.
    /// </summary>
    private sealed class BadgeAvatar : SceneActor
    {
        protected override void Awake() => MainMenuMetaController.ProfileBadgeChanged += Refresh;

        protected override void OnDestroy() => MainMenuMetaController.ProfileBadgeChanged -= Refresh;

        private void Refresh()
        {
            if (Node.GetComponent<Image>() is { } image)
                image.Sprite = UiStyle.Sprite(AvatarSprite());
        }
    }

    private static string AvatarSprite()
    {
        var name = ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetProfileAvatar() : null;
        // A missing handler, an empty name and exactly "NONE" give the hedgehog; otherwise the
        // name is lower-cased, so "Fox" becomes "avatars/fox".
        return string.IsNullOrEmpty(name) || name == "NONE" ? "avatars/hedgehog" : "avatars/" + name.ToLowerInvariant();
    }

    private static void Place(SceneNode counter, Point2 at)
    {
        var box = counter.GetComponent<RectBox>()!;
        box.SizeDelta = TopCounterSize;
        box.AnchorAt(new Point2(0, 0.5f));
        box.AnchoredPosition = at;
    }

    private static (NewLivesTimerView View, SceneNode Heart) BuildLives(SceneNode bar, Point2 at)
    {
        var lives = NewLivesTimerView.Build(bar, TopCounterSize);
        var box = lives.View.Node.GetComponent<RectBox>()!;
        box.AnchorAt(new Point2(0, 0.5f));
        box.AnchoredPosition = at;
        return lives;
    }
}
