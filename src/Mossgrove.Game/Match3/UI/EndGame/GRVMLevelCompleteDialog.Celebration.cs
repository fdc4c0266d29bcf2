using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Match3;

/// <summary>
/// The win as an event: confetti bursts behind the cheering mascot, then the star pops in and the coins count up to
/// what the level paid. Without a streak strip below, the card closes the space the strip would have taken.
/// </summary>
public sealed partial class GRVMLevelCompleteDialog
{
    /// <summary>Height the streak strip takes in the card; a card without it is this much shorter.</summary>
    private const float StripHeight = 160;

    private List<UIParticleSystem> _confetti = new();
    private Label? _starText;
    private SceneNode? _starIcon;
    private SceneNode? _coinIcon;
    private bool _gapClosed;

    /// <summary>True while the coins are still counting up.</summary>
    public bool IsCounting { get; private set; }

    public string CoinsLine => _coinsText?.Text ?? "";

    public override void OpenDialog(string gameMode)
    {
        base.OpenDialog(gameMode);
        if (BottomPanel is { IsHidden: true })
            CloseStripGap();
        StartRoutine(Celebrate());
    }

    // The amount is read as it counts: coins the reward run still adds after a skip are counted in, not left out.
    private IEnumerator Celebrate()
    {
        IsCounting = true;
        // The amount has no figure until the first coin lands or the count starts: a "+0" beside the level's
        // reward counter would read as a wrong sum.
        if (_coinsText != null)
            _coinsText.Text = "";
        // Hidden by size, not taken out of the row, so that nothing beside them moves when they appear.
        Shrink(_starIcon);
        Shrink(_starText?.Node);
        Shrink(_coinIcon);
        Shrink(_coinsText?.Node);
        foreach (var system in _confetti)
            system.Emit();
        yield return Wait.Seconds(0.35f);
        SoundManager.TryPlay("star_appear");
        Appear(_starIcon);
        Appear(_starText?.Node);
        yield return Wait.Seconds(0.3f);
        SoundManager.TryPlay("coins_appear");
        if (_coinIcon != null)
            StartRoutine(Bounce(_coinIcon));
        var source = World.Current.Scenes.FindActive(LevelGoalsUI.PanelName);
        if (source != null && _coinIcon != null && CoinsEarned > 0)
        {
            yield return FlyCoins(source, _coinIcon);
        }
        else
        {
            // About a second whatever the amount, a tick for each step the label takes.
            Appear(_coinsText?.Node);
            const int steps = 20;
            for (var i = 1; i <= steps && _coinsText != null; i++)
            {
                _coinsText.Text = "+" + (CoinsEarned * i / steps).ToString("N0");
                if (i % 2 == 0)
                    SoundManager.TryPlay("coin_tick");
                yield return Wait.Seconds(0.04f);
            }
        }
        if (_coinsText != null)
        {
            _coinsText.Text = "+" + CoinsEarned.ToString("N0");
            // A flight that never landed left the amount unshown.
            if (_coinsText.Node.LocalScale.X == 0)
                Appear(_coinsText.Node);
        }
        IsCounting = false;
        yield return Wait.Seconds(0.5f);
        foreach (var system in _confetti)
            system.Emit();
    }

    /// <summary>Most coins that fly from the level's reward counter to the card; each carries its share of the amount.</summary>
    public const int MaxFlyingCoins = 8;

    /// <summary>How many coins are on their way to the card now.</summary>
    public int CoinsInFlight { get; private set; }

