using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Match3;

public sealed partial class GRVMLevelCompleteDialog
{
    /// <summary>The standard dialog: level line, the mascot in a glow, the star and coins earned, the streak panel.</summary>
    /// <summary>The multiplier medallion on its way from the streak bar to the celebration.</summary>
    private static Template<Progression.FlyToTargetUI> MultiplierFlyer { get; } = new("MultiplierFlyer", (node, motor) =>
    {
        node.AddComponent<RectBox>().SizeDelta = new Point2(150, 150);
        var picture = Kit.Image(node, "Picture", "streak/step_done", new Point2(150, 150), ImageType.Simple);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        motor.Tune(1.2f, 16);
        Progression.FlyToTargetUI.BuildAppearAnimator(node, picture.Node);
    });

    public static Template<GRVMLevelCompleteDialog> Template { get; } = new("LevelCompleteDialog", (node, dialog) => Build(node, dialog, null));

    /// <summary>What an event's variant adds: the event's goal in the rewards row, and the ad that multiplies its progress.</summary>
    private sealed record EventVariant(string GoalSprite, bool WithAd);

    /// <summary>
    /// An event's variant: the event's goal and the progress the level earned join the rewards row; with the ad,
    /// continue shares its row with the button that multiplies that progress.
    /// </summary>
    public static GRVMLevelCompleteDialog EventTemplate(SceneNode parent, string goalSprite, bool withAd) =>
        new Template<GRVMLevelCompleteDialog>("LevelCompleteDialog", (node, dialog) => Build(node, dialog, new EventVariant(goalSprite, withAd)))
            .Instantiate(parent);

    private static void Build(SceneNode node, GRVMLevelCompleteDialog dialog, EventVariant? variant)
    {
        var frame = PopupKit.LevelFrame(node, "level_complete_title", new Point2(920, 1280));
        dialog.Bind(frame, backdropCloses: false);
        // Close and continue both end the level.
        frame.Close.OnClick.RemoveAllListeners();
        dialog._dialogTransform = frame.Window;
        dialog._xButton = frame.Close;
        var content = frame.Content.Node;
        // High enough that the mascot's leaps below stay clear of it.
        dialog._levelText = PopupKit.Line(content, "Level", 478, TextSize.Headline, 700, 110);

        var celebration = Kit.Box(content, "Celebration", new Point2(700, 420));
        celebration.Place(0, 200);
        // Warm rays turn slowly behind the mascot for as long as the card is up, under a soft light.
        var rays = Kit.Image(celebration.Node, "Rays", "effects/sunburst", new Point2(560, 560), ImageType.Simple);
        rays.RaycastTarget = false;
        rays.Node.Animator(states => states.State("Turn", Clips.Spin(rays.Node, 14)).Default());
        var glow = Kit.Image(celebration.Node, "Glow", "ui/glow", new Point2(520, 520), ImageType.Simple);
        glow.RaycastTarget = false;
        var mascot = Kit.Image(celebration.Node, "Mascot", "mascot/portrait", new Point2(340, 340), ImageType.Simple);
        mascot.PreserveAspect = true;
        mascot.RaycastTarget = false;
        mascot.Node.Animator(states => states.State("Cheer", Cheer(mascot.Node)).Default());
        dialog._confetti = Confetti(celebration.Node);
        dialog._defaultCelebration = celebration.Node;
        var max = Kit.Box(content, "StreakMax", new Point2(700, 420));
        max.Place(0, 200);
        var trophy = Kit.Image(max.Node, "Trophy", "icons/trophy", new Point2(250, 250), ImageType.Simple);
        trophy.Box.Place(0, 45);
        trophy.PreserveAspect = true;
        PopupKit.Line(max.Node, "Top win streak!", -130, UiStyle.BodySize, 720, 70);
        var badge = UI.WinStreakMultiplierUI.Template.Instantiate(max.Node);
        badge.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(165, 110);
        dialog._streakMaxMultiplier = badge;
        dialog._streakMaxMultiplierFlyingUI = MultiplierFlyer;
        dialog._streakMaxAnimator = max.Node.Animator(states => states
            .State("Idle").Default()
            .On(dialog._streakMaxContentsTrigger, Clips.Pop(max.Node, 0.4f, 0.12f), 1));
        max.Node.SetActive(false);
        dialog._streakMax = max.Node;

        // The rewards stand in one centred row: the coins, the star and, in an event's dialog, its goal at the end.
        // The coins come first, so that the coins flying in down the card's margin reach them without crossing the
        // row. Three pairs take narrower amounts, so that the row keeps clear of the card's frame. The row's gaps keep
        // a four-digit amount, which fills its box, clear of the picture after it.
        var amountWidth = variant is null ? 160f : 116f;
        var rewards = Kit.Box(content, "Rewards", new Point2(variant is null ? 700 : 800, 120));
        rewards.Place(0, -40);
        PopupKit.CentredRow(rewards.Node, variant is null ? 30 : 24);
        var coin = Kit.Image(rewards.Node, "Coin", Icons.Coin, new Point2(110, 110), ImageType.Simple);
        coin.PreserveAspect = true;
        dialog._coinsText = Amount(rewards.Node, "+0", amountWidth);
        var star = Kit.Image(rewards.Node, "Star", Icons.Star, new Point2(110, 110), ImageType.Simple);
        star.PreserveAspect = true;
        dialog._starText = Amount(rewards.Node, "+1", amountWidth);
        dialog._starIcon = star.Node;
        dialog._coinIcon = coin.Node;

        if (variant is null)
        {
            var progress = Kit.Label(content, "0", TextSize.Amount, Rgba.Clear, UiStyle.TextDark);
            progress.Node.SetActive(false);
            dialog.progressLabel = progress;
        }
        else
        {
            var goal = Kit.Image(rewards.Node, "EventGoal", variant.GoalSprite, new Point2(110, 110), ImageType.Simple);
            goal.PreserveAspect = true;
            // The event's count reads like the other amounts of the row.
            dialog.progressLabel = Amount(rewards.Node, "0", amountWidth);
        }

        var bottom = Kit.Box(content, "BottomPanel", new Point2(740, 200));
        // The streak strip stands clear of the rewards above it and the button below it.
        bottom.Place(0, -215);
        dialog._bottomPanelParent = bottom.Node;
        dialog._bottomPanelTemplate = EndGameBottomPanel.Template;

        var withAd = variant is { WithAd: true };
        // Beside the ad's button, the pair keeps the card's margin as the rewards row does.
        var go = Kit.Button(content, "Continue", ButtonStyle.Green, withAd ? PairedButton : new Point2(520, 170));
        go.Box().Place(withAd ? -PairedButtonX : 0, -430);
        dialog._continueButton = go;
        if (withAd)
            AdButton(content, dialog, variant!.GoalSprite);
    }

