using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.UI;

namespace Mossgrove.Shop;

/// <summary>
/// The local offerwall's panel in the game window, marked as a test: a few offers, each done with one tap. The
/// offer's reward is not given here: the local service reports it a moment later, as a real wall's server does.
/// </summary>
public sealed partial class TestOfferwallSheet : LocalServiceSheet<TestOfferwallSheet>
{
    private DialogFrame _frame = null!;
    private Action<LocalOffer?>? _answer;

    public bool IsShowing => _frame.IsShown;

    protected override void Attach()
    {
        if (OfferwallServices.Offerwall is LocalOfferwall { ShowSheet: null } local)
            local.ShowSheet = Show;
    }

    private void Show(string placement, Action<LocalOffer?> answer)
    {
        _answer?.Invoke(null);
        _answer = answer;
        _frame.Show();
    }

    private void Choose(LocalOffer? offer)
    {
        _frame.Hide();
        var answer = _answer;
        _answer = null;
        answer?.Invoke(offer);
    }
}