    /// <summary>
    /// The coins the level collected leave its reward counter and land on the card's coin one after another; the
    /// amount beside it grows with each landing, so the count is what was seen arriving. They come down the card's
    /// left margin and turn in to the coin, the first thing in its row, so that they cross neither the level line
    /// nor the mascot.
    /// </summary>
    private IEnumerator FlyCoins(SceneNode source, SceneNode target)
    {
        var flyers = Math.Min(MaxFlyingCoins, CoinsEarned);
        var landed = 0;
        var from = source.Position;
        var to = target.Position;
        var lane = CoinLane(to);
        for (var i = 0; i < flyers; i++)
        {
            // Beside the row rather than in it, so that the row's layout leaves the coins' flights alone.
            var coin = Kit.Image(target.Parent!.Parent!, "FlyingCoin", Icons.Coin, new Point2(96, 96), ImageType.Simple);
            coin.PreserveAspect = true;
            coin.RaycastTarget = false;
            coin.Node.Position = new Point3(from.X, from.Y, to.Z);
            CoinsInFlight++;
            StartRoutine(FlyCoin(coin.Node, from, lane, to, () =>
            {
                CoinsInFlight--;
                if (landed++ == 0)
                    Appear(_coinsText?.Node);
                if (_coinsText != null)
                    _coinsText.Text = "+" + (CoinsEarned * landed / flyers).ToString("N0");
                SoundManager.TryPlay("coin_tick");
                if (_landing is { } running)
                    StopRoutine(running);
                _landing = StartRoutine(Pulse(target));
                Destroy(coin.Node);
            }));
            yield return Wait.Seconds(0.06f);
        }
        // Bounded, so that a flight that never lands (its card gone) cannot hold the celebration.
        for (var t = 0f; landed < flyers && t < 2; t += Clock.DeltaTime)
            yield return null;
    }

    /// <summary>The line down the card's left margin that the coins follow, never right of the coin they land on.</summary>
    private float CoinLane(Point3 to)
    {
        if (_dialogTransform == null)
            return to.X;
        var card = _dialogTransform.WorldBounds;
        return MathF.Min(to.X, card.X + card.Width * 0.07f);
    }

    /// <summary>One coin along a curve held to the lane (x from the lane to the coin), gathering speed and easing in.</summary>
    private static IEnumerator FlyCoin(SceneNode coin, Point3 from, float lane, Point3 to, Action landed)
    {
        var p1 = new Point3(lane, from.Y + (to.Y - from.Y) * 0.35f, to.Z);
        var p2 = new Point3(lane, to.Y, to.Z);
        var start = new Point3(from.X, from.Y, to.Z);
        for (var t = 0f; t < 1; t += Clock.DeltaTime / CoinFlightSeconds)
        {
            if (coin == null)
                yield break;
            coin.Position = Cubic(start, p1, p2, to, Ease.InOutSine(t));
            yield return null;
        }
        if (coin != null)
            landed();
    }

    private static Point3 Cubic(Point3 a, Point3 b, Point3 c, Point3 d, float t)
    {
        var u = 1 - t;
        return a * (u * u * u) + b * (3 * u * u * t) + c * (3 * u * t * t) + d * (t * t * t);
    }

    private const float CoinFlightSeconds = 0.55f;

    private Routine? _landing;

    /// <summary>A quick swell and settle as something lands on it.</summary>
    private static IEnumerator Pulse(SceneNode node)
    {
        for (var t = 0f; t < 1; t += Clock.DeltaTime / 0.18f)
        {
            var s = 1 + 0.22f * MathF.Sin(Maths.Clamp01(t) * MathF.PI);
            node.LocalScale = new Point3(s, s, 1);
            yield return null;
        }
        node.LocalScale = Point3.One;
    }

    private void Appear(SceneNode? node)
    {
        if (node != null)
            StartRoutine(Bounce(node));
    }

    private static void Shrink(SceneNode? node)
    {
        if (node != null)
            node.LocalScale = new Point3(0, 0, 1);
    }

    /// <summary>Grows from nothing past its size and settles: a reward arriving.</summary>
    private static IEnumerator Bounce(SceneNode node)
    {
        for (var t = 0f; t < 1; t += Clock.DeltaTime / 0.35f)
        {
            var s = Ease.OutBack(Maths.Clamp01(t));
            node.LocalScale = new Point3(s, s, 1);
            yield return null;
        }
        node.LocalScale = Point3.One;
    }

    /// <summary>The card loses the strip's height: what stood above it moves down, the button below moves up.</summary>
    private void CloseStripGap()
    {
        if (_gapClosed || _dialogTransform == null || _bottomPanelParent?.GetComponent<RectBox>() is not { } strip)
            return;
        _gapClosed = true;
        EndGameBottomPanel.CloseGap(strip, _dialogTransform, StripHeight);
    }
}
