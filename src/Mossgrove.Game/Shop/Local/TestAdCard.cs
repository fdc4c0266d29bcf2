using System.Collections;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.UI;

namespace Mossgrove.Shop;

/// <summary>
/// The local ad service's card: marked as a test ad, with a countdown and a close button that works at any time.
/// A rewarded card earns its reward only when the countdown runs out, so closing it early pays nothing; a card
/// whose countdown has run out closes itself a moment later.
/// </summary>
public sealed partial class TestAdCard : LocalServiceSheet<TestAdCard>
{
    public const float SECONDS = 5;

    /// <summary>How long the card stays after its countdown before it closes itself.</summary>
    public const float CLOSE_DELAY = 1.5f;

    private Canvas _canvas = null!;
    private Label _kind = null!;
    private Label _countdown = null!;
    private Button _close = null!;
    private LocalAdUnit? _unit;
    private Routine? _running;

    public bool IsShowing => _canvas.Enabled;

    public float SecondsLeft { get; private set; }

    protected override void Woke()
    {
        _canvas.Enabled = false;
        _close.OnClick.AddListener(Close);
    }

    protected override void Attach()
    {
        if (AdsServices.Ads is LocalAdsService { ShowCard: null } local)
            local.ShowCard = Show;
    }

    private void Show(LocalAdUnit unit)
    {
        _unit = unit;
        _kind.Text = unit.Rewarded ? "Watch to the end for your reward" : "The game goes on when you close this";
        _canvas.Enabled = true;
        DialogCover.Hold(this);
        Node.SetAsLastSibling();
        unit.ReportDisplayed();
        _running = StartRoutine(Count(unit));
    }

    private IEnumerator Count(LocalAdUnit unit)
    {
        for (SecondsLeft = SECONDS; SecondsLeft > 0; SecondsLeft -= Clock.UnscaledDeltaTime)
        {
            _countdown.Text = unit.Rewarded ? $"Reward in {Math.Ceiling(SecondsLeft)}" : $"Ad ends in {Math.Ceiling(SecondsLeft)}";
            yield return null;
        }
        SecondsLeft = 0;
        if (unit.Rewarded)
        {
            unit.ReportRewardEarned();
            _countdown.Text = "Reward earned!";
        }
        else
        {
            _countdown.Text = "Thanks for watching";
        }
        // The ad is over: after a moment to read its last words it goes by itself, as a real one hands back.
        for (var left = CLOSE_DELAY; left > 0; left -= Clock.UnscaledDeltaTime)
            yield return null;
        _running = null;
        Close();
    }

    private void Close()
    {
        if (_unit is not { } unit)
            return;
        if (_running is not null)
            StopRoutine(_running);
        _running = null;
        _unit = null;
        _canvas.Enabled = false;
        DialogCover.Release(this);
        unit.ReportClosed();
    }
}
