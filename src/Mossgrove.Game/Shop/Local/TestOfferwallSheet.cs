using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.UI;

namespace Mossgrove.Shop;

/// <summary>
/// The local offerwall's panel in the game window, marked as a test: a few offers, each done with one tap. The
/// offer's reward is not given here: the local service reports it a moment later, as a real wall's server does.
/// </summary>
public sealed partial class TestOfferwallSheet : SceneActor
{
    private DialogFrame _frame = null!;
    private Action<LocalOffer?>? _answer;

    public static TestOfferwallSheet? Instance { get; private set; }

    static TestOfferwallSheet() => Statics.Register(() => Instance = null);

    public bool IsShowing => _frame.IsShown;

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(Node);
            return;
        }
        Instance = this;
        World.Current.Scenes.KeepAcrossLoads(Node);
        Attach();
    }

    protected override void Update() => Attach();

    private void Attach()
    {
        if (OfferwallServices.Offerwall is LocalOfferwall { ShowSheet: null } local)
            local.ShowSheet = Show;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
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
