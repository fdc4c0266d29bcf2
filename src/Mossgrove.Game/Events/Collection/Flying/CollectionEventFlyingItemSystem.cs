/*
 * Runs the show of collected pieces flying into an event's icon. SetUp picks the spawn group for
 * the icon's column, then either Run goes through Start, which launches the DoSpawn routine.
 * DoSpawn spawns a first burst, plays the multiplier badge if there is one, then alternates
 * launching and spawning until the total is reached. The routine, the badge's callback and the
 * IsRunning guard all work through _currentState, and _selected and _collectPoint must be set for
 * anything to fly.
 */
using System.Collections;
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>One place collected items start from, for one icon column.</summary>
public sealed class CollectionEventFlyingItemSpawnPointInfo
{
    public EventDialogFactory.IconLocation IconLocation;
    public SceneNode ParentObject = null!;
    /// <summary>
    /// Pieces are parented here and the show ends when this node has no children left, so nothing
    /// else may be placed under it.
    /// </summary>
    public SceneNode SpawnPoint = null!;
    /// <summary>
    /// Without a label the badge has nothing to fly to, so the x2 show is skipped as well.
    /// </summary>
    public CollectionEventFlyingItemText? AmountText;
    /// <summary>The x2 badge that flies onto the label; none means no x2 show.</summary>
    public FlyToTargetUI? X2MultiplierMotor;
}

/// <summary>
/// Flies what the last level collected for an event into its icon: a first burst of at most the active limit, a
/// "+N" label (doubled by a flying x2 badge when the boost was on), then one launch after another until every piece
/// has flown, never more than the limit alive at once. It only shows progress; the organizer has poured it already.
/// </summary>
public partial class CollectionEventFlyingItemSystem : SceneActor
{
    /// <summary>
    /// A run goes from INITIAL_SPAWN, through MULTIPLIER only when the multiplier is above 1, to
    /// FLY_AND_SPAWN. DONE passes straight on to NONE with no frame between, so a caller polling
    /// once a frame won't see it.
    /// </summary>
    public enum FlyingItemStates { NONE = 0, INITIAL_SPAWN = 1, MULTIPLIER = 2, FLY_AND_SPAWN = 3, DONE = 4 }

    protected Template<CollectionEventFlyingItem> _itemTemplate = null!;
    protected readonly List<CollectionEventFlyingItemSpawnPointInfo> _spawnPoints = new();
    protected SceneNode? _collectPoint;
    /// <summary>
    /// Jitter is in canvas units; SpawnOne converts it to world units.
    /// </summary>
    protected (float Min, float Max) _xJitter = (-60, 60);
    protected (float Min, float Max) _yJitter = (-50, 50);
    protected float _delayBetweenSpawningItems = 0.1f;
    protected float _delayBetweenMovingItems = 0.1f;
    protected Rgba _multiplierColor = Palette.Multiplier;
    protected CollectionEventFlyingItemSpawnPointInfo? _selected;
    /// <summary>
    /// Pieces spawned but not yet launched, oldest first; a launched piece has left the queue.
    /// </summary>
    protected readonly Queue<CollectionEventFlyingItem> _queue = new();
    protected FlyingItemStates _currentState;

    public FlyingItemStates CurrentState => _currentState;
    public bool IsRunning => _currentState != FlyingItemStates.NONE;
    public CollectionEventFlyingItemSpawnPointInfo? Selected => _selected;

    /// <summary>Shows the spawn group of the icon's column (the last match wins) and hides the others.</summary>
    public void SetUp(EventDialogFactory.IconLocation iconLocation, SceneNode? collectionPoint)
    {
        foreach (var info in _spawnPoints)
        {
            var match = info.IconLocation == iconLocation;
            info.ParentObject.SetActive(match);
            if (match)
                _selected = info;
        }
        // A null point keeps the collect point already set.
        if (collectionPoint != null)
            _collectPoint = collectionPoint;
    }

