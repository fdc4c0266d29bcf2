using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// On the run's first home page the icon columns show once the page is whole. The events, the scheduled events and
/// the leaderboards place their icons a few steps after the page opens (the last as the game server answers); shown
/// as they came, the columns of a returning start stood half full and large for a moment, then filled and shrank
/// before the player's eyes. Until then the columns are neither drawn nor tapped; then they fade in together, each
/// icon in its place at its scale. Later visits keep their columns in sight throughout: a level's pieces fly into
/// them as the page opens.
/// </summary>
public sealed partial class HomePageView
{
    /// <summary>Steps the page must have stayed whole: what its parts start as they come follows in their own next steps.</summary>
    private const int WholeSteps = 2;

    /// <summary>Game time the columns wait for the page at the most.</summary>
    private const float RevealAtMostSeconds = 1.5f;

    private const float FadeSeconds = 0.2f;

    private static bool _heldOnce;

    static HomePageView() => Statics.Register(() => _heldOnce = false);

    private UiGroup _columnsGroup = null!;
    private float _openedAt;
    private int _wholeFor;
    private bool _revealed;

    /// <summary>Whether the icon columns have been shown on this visit (they fade in from then on).</summary>
    public bool ColumnsRevealed => _revealed;

    private void HoldColumns()
    {
        if (_heldOnce)
        {
            _revealed = true;
            return;
        }
        _heldOnce = true;
        _openedAt = Clock.Time;
        _columnsGroup.Alpha = 0;
        _columnsGroup.Interactable = _columnsGroup.BlocksRaycasts = false;
    }

    private void RevealColumnsWhenWhole()
    {
        if (_revealed)
        {
            if (_columnsGroup.Alpha < 1)
                _columnsGroup.Alpha = Math.Min(1, _columnsGroup.Alpha + Clock.DeltaTime / FadeSeconds);
            return;
        }
        _wholeFor = MainMenuMetaController.Instance is not { IsHomePageWhole: false } ? _wholeFor + 1 : 0;
        if (_wholeFor <= WholeSteps && Clock.Time - _openedAt < RevealAtMostSeconds)
            return;
        _revealed = true;
        _columnsGroup.Interactable = _columnsGroup.BlocksRaycasts = true;
    }
}
