/*
 * Turns the boosts booked for a level into powerups on the board. StartBoosts pauses play and, if
 * the board rests and offers tiles, runs SpawnBoosts, which ends in OnCompleteSpawn. Otherwise
 * WaitForTile raises _waitForValidTile, and DoDelayedBoosts tries again through FireDelayedBoosts
 * once _restWait reports rest. That flag links the parts: it allows a retry, feeds IsPending and
 * is read by _restWait.
 */
using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Match3;

/// <summary>
/// The match-3 boosts: each booked booster becomes a powerup on a random tile with a basic piece, one every 0.25 s,
/// with input and the powerup bar paused meanwhile. Without a tile (or while the board moves) they wait for rest,
/// at the latest after the next move.
/// </summary>
public sealed class Match3BoostManager : BoostManager
{
    /// <summary>
    /// The numbers form the keys of _boostDict, so changing one changes which boost name is
    /// recognised.
    /// </summary>
    public enum BoosterCode { ROCKET = 1, BOMB = 2, DISCO = 3 }

    private readonly Dictionary<string, PieceType> _boostDict = new()
    {
        [ProgressionHandler.NUM_BOOST + (int)BoosterCode.ROCKET] = PieceType.ROCKET_HORIZONTAL,
        [ProgressionHandler.NUM_BOOST + (int)BoosterCode.BOMB] = PieceType.BOMB,
        [ProgressionHandler.NUM_BOOST + (int)BoosterCode.DISCO] = PieceType.DISCO,
    };

    private float _delayBetweenSpawns = 0.25f;
    private bool _waitForValidTile;
    private readonly BoardRestWait _restWait;

    /// <summary>
    /// Passes a function and not a value, so the wait sees the flag as it stands at each look.
    /// </summary>
    public Match3BoostManager() => _restWait = new BoardRestWait(() => _waitForValidTile);

    public override IReadOnlyDictionary<string, PieceType> BoostDict => _boostDict;

    public bool IsPending => _waitForValidTile;