    /// <summary>
    /// Takes the picture from the event's goal icon, looked up when the routine starts.
    /// </summary>
    public virtual void Run(string eventId, int activeLimit, int numSpawn, int multiplier, string? spawnSfx, Action? onCollect, Action? onStartFly) =>
        Start(eventId, null, activeLimit, numSpawn, multiplier, spawnSfx, onCollect, onStartFly);

    public virtual void Run(Sprite? goalIcon, int activeLimit, int numSpawn, int multiplier, string? spawnSfx, Action? onCollect, Action? onStartFly) =>
        Start(null, goalIcon, activeLimit, numSpawn, multiplier, spawnSfx, onCollect, onStartFly);

    protected void Start(string? eventId, Sprite? sprite, int activeLimit, int numSpawn, int multiplier, string? spawnSfx, Action? onCollect, Action? onStartFly)
    {
        // A call during a show is dropped and its callbacks never run. The state changes before
        // the routine starts, so a second call in the same frame is refused too.
        if (IsRunning)
            return;
        _currentState = FlyingItemStates.INITIAL_SPAWN;
        _queue.Clear();
        StartRoutine(DoSpawn(eventId, sprite, activeLimit, numSpawn, multiplier, spawnSfx, onCollect, onStartFly));
    }

    /// <summary>The goal icon of the event's goal, for the three kinds that collect one; logged and none otherwise.</summary>
    public static BaseEventGoalIconParameter? GetGoalIconParameterFromEventID(string eventId)
    {
        var events = EventManager.Instance;
        var (goal, subType) = events?.GetEventOrganizer(eventId) switch
        {
            CollectionEventOrganizer c => (c.CollectionEventData.EventGoal, c.CollectionEventData.EventSubType),
            WatchAdsEventOrganizer w => (w.WatchAdsEventData.EventGoal, w.WatchAdsEventData.EventSubType),
            SeasonPassEventOrganizer p => (p.SeasonPassEventData.EventGoal, p.SeasonPassEventData.EventSubType),
            _ => ("", ""),
        };
        // With no event manager the switch falls to its empty goal, so events is not touched here.
        var icon = string.IsNullOrEmpty(goal) ? null : events!.GoalIconDictionary.GetGoalIconParameter(goal, subType);
        if (icon == null)
            Log.Error("No Goal Icon Found for event " + eventId);
        return icon;
    }