    private static readonly Point2 PairedButton = new(370, 170);
    private const float PairedButtonX = 200;

    /// <summary>
    /// The ad's button: the ad's mark, then the event's goal beside the multiplier, so that it reads as more of the
    /// event's pieces (the coins beside it are not multiplied).
    /// </summary>
    private static void AdButton(SceneNode content, GRVMLevelCompleteDialog dialog, string goalSprite)
    {
        var ad = Kit.Button(content, "", ButtonStyle.Orange, PairedButton);
        ad.Node.Name = "AdButton";
        ad.Box().Place(PairedButtonX, -430);
        var play = Kit.Image(ad.Node, "Play", "icons/play", new Point2(70, 70), ImageType.Simple);
        play.PreserveAspect = true;
        play.RaycastTarget = false;
        play.Box.Place(-125, 4);
        var goal = Kit.Image(ad.Node, "Goal", goalSprite, new Point2(90, 90), ImageType.Simple);
        goal.PreserveAspect = true;
        goal.RaycastTarget = false;
        goal.Box.Place(-30, 4);
        dialog.multiplierButtonLabel = ad.Node.GetComponentInChildren<Label>(true);
        dialog.multiplierButtonLabel?.Box.Stretch(175, 20, 30, 24);
        dialog._adButton = ad;
        ad.OnClick.AddListener(dialog.ShowAd);
        dialog.multiplierString = Shop.EventProgressAds_RemoteConfig.Instance?.config?.Multiplier ?? "";
    }

    /// <summary>
    /// The mascot jumps for joy: crouches, leaps with a lean, lands squashed and settles, over and over. The leap's
    /// height is what the card leaves between the portrait and the level line above it.
    /// </summary>
    private static AnimationClip Cheer(SceneNode node)
    {
        const float s = 1.2f;
        var y = Curve.Smooth((0, 0), (s * 0.12f, -6), (s * 0.32f, 34), (s * 0.5f, 0), (s * 0.62f, 8), (s * 0.74f, 0), (s, 0));
        var sy = Curve.Smooth((0, 1), (s * 0.12f, 0.9f), (s * 0.3f, 1.07f), (s * 0.5f, 0.88f), (s * 0.64f, 1.03f), (s * 0.8f, 1), (s, 1));
        var sx = Curve.Smooth((0, 1), (s * 0.12f, 1.07f), (s * 0.3f, 0.95f), (s * 0.5f, 1.1f), (s * 0.64f, 0.98f), (s * 0.8f, 1), (s, 1));
        var lean = Curve.Smooth((0, 0), (s * 0.3f, 7), (s * 0.5f, -4), (s * 0.7f, 0), (s, 0));
        return new AnimationClip("Cheer", s, true, Tracks.OffsetY(node, y), Tracks.ScaleX(node, sx), Tracks.ScaleY(node, sy),
            Tracks.Rotation(node, lean));
    }

    /// <summary>Confetti of the five piece colours, thrown from behind the mascot when the dialog opens.</summary>
    private static List<UIParticleSystem> Confetti(SceneNode parent)
    {
        var systems = new List<UIParticleSystem>();
        foreach (var colour in new[] { "red", "yellow", "blue", "green", "purple" })
        {
            var system = Kit.Box(parent, "Confetti_" + colour).Node.AddComponent<UIParticleSystem>();
            system.Box.Stretch();
            system.Box.Place(0, 60);
            system.Sprite = UiStyle.Sprite("effects/confetti_" + colour);
            system.Count = 9;
            system.Lifetime = new FloatRange(1.1f, 1.8f);
            system.Speed = new FloatRange(420, 1050);
            system.Gravity = -1100;
            system.Size = new FloatRange(26, 42);
            system.Spin = new FloatRange(-540, 540);
            systems.Add(system);
        }
        return systems;
    }

    private static Label Amount(SceneNode parent, string text, float width)
    {
        var box = Kit.Box(parent, "Amount", new Point2(width, 100));
        return Kit.Label(box.Node, text, UiStyle.ButtonTextSize);
    }
}
