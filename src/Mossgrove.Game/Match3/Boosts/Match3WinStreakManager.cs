/*
 * Runs the bonus in two phases: GiveStreakBonus chooses the reward step, builds the bursts and
 * picks target tiles, then the tray's animator drives the rest through listeners added in Awake.
 * SPAWNING calls DoSpawnBursts, Update sends the tray away once _spawningCount is down to zero,
 * and DONE calls OnComplete, which resets the state and resumes input. If no tiles are found,
 * _waitForValidTile stays set and DoDelayedStreakBonus repeats the search when the board is at
 * rest. Input stays paused while the tray is showing, so the animator must reach DONE for play to
 * go on.
 */
using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Match3;

/// <summary>
/// The win-streak bonus of a level's first attempt: a tray with one burst per bonus powerup comes in, each burst
/// arcs onto a random basic piece and turns it into that powerup, then the tray leaves and input resumes. With no
/// basic piece on the board the bonus waits for rest after a later move, as the boosts do.
/// </summary>
public sealed partial class Match3WinStreakManager : WinStreakManager
{
    public enum AnimationState { NONE = 0, SHOW = 1, SPAWNING = 2, REMOVE = 3, DONE = 4 }

    private static Match3WinStreakManager? _instance;

    static Match3WinStreakManager() => Statics.Register(() => _instance = null);

    public static new Match3WinStreakManager? Instance => _instance != null ? _instance : null;

    private bool _use_alternate_system;
    private List<Match3WinStreakRewards> _rewards = new();
    private SceneNode _visualParent = null!;
    private Animator _animator = null!;
    private AnimatorStateHandler _animatorStateHandler = null!;
    private SpriteRenderer _cloche = null!;
    /// <summary>
    /// The kinds of burst that can be built, at most one set used per piece type; _activeRewards
    /// holds the built bursts that have not been launched yet.
    /// </summary>
    private readonly List<PieceTypeTemplateParentSet> _burstObjects = new();
    private float _delayBetweenSpawns = 0.25f;
    private float _arcAmount = 5;
    private float _flyDuration = 0.75f;
    private AnimationState _animationState;
    private bool _waitForValidTile;
    private readonly BoardRestWait _restWait;

    /// <summary>
    /// Built in the constructor because a field initializer cannot capture this; the lambda reads
    /// the flag anew at each call.
    /// </summary>
    public Match3WinStreakManager() => _restWait = new BoardRestWait(() => _waitForValidTile);
    private List<PieceType> _currGiftList = new(4);
    private List<Tile>? _targetTiles;
    /// <summary>
    /// Null means no tiles were found or no bonus is running; DoSpawnBursts then launches nothing.
    /// </summary>
    private int _spawningCount;
    private List<PieceTypeSceneNodePair> _activeRewards = new();
    private readonly HashSet<Tile> _usedTiles = new();

    public bool DidWaitForBoosters { get; set; }

    public override bool UseAlternateSystem => _use_alternate_system;

    public List<Match3WinStreakRewards> Rewards => _rewards;

    public AnimationState CurrentAnimationState => _animationState;

    public IReadOnlyList<PieceType> CurrentGifts => _currGiftList;

    public bool IsPending => _waitForValidTile;

    public int SpawningCount => _spawningCount;

    public IReadOnlyList<Tile>? TargetTiles => _targetTiles;