    protected virtual IEnumerator DoSpawn(string? eventId, Sprite? sprite, int activeLimit, int numSpawn, int multiplier, string? spawnSfx,
        Action? onCollect, Action? onStartFly)
    {
        // Five pieces at multiplier 2 make a total of 10; the first burst and first label still
        // use 5.
        var total = numSpawn * multiplier;
        var spawned = 0;
        if (eventId != null)
            sprite = GetGoalIconParameterFromEventID(eventId)?.GoalIcon;
        // Giving up resets the state so that a later Run can start, and calls neither callback. A
        // null sprite stops the show only when it came from an event id; otherwise the piece keeps
        // its template picture.
        if (_selected == null || _collectPoint == null || (eventId != null && sprite == null))
        {
            _selected?.ParentObject.SetActive(false);
            _currentState = FlyingItemStates.NONE;
            yield break;
        }
        var label = _selected.AmountText;
        // A single piece gets no "+1" label.
        if (numSpawn >= 2 && label != null)
        {
            label.Show();
            label.SetText("+" + numSpawn.ToString(CultureInfo.InvariantCulture));
            label.AnimateFadeIn();
        }
        // With 5 to spawn and a limit of 3, three pieces appear and wait. The first sits exactly
        // on the spawn point and the rest are scattered around it.
        for (var i = 0; i < numSpawn && i < activeLimit; i++)
        {
            _queue.Enqueue(SpawnOne(eventId, sprite, spawned, i > 0, spawnSfx, onCollect));
            spawned++;
            yield return Wait.Seconds(_delayBetweenSpawningItems);
        }
        if (multiplier > 1)
            _currentState = FlyingItemStates.MULTIPLIER;
        else
        {
            // With no multiplier the label has nothing more to show and leaves before the first
            // launch.
            label?.AnimateExit();
            _currentState = FlyingItemStates.FLY_AND_SPAWN;
            yield return Wait.Seconds(_delayBetweenMovingItems);
        }
        if (_currentState == FlyingItemStates.MULTIPLIER)
        {
            if (_selected.X2MultiplierMotor is not { } motor || label == null)
            {
                yield return Wait.Seconds(_delayBetweenMovingItems);
                _currentState = FlyingItemStates.FLY_AND_SPAWN;
            }
            else
            {
                motor.Node.SetActive(true);
                motor.Init(label.Node, false, null);
                // Runs when the badge reaches the label. Changing the state at its end is what
                // releases the waiting loop below.
                motor.SetCompleteCallback(() =>
                {
                    motor.Node.SetActive(false);
                    label.Show();
                    label.SetText("+" + total.ToString(CultureInfo.InvariantCulture));
                    label.SetFontColor(_multiplierColor);
                    // A lone piece skipped the label earlier, so it fades in here: 1 at multiplier
                    // 2 first shows as "+2".
                    if (numSpawn == 1)
                        label.AnimateFadeIn();
                    label.AnimatePop();
                    label.Flourish();
                    _currentState = FlyingItemStates.FLY_AND_SPAWN;
                });
                motor.StartAnimation();
                while (_currentState == FlyingItemStates.MULTIPLIER)
                    yield return null;
            }
        }
        // Called once, after any badge show and just before the first launch.
        onStartFly?.Invoke();
        // Each pass launches the oldest waiting piece and spawns a replacement. With a total of 5
        // and a limit of 3, two passes launch and refill, then three only launch. The limit counts
        // waiting pieces, not those already in the air.
        while (_queue.Count > 0 || spawned < total)
        {
            if (_queue.Count > 0)
            {
                _queue.Dequeue().Run();
                yield return Wait.Seconds(_delayBetweenSpawningItems);
            }
            if (_queue.Count < activeLimit && spawned < total)
            {
                _queue.Enqueue(SpawnOne(eventId, sprite, spawned, true, spawnSfx, onCollect));
                spawned++;
                yield return Wait.Seconds(_delayBetweenMovingItems);
            }
        }
        if (multiplier > 1)
            label?.AnimateExit();
        // Pieces in flight are still children of the spawn point and remove themselves on arrival.
        // Hiding the group before the last one lands would hide it mid-flight.
        while (_selected.SpawnPoint.ChildCount > 0)
            yield return null;
        _currentState = FlyingItemStates.DONE;
        _selected.ParentObject.SetActive(false);
        _currentState = FlyingItemStates.NONE;
    }

    /// <summary>
    /// Needs _selected and _collectPoint, which DoSpawn has checked. onCollect is handed to each
    /// piece, so it runs once per arrival, not once per show.
    /// </summary>
    protected CollectionEventFlyingItem SpawnOne(string? eventId, Sprite? sprite, int index, bool jitter, string? spawnSfx, Action? onCollect)
    {
        var point = _selected!.SpawnPoint;
        var item = _itemTemplate.Instantiate(point);
        item.Node.Name = string.Format(CultureInfo.InvariantCulture, "{0}_FlyingReward{1}", eventId, index);
        var at = point.Position;
        if (jitter)
            at += new Point3(Chance.Cosmetic.Range(_xJitter.Min, _xJitter.Max), Chance.Cosmetic.Range(_yJitter.Min, _yJitter.Max), 0)
                / FlyToTargetUI.CanvasUnitsPerWorldUnit;
        // Taking the collect point's depth keeps the piece on the same plane as its target.
        at = new Point3(at.X, at.Y, _collectPoint!.Position.Z);
        item.Init(sprite, _collectPoint, at, spawnSfx, onCollect);
        return item;
    }
}
