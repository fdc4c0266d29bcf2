/*
 * Runs the continue offer after a loss: OnEnter prices and opens the dialog, and the dialog's
 * callbacks lead to a paid continue, the shop or the end of the level. A trip to the shop closes
 * the dialog but keeps it, so coming back reopens the same one at the same price. DoContinue is
 * the common end of the paid, free and purchased routes and takes no coins itself. Continuing and
 * declining both destroy the dialog and clear the field.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Match3;

/// <summary>
/// Offers five more moves for coins (free after the free-coins offer). Continuing removes the controller and play
/// goes on; declining makes the loss final and shows the try-again dialog.
/// </summary>
public sealed class ShowContinueDialogEndGameState : EndGameState
{
    public const int MOVES_TO_RESTORE = 5;
    public const int DEFAULT_CONTINUE_COST = 900;

    private Func<SceneNode, ContinueDialog>? _continueDialogTemplate;
    private string _dialogSFX = "show_continue_dialog";
    private string _continueSFX = "level_continue";
    private List<ContinueData> _continueDatas = new();
    private ContinueData? _continueData;
    private int _continueCost;
    private ContinueDialog? _dialog;
    private bool _isFreeContinueFromOffer;
    /// <summary>
    /// Set when the player declines and not cleared in this class; from then on DoContinue does
    /// nothing.
    /// </summary>
    private bool _declined;

    /// <summary>
    /// Set before entering this state to continue without a dialog or payment; DoContinue clears
    /// it.
    /// </summary>
    public bool RedeemFreeContinue { get; set; }

    public Func<SceneNode, ContinueDialog>? DialogTemplate { get => _continueDialogTemplate; set => _continueDialogTemplate = value; }

    public List<ContinueData> ContinueDatas => _continueDatas;

    public int ContinueCost => _continueCost;

    public ContinueDialog? Dialog => _dialog;

    public bool IsFreeContinueFromOffer => _isFreeContinueFromOffer;

    public override void OnEnter()
    {
        Mode?.SendLevelContinueDialogShownAnalytics();
        if (RedeemFreeContinue)
        {
            DoContinue();
            return;
        }
        if (ProgressionHandler.HasInstance)
        {
            var views = ProgressionHandler.Instance!.GetInt(StatDescriptions.FREE_COINS_FOR_EXTRA_MOVES_VIEW_COUNT, 0);
            var offers = Match3RemoteConfig.Instance?.Config?.num_free_coin_offers ?? 0;
            // With one offer configured, a view count of 0 makes this continue free and a count of
            // 1 does not. A missing config counts as zero offers.
            if (views < offers)
                _isFreeContinueFromOffer = true;
        }
        if (_dialog == null)
        {
            _endGameManager.ShowDarkenScreen();
            if (_continueDialogTemplate is null)
            {
                Log.Error("[ShowContinueDialogEndGameState] No continue dialog template");
                OnEndGame();
                return;
            }
            _dialog = _continueDialogTemplate(_endGameManager.Node);
            var view = Board.Instance?.BoardView;
            _dialog.Init(view?.GetTopCamera(), view?.GetUISortingLayer() ?? int.MinValue);
            _dialog.OpenDialog(OnContinue, OnEndGame, GoToShop, DoContinue);
            _continueData = null;
            _continueCost = DEFAULT_CONTINUE_COST;
            if (_continueDatas.Count > 0)
            {
                var retries = GameModeBase.Instance?.RetryCount ?? 0;
                // The price climbs with the retry count and stays at the last entry: with three
                // entries, 0 retries takes the first, 2 the third and 7 still the third. An empty
                // list leaves the default cost and no booster data.
                _continueData = _continueDatas[Math.Min(retries, _continueDatas.Count - 1)];
                _continueCost = _continueData.Cost;
            }
            _dialog.SetContinueCost(_continueCost);
            SoundManager.TryPlay(_dialogSFX);
        }
        else
        {
            _dialog.OpenDialog(OnContinue, OnEndGame, GoToShop, DoContinue);
        }
        var shop = _stateMachine.GetState<ShowShopEndGameState>();
        // The shop state compares the player's coins with this cost to choose between the promo
        // shop and the full one, so it has to be set before any move to the shop.
        if (shop != null)
            shop.CurrentContinueCost = _continueCost;
        if (_isFreeContinueFromOffer)
            _dialog.RunTutorial(StatDescriptions.FREE_COINS_FOR_EXTRA_MOVES_NAME, null, OnFreeCoinsForExtraMovesComplete, true);
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
    }

    public override void OnMouseClick()
    {
    }

    public void OnFreeCoinsForExtraMovesComplete()
    {
        if (!ProgressionHandler.HasInstance)
            return;
        var progression = ProgressionHandler.Instance!;
        var key = StatDescriptions.FREE_COINS_FOR_EXTRA_MOVES_VIEW_COUNT;
        // Counted when the tutorial completes, not when the dialog opens; this count is what uses
        // up the free offers in OnEnter.
        progression.SetInt(key, progression.GetInt(key, 0) + 1);
    }

    public void OnContinue()
    {
        var coins = ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetNumCoins() : 0;
        if (!_isFreeContinueFromOffer)
        {
            // Too few coins leads to the shop with nothing spent. Having exactly the cost is
            // enough.
            if (coins < _continueCost)
            {
                GoToShop();
                return;
            }
            ProgressionHandler.Instance!.SpendCoins(_continueCost, "gameplay", "level_continue", "", 0, "", "");
        }
        DoContinue();
    }

    /// <summary>
    /// Five more moves and play goes on. Once the offer was declined the loss is final: a late purchase from a shop
    /// still open cannot resume a level already reported lost.
    /// </summary>
    public void DoContinue()
    {
        if (_declined)
            return;
        UI.IAPDialogsController.Instance?.DestroyShopDialog();
        SoundManager.TryPlay(_continueSFX);
        SoundManager.Instance?.SwapMusicTracks(GameModeMatch3.GAME_MODE, 0);
        var mode = GameModeBase.Instance;
        mode?.AddMovesRemaining(MOVES_TO_RESTORE);
        // Needs _continueData from OnEnter, so it runs while that entry is still the one the
        // player was offered.
        PrepareBoostersToSpawn();
        WinStreakManager.Instance?.NotifyGameContinued();
        mode?.ResumeGame();
        RedeemFreeContinue = false;
        _isFreeContinueFromOffer = false;
        // Null when a free continue was redeemed before a dialog was made. Clearing the field
        // makes a later entry build a new dialog and work out its price again.
        _dialog?.DestroyDialog(false);
        _dialog = null;
        mode?.SendLevelContinuedAnalytics("");
        _endGameManager.Hide();
    }

    public void PrepareBoostersToSpawn()
    {
        // Without a price entry, a boost manager or current stats there is nothing to grant, and
        // the continue goes ahead without boosters.
        if (_continueData is null || BoostManager.Instance == null || InGameStats.Current is not { } stats)
            return;
        foreach (var booster in _continueData.BoostersToSpawn)
            stats.Increment(ProgressionHandler.NUM_BOOST + booster.NumKey, booster.Amount);
    }

    public void GoToShop()
    {
        // Closed rather than destroyed: _dialog stays set, which OnEnter relies on to reopen it.
        _dialog?.CloseDialog();
        var shop = _stateMachine.GetState<ShowShopEndGameState>();
        if (shop == null)
            return;
        // Both values must be in place before SetState, because the shop reads them as it opens.
        // It offers the moves product when this state is the previous one, and a purchase then
        // runs DoContinue directly, without the coin charge in OnContinue.
        shop.PreviousState = this;
        shop.AddMovesCallback = DoContinue;
        _stateMachine.SetState(shop);
    }

    public void OnEndGame() => NextState();

    public void NextState()
    {
        // Set first, so that a moves purchase completing later finds the loss already final.
        _declined = true;
        Match3AnalyticsManager.Instance?.SendLevelAttempt(Match3AnalyticsManager.AttemptOutcomeType.LOSS);
        Mode?.SendLevelLostAnalytics();
        _dialog?.DestroyDialog(false);
        _dialog = null;
        _stateMachine.SetState<ShowTryAgainDialogEndGameState>();
    }
}
