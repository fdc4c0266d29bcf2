using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>The pieces idle screens are laid out from: reward cards, a full-screen celebration, and a points bar.</summary>
public static class IdleWidgets
{
    /// <summary>A cream card: currency icon and amount in large type, the interval below.</summary>
    public static BusinessRewardUI RewardCard(SceneNode parent, Point2 size)
    {
        var card = Kit.Image(parent, "RewardCard", "ui/card", size);
        card.RaycastTarget = false;
        var ui = card.Node.AddComponent<BusinessRewardUI>();
        ui._currencyImage = PopupKit.Picture(card.Node, "Currency", Icons.Coin, new Point2(size.Y * 0.55f, size.Y * 0.55f));
        ui._currencyImage.Box.AnchoredPosition = new Point2(-size.X * 0.22f, size.Y * 0.12f);
        ui._rewardAmountText = Kit.Label(Kit.Box(card.Node, "Amount", new Point2(size.X * 0.5f, size.Y * 0.5f)).Place(size.X * 0.15f, size.Y * 0.12f).Node, "0", TextSize.Earned);
        ui._rewardIntervalText = PopupKit.Line(card.Node, "", -size.Y * 0.3f, TextSize.Detail, size.X - 40, size.Y * 0.3f);
        return ui;
    }

    /// <summary>The reward card of a celebration, whose own line below says how often the reward comes.</summary>
    public static BusinessRewardUI CelebrationCard(SceneNode parent, Point2 size)
    {
        var ui = RewardCard(parent, size);
        ui._rewardIntervalText.Node.SetActive(false);
        ui._currencyImage.Box.AnchoredPosition = new Point2(-size.X * 0.22f, 0);
        ui._rewardAmountText.Box.ParentBox!.AnchoredPosition = new Point2(size.X * 0.15f, 0);
        return ui;
    }

    /// <summary>A row of a reward by level: level name, currency and amount, interval, and the countdown when asked.</summary>
    public static BusinessCurrentRewardUI CurrentReward(SceneNode parent, Point2 size, bool withTimer)
    {
        var row = Kit.Image(parent, "CurrentReward", "ui/card", size);
        row.RaycastTarget = false;
        var ui = row.Node.AddComponent<BusinessCurrentRewardUI>();
        Fill(row.Node, size, out ui._levelText, out ui._currencyImage, out ui._rewardAmountText, out ui._rewardIntervalText);
        if (withTimer)
        {
            var clock = PopupKit.Picture(row.Node, "Clock", "icons/clock", new Point2(40, 40));
            clock.Box.AnchoredPosition = new Point2(size.X * 0.5f - 175, -size.Y * 0.28f);
            ui._timeUntilCollectText = Kit.Label(Kit.Box(row.Node, "Countdown", new Point2(150, 44)).Place(size.X * 0.5f - 80, -size.Y * 0.28f).Node,
                "", TextSize.Note, Rgba.Clear, UiStyle.TextDark);
        }
        return ui;
    }

    public static BusinessNextRewardUI NextReward(SceneNode parent, Point2 size)
    {
        var row = Kit.Image(parent, "NextReward", "ui/card", size);
        row.RaycastTarget = false;
        var ui = row.Node.AddComponent<BusinessNextRewardUI>();
        ui._parent = row.Node;
        Fill(row.Node, size, out ui._levelText, out ui._currencyImage, out ui._rewardAmountText, out ui._rewardIntervalText);
        return ui;
    }

    private static void Fill(SceneNode row, Point2 size, out Label level, out Image currency, out Label amount, out Label interval)
    {
        level = Kit.Label(Kit.Box(row, "Level", new Point2(size.X * 0.3f, size.Y * 0.45f)).Place(-size.X * 0.32f, size.Y * 0.18f).Node,
            "", TextSize.Lead, Rgba.Clear, UiStyle.TextDark);
        currency = PopupKit.Picture(row, "Currency", Icons.Coin, new Point2(size.Y * 0.5f, size.Y * 0.5f));
        currency.Box.AnchoredPosition = new Point2(-size.X * 0.05f, size.Y * 0.12f);
        amount = Kit.Label(Kit.Box(row, "Amount", new Point2(size.X * 0.3f, size.Y * 0.5f)).Place(size.X * 0.2f, size.Y * 0.12f).Node, "0", TextSize.Amount);
        interval = Kit.Label(Kit.Box(row, "Interval", new Point2(size.X * 0.55f, size.Y * 0.34f)).Place(-size.X * 0.15f, -size.Y * 0.28f).Node,
            "", UiStyle.SmallSize, Rgba.Clear, UiStyle.TextDark);
    }

    /// <summary>The idle progress bar on the kit's bar, with its caption over the track.</summary>
    public static ProgressBar PointsBar(SceneNode parent, Point2 size)
    {
        var bar = Kit.Bar(parent, 0, size);
        var progress = bar.Node.AddComponent<ProgressBar>();
        progress._slider = bar;
        progress._text = bar.Caption;
        progress.Redraw();
        return progress;
    }

    /// <summary>
    /// A celebration over the whole screen: a ribbon title, the business's picture over rays, and a green button; the
    /// backdrop takes every tap so the map below cannot be reached.
    /// </summary>
    public static SceneNode Celebration(SceneNode layer, string name, string titleKey, out Label title, out Image picture, out Label nameText)
    {
        var root = Kit.Box(layer, name);
        root.Stretch();
        var canvas = root.Node.AddComponent<Canvas>();
        canvas.SortingOrder = MainMenuScene.DialogLayerOrder;
        root.Node.AddComponent<CanvasRaycaster>();
        // Darker than a dialog's shade, as nothing frames the picture: the map goes quiet behind it and its words.
        var backdrop = Kit.Box(root.Node, "Backdrop").Node.AddComponent<Image>();
        backdrop.Box.Stretch();
        backdrop.Colour = UiStyle.Backdrop.WithAlpha(0.8f);
        var block = backdrop.Node.AddComponent<Button>();
        block.Squash = false;
        // The rays stay soft: at full strength they light up the map behind them, labels and all.
        var hero = PopupKit.Hero(root.Node, Icons.Coin, 520, out var rays);
        rays.Colour = rays.Colour.WithAlpha(0.6f);
        hero.Box.ParentBox!.AnchoredPosition = new Point2(0, 330);
        picture = hero;
        var ribbon = Kit.Image(root.Node, "Ribbon", UiStyle.RibbonTeal, new Point2(820, 170));
        ribbon.Box.AnchoredPosition = new Point2(0, 700);
        title = Kit.Label(Kit.Box(ribbon.Node, "Title", new Point2(700, 120)).Node, IdleUi.Text(titleKey), UiStyle.TitleSize, UiStyle.RibbonOutline);
        nameText = Kit.Label(Kit.Box(root.Node, "Name", new Point2(900, 110)).Place(0, 30).Node, "", TextSize.Headline);
        return root.Node;
    }

    /// <summary>A line of a celebration: light words with the round outline, readable on its dark backdrop.</summary>
    public static Label CelebrationLine(SceneNode root, float y) => Kit.Label(Kit.Box(root, "Line", new Point2(900, 90)).Place(0, y).Node, "", UiStyle.BodySize);
}