    /// <summary>
    /// The animator handler and the visual parent must be assigned before this runs. A second
    /// manager destroys its node and returns before it adds listeners or takes over either
    /// Instance.
    /// </summary>
    protected override void Awake()
    {
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            Destroy(Node);
            return;
        }
        _instance = this;
        WinStreakManager.Instance = this;
        _animatorStateHandler.AddListener((int)AnimationState.SPAWNING, DoSpawnBursts);
        _animatorStateHandler.AddListener((int)AnimationState.DONE, OnComplete);
        _visualParent.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ForgetIfLatest(ref _instance);
    }

    public override void GiveStreakBonus()
    {
        var progression = ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;
        // A locked bonus goes straight back to play without running OnComplete.
        if (progression != null && progression.IsBonusWinStreakLocked(false))
        {
            ResumePlay();
            return;
        }
        PausePlay();
        var streak = progression?.GetTempCachedBonusWinStreak() ?? 0;
        if (progression == null || streak == 0)
        {
            OnComplete();
            return;
        }
        _rewards = Match3WinStreakABTest.AdjustWinStreakRewards(_rewards);
        // Without a config the flag keeps its earlier value.
        if (Match3WinStreakABTest.Config is not null)
            _use_alternate_system = Match3WinStreakABTest.UseAlternateSystem;
        if (_rewards.Count == 0)
        {
            OnComplete();
            return;
        }
        // Streaks count from 1 and steps from 0, and a streak past the end stays on the last step:
        // with 4 steps, streak 1 gives index 0 and streak 6 gives min(5, 3) = 3.
        var index = Math.Min(streak - 1, _rewards.Count - 1);
        _currGiftList = _rewards[index].GetPieceTypeRewards();
        Match3AnalyticsManager.Instance?.AddInitialWinstreakInfo(_currGiftList, index == _rewards.Count - 1);
        // Done before the tile search because the delayed path only calls Show and relies on the
        // gifts and bursts prepared here.
        SetupForAnimation(index);
        _targetTiles = Board.Instance?.GetRandomTilesWithBasicPiece(_currGiftList.Count);
        if (_targetTiles is not null)
        {
            _waitForValidTile = false;
        }
        else if (!DidWaitForBoosters)
        {
            // The gifts are kept and input resumes, since only further moves can bring a basic
            // piece onto the board.
            _waitForValidTile = true;
            ResumePlay();
            return;
        }
        else
        {
            // With DidWaitForBoosters set there is no second wait: the tray comes in,
            // DoSpawnBursts starts nothing, and the zero count lets Update send it away again.
            _spawningCount = 0;
        }
        Show();
    }

    private void Show()
    {
        _animationState = AnimationState.SHOW;
        _visualParent.SetActive(true);
        _animator.SetTrigger(nameof(AnimationState.SHOW));
    }

    /// <summary>The tray's art for the step, and one burst object per gift that has a template.</summary>
    private void SetupForAnimation(int index)
    {
        // There is art for indexes 0 to 3, so a step with index 5 shows picture 3.
        _cloche.Sprite = BoardArt.Get("icons/streak_gift_" + Math.Clamp(index, 0, 3));
        foreach (var pair in _activeRewards)
        {
            if (pair.SceneNode != null)
                Destroy(pair.SceneNode);
        }
        _activeRewards = new List<PieceTypeSceneNodePair>();
        var camera = Camera2D.Main;
        if (camera != null)
            Node.Position = new Point3(camera.Node.Position.X, camera.Node.Position.Y + 2.2f, 0);
        foreach (var gift in _currGiftList)
        {
            var set = _burstObjects.Find(s => s.PieceType == gift);
            // The gift stays in _currGiftList without a burst, and SpawnBursts takes it off the
            // count.
            if (set is null)
                continue;
            var burst = set.Template(set.TargetParent);
            burst.LocalPosition = Point3.Zero;
            burst.SetActive(true);
            _activeRewards.Add(new PieceTypeSceneNodePair { PieceType = gift, SceneNode = burst });
        }
        Arrange();
    }

    public void DoSpawnBursts()
    {
        _animationState = AnimationState.SPAWNING;
        if (_targetTiles is not null)
            StartRoutine(SpawnBursts());
    }

    /// <summary>
    /// One burst per target tile. A gift without a burst object (an unknown name in the remote list) is skipped
    /// and counted at once, so the tray never waits for it.
    /// </summary>
    private IEnumerator SpawnBursts()
    {
        var tiles = _targetTiles!;
        _usedTiles.Clear();
        // The shorter list decides: 3 tiles for 4 gifts launch 3 bursts, and the fourth gift is
        // dropped.
        _spawningCount = Math.Min(tiles.Count, _currGiftList.Count);
        // The loop needs a fixed bound because _spawningCount falls while it runs. With launches
        // 0.25 s apart and a flight of 0.75 s, the first burst lands at about the time the fourth
        // takes off.
        var count = _spawningCount;
        for (var i = 0; i < count; i++)
        {
            if (_activeRewards.Exists(r => r.PieceType == _currGiftList[i]))
                StartRoutine(AnimateBurst(tiles[i], _currGiftList[i]));
            else
                _spawningCount--;
            yield return Wait.Seconds(_delayBetweenSpawns);
        }
    }

    protected override void Update()
    {
        // Moving to REMOVE before setting the trigger makes this fire once per bonus. The count
        // covers bursts still to be launched as well as those in flight, so a pause between
        // launches does not end the phase.
        if (_animationState == AnimationState.SPAWNING && _spawningCount <= 0)
        {
            _animationState = AnimationState.REMOVE;
            _animator.SetTrigger(nameof(AnimationState.REMOVE));
        }
    }

    /// <summary>
    /// Flies a burst along an arc to its tile. Input may have moved the board meanwhile: a tile that no longer
    /// holds a basic piece gives way to another one, and with none left the gift is skipped. It is always counted.
    /// </summary>
    private IEnumerator AnimateBurst(Tile tile, PieceType pieceType)
    {
        var index = _activeRewards.FindLastIndex(r => r.PieceType == pieceType);
        if (index < 0)
        {
            _spawningCount--;
            yield break;
        }
        var burst = _activeRewards[index].SceneNode!;
        // Taken off the list before the flight, so that a second gift of the same type finds its
        // own burst and not this one.
        _activeRewards.RemoveAt(index);
        var p0 = burst.Position;
        var p2 = tile.Node.Position;
        // The control point lies halfway across and _arcAmount above the start: from (0, 4) to (2,
        // 0) it is (1, 9), so the burst rises before it drops onto the tile.
        var curve = new BezierCurve(p0, new Point3((p0.X + p2.X) / 2, p0.Y + _arcAmount, 0), p2);
        var elapsed = 0f;
        var t = 0f;
        while (t < 1)
        {
            elapsed += Clock.DeltaTime;
            // The clamp makes the last step land on t = 1 exactly, even when a long frame
            // overshoots the duration.
            t = Maths.Clamp01(elapsed / _flyDuration);
            burst.Position = curve.GetPosition(t);
            yield return null;
        }
        burst.SetActive(false);
        // Lands before the count drops, so the tray cannot start to leave until the last piece has
        // been changed.
        Land(tile, pieceType);
        _spawningCount--;
    }

    private void Land(Tile tile, PieceType pieceType)
    {
        var target = Match3BoostManager.StandIn(tile, _usedTiles);
        if (target == null)
            return;
        // StandIn is given this set for the later bursts of the same round; SpawnBursts empties it
        // at the start of the next.
        _usedTiles.Add(target);
        var type = pieceType;
        switch (pieceType)
        {
            case PieceType.ROCKET_HORIZONTAL:
                // A horizontal rocket in the gifts stands for either direction: a draw of 1 keeps
                // it, any other makes it vertical. Types without a case here land unchanged and
                // without a sound.
                type = Chance.Rules.Range(0, 2) == 1 ? PieceType.ROCKET_HORIZONTAL : PieceType.ROCKET_VERTICAL;
                SoundManager.TryPlay(SoundDictionary.ROCKET_BURST_FORMED);
                break;
            case PieceType.BOMB:
                SoundManager.TryPlay(SoundDictionary.BOMB_BURST_FORMED);
                break;
            case PieceType.HELICOPTER:
                SoundManager.TryPlay(SoundDictionary.HELICOPTER_BURST_FORMED);
                break;
            case PieceType.DISCO or PieceType.SUPER_DISCO:
                SoundManager.TryPlay(SoundDictionary.DISCO_BURST_FORMED);
                break;
        }
        target.Piece!.SetPieceFromBonus(type, this, 0);
    }

    /// <summary>
    /// Does nothing unless a bonus is waiting. Input is paused first so that no new move disturbs
    /// the board while it settles.
    /// </summary>
    public override void DoDelayedStreakBonus()
    {
        if (!_waitForValidTile)
            return;
        PausePlay();
        _restWait.Begin();
        StartRoutine(FireDelayedStreakBonus());
    }

    protected override void LateUpdate() => _restWait.LateUpdate();

    public void RunBoardIsAtRestCheck() => _restWait.Check();

    private IEnumerator FireDelayedStreakBonus()
    {
        yield return _restWait.UntilAtRest();
        // Tiles are picked only after the board is at rest, as pieces move until then.
        _targetTiles = Board.Instance?.GetRandomTilesWithBasicPiece(_currGiftList.Count);
        if (_targetTiles is not null)
        {
            _waitForValidTile = false;
            Show();
        }
        else
        {
            // _waitForValidTile stays true here, so the next call of DoDelayedStreakBonus tries
            // again with the same gifts.
            ResumePlay();
        }
    }

    public override void NotifyGameContinued() => Match3WinStreakABTest.NotifyGameContinued();

    public override void CelebrateInGameStreakMax(Point3 flyingUIOrigin, float delaySeconds) =>
        LevelCompleteDialog.Instance?.ShowStreakMax(flyingUIOrigin, delaySeconds);

    /// <summary>
    /// Reached from the animator's DONE state, or directly when there is nothing to give. The base
    /// runs while the complete listeners are still registered; clearing them afterwards means each
    /// must be added again for a later bonus.
    /// </summary>
    public override void OnComplete()
    {
        base.OnComplete();
        _targetTiles = null;
        _waitForValidTile = false;
        DidWaitForBoosters = false;
        _visualParent.SetActive(false);
        ClearCompleteListeners();
        _animationState = AnimationState.NONE;
        ResumePlay();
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
}