    protected override void Awake()
    {
        // The first manager stays; a later one destroys its own node and leaves Instance
        // untouched.
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(Node);
            return;
        }
        Instance = this;
    }

    public override void StartBoosts(List<string> allBoosts)
    {
        PausePlay();
        if (allBoosts.Count == 0)
        {
            if (Match3WinStreakManager.Instance is { } streak)
                streak.DidWaitForBoosters = false;
            OnCompleteSpawn();
            return;
        }
        _allBoosts = allBoosts;
        var board = Board.Instance;
        if (board != null && board.IsBoardAtRest(false))
        {
            var tiles = board.GetRandomTilesWithBasicPiece(allBoosts.Count);
            if (tiles is not null)
            {
                _waitForValidTile = false;
                StartRoutine(SpawnBoosts(tiles, true));
                return;
            }
            // The board already rests, so waiting for rest would bring no new tile. Play resumes
            // so that moves can change the board, and the raised flag lets a later DoDelayedBoosts
            // try again.
            WaitForTile();
            ResumePlay();
            return;
        }
        WaitForTile();
        // Returns at once unless the flag is up, hence WaitForTile first.
        DoDelayedBoosts();
    }

    private void WaitForTile()
    {
        _waitForValidTile = true;
        if (Match3WinStreakManager.Instance is { } streak)
            streak.DidWaitForBoosters = true;
    }

    /// <summary>
    /// Pairs tile i with boost i and stops at the shorter list. Three boosts appear at 0, 0.25 and
    /// 0.5 s after the first, and completion follows at 0.75 s. A boost that finds no tile is
    /// skipped but still takes its wait.
    /// </summary>
    private IEnumerator SpawnBoosts(List<Tile> targetTiles, bool delayInitialSpawn)
    {
        if (delayInitialSpawn)
            yield return null;
        var used = new HashSet<Tile>();
        // The list is checked on every pass because the field can change during the waits.
        for (var i = 0; i < targetTiles.Count && _allBoosts is not null && i < _allBoosts.Count; i++)
        {
            // Input is live again after a continue, so the chosen piece may have gone; another basic piece stands in.
            var tile = StandIn(targetTiles[i], used);
            if (tile != null)
            {
                used.Add(tile);
                SpawnBoost(tile, _allBoosts[i], i);
            }
            yield return Wait.Seconds(_delayBetweenSpawns);
        }
        OnCompleteSpawn();
    }

    /// <summary>The chosen tile while it still holds a basic piece, else another such tile not used yet, else none.</summary>
    internal static Tile? StandIn(Tile chosen, HashSet<Tile> used)
    {
        if (Piece.HoldsBasicPiece(chosen) && !used.Contains(chosen))
            return chosen;
        var board = Board.Instance;
        if (board == null)
            return null;
        // Asks for one tile more than are used: with two used, three different tiles must include
        // a free one.
        return board.GetRandomTilesWithBasicPiece(used.Count + 1)?.Find(t => !used.Contains(t));
    }

    /// <summary>
    /// The tile must hold a piece, as those from StandIn do. An unknown name is logged and leaves
    /// the tile as it is.
    /// </summary>
    public void SpawnBoost(Tile tile, string boostName, int indexer)
    {
        if (!_boostDict.TryGetValue(boostName, out var type))
        {
            Log.Error("No boost of " + boostName + " found.");
            return;
        }
        var super = ProgressionHandler.HasInstance && ProgressionHandler.Instance!.IsSuperDiscoBallActive;
        switch (type)
        {
            case PieceType.DISCO:
                SoundManager.TryPlay(SoundDictionary.DISCO_BURST_FORMED);
                type = super ? PieceType.SUPER_DISCO : PieceType.DISCO;
                break;
            case PieceType.BOMB:
                SoundManager.TryPlay(SoundDictionary.BOMB_BURST_FORMED);
                break;
            case PieceType.ROCKET_HORIZONTAL:
                // The dictionary lists only the horizontal rocket; the direction is drawn here for
                // each one.
                var horizontal = Chance.Rules.Range(0, 2) == 1;
                SoundManager.TryPlay(SoundDictionary.ROCKET_BURST_FORMED);
                type = horizontal ? PieceType.ROCKET_HORIZONTAL : PieceType.ROCKET_VERTICAL;
                break;
        }
        tile.Piece!.SetPieceFromBonus(type, this, indexer);
    }

    public override void OnCompleteSpawn()
    {
        // The base runs while the action is still set; clearing it afterwards keeps it from
        // carrying over to the next batch.
        base.OnCompleteSpawn();
        _onCompleteSpawnAction = null;
        _waitForValidTile = false;
    }

    public override void UseBoost(int boostNum, int numToUse)
    {
        if (ProgressionHandler.HasInstance)
            ProgressionHandler.Instance!.UseBoost(boostNum, numToUse);
    }

    public void PausePlay()
    {
        HandlePlayerClicks.Instance?.OnPauseGame();
        PowerupManager.Instance?.DisablePowerupButtons();
    }

    public void ResumePlay()
    {
        HandlePlayerClicks.Instance?.OnResumeGame();
        PowerupManager.Instance?.EnablePowerupButtons();
    }

    public void RunBoardIsAtRestCheck() => _restWait.Check();

    public override void DoDelayedBoosts()
    {
        if (!_waitForValidTile)
            return;
        PausePlay();
        // The wait is begun before the routine that yields on it starts.
        _restWait.Begin();
        StartRoutine(FireDelayedBoosts());
    }

    protected override void LateUpdate() => _restWait.LateUpdate();

    private IEnumerator FireDelayedBoosts()
    {
        yield return _restWait.UntilAtRest();
        var tiles = Board.Instance?.GetRandomTilesWithBasicPiece(_allBoosts?.Count ?? 0);
        if (tiles is not null)
        {
            _waitForValidTile = false;
            StartRoutine(SpawnBoosts(tiles, false));
        }
        else
        {
            // The flag stays up, so the boosts remain pending and the next DoDelayedBoosts can try
            // again.
            ResumePlay();
        }
    }
}
