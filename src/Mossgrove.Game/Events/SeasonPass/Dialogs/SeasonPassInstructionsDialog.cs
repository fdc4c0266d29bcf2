using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>How the season pass works; its continue button closes it, and the pass dialog comes back.</summary>
public partial class SeasonPassInstructionsDialog : BaseEventDialog
{
    protected Button _continueButton = null!;

    protected override void Awake()
    {
        base.Awake();
        _continueButton.OnClick.AddListener(CloseDialog);
    }
}
