/*
 * Plays a collection show with one large piece that carries the whole count. Setup records where
 * the target icon sits; Run then lifts the icon onto the dimmed background before handing over to
 * the base Run, and without a Setup there is no icon to lift. DoSpawn is the coroutine that plays
 * the steps in order: count, ad bonus, multiplier, flight. It tracks them in _currentState, which
 * the multiplier motor's callback changes to let the coroutine go on. Finish returns the icon to
 * its recorded place and sets the state back to NONE.
 */
using System.Collections;
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Shop;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// The progress bar's show: the screen dims, the bar is lifted above the dimmer, and one big piece shows the
/// level's count, counts up by the ad bonus, is doubled by the x2 badge and flies into the bar.
/// </summary>
public sealed partial class FullScreenCollectionEventFlyingItemSystem : CollectionEventFlyingItemSystem
{
    private SceneNode _backgroundTransform = null!;
    private FadingBackground _fadingBackground = null!;
    private Point2 _onCollectedScale = new(0.2f, 0.2f);
    private string _onMultiplierSfx = "event_step_complete";
    private SceneNode? _targetIcon;
    private SceneNode? _targetIconOriginalParent;
    private Point3 _targetIconPosition;
    private int _targetIconSibling;

    /// <summary>What the big piece's label reads now.</summary>
    public string? ShownAmount { get; private set; }

    public void Setup(SceneNode targetIcon, SceneNode targetIconOriginalParent, SceneNode collectionPoint)
    {
        // Position and sibling index are read here, before any Lift moves the icon, because Finish
        // restores exactly these values. Call Setup again if the layout moves the icon, or the
        // next show puts it back in the old place.
        _targetIcon = targetIcon;
        _targetIconPosition = targetIcon.Position;
        _targetIconSibling = targetIcon.SiblingIndex;
        _targetIconOriginalParent = targetIconOriginalParent;
        SetUp(EventDialogFactory.IconLocation.PROGRESSBAR, collectionPoint);
    }

    public override void Run(string eventId, int activeLimit, int numSpawn, int multiplier, string? spawnSfx, Action? onCollect, Action? onStartFly)
    {
        // The check comes before Lift, so a call during a running show neither moves the icon
        // again nor restarts the fade.
        if (IsRunning)
            return;
        Lift();
        base.Run(eventId, activeLimit, numSpawn, multiplier, spawnSfx, onCollect, OnStartFly);
    }

    public override void Run(Sprite? goalIcon, int activeLimit, int numSpawn, int multiplier, string? spawnSfx, Action? onCollect, Action? onStartFly)
    {
        if (IsRunning)
            return;
        Lift();
        base.Run(goalIcon, activeLimit, numSpawn, multiplier, spawnSfx, onCollect, OnStartFly);
    }

    private void Lift()
    {
        if (_targetIcon != null)
        {
            // The position is written again after the change of parent, so the icon stays where
            // Setup saw it whatever the new parent does to it.
            _targetIcon.SetParent(_backgroundTransform);
            _targetIcon.Position = _targetIconPosition;
        }
        _fadingBackground.FadeIn();
    }

    private void OnStartFly() => _fadingBackground.FadeOut();

    protected override IEnumerator DoSpawn(string? eventId, Sprite? sprite, int activeLimit, int numSpawn, int multiplier, string? spawnSfx,
        Action? onCollect, Action? onStartFly)
    {
        // One piece shows the whole count: the caller's count of the level's pieces for this event, before the ad bonus.
        var initial = numSpawn;
        // An event id takes precedence over the sprite passed in. If no goal icon is found for the
        // id, the sprite becomes null rather than falling back to the argument.
        if (eventId != null)
            sprite = GetGoalIconParameterFromEventID(eventId)?.GoalIcon;
        // Lift has already moved the icon by now, so leaving early still has to go through Finish
        // to put it back.
        if (_selected == null || _collectPoint == null)
        {
            Finish();
            yield break;
        }
        _currentState = FlyingItemStates.INITIAL_SPAWN;
        var item = _itemTemplate.Instantiate(_selected.SpawnPoint);
        // The piece takes x and y from the spawn point but z from the collection point, so it
        // starts at the depth of its destination.
        var at = _selected.SpawnPoint.Position;
        item.Init(sprite, _collectPoint, new Point3(at.X, at.Y, _collectPoint.Position.Z), spawnSfx, onCollect, _onCollectedScale);
        Show(item, initial);
        item.Flourish(false);
        yield return Wait.Seconds(_delayBetweenSpawningItems);

        var adsTotal = EventProgressAdReward.calculateReward(initial);
        if (adsTotal != initial && item.MultiplierText is { } bonus)
        {
            bonus.Text = EventProgressAdReward.rewardString ?? "";
            bonus.Node.LocalScale = new Point3(0, 0, 1);
            bonus.Node.SetActive(true);
            var s = 0f;
            // The badge grows from 0 to 2 at 4 units a second, about half a second, then shrinks
            // back to 1 in about a quarter. A long frame can carry it past 2; the clamp on the way
            // down keeps it from ending below 1.
            while (s < 2)
            {
                s += 4 * Clock.DeltaTime;
                bonus.Node.LocalScale = new Point3(s, s, 1);
                yield return null;
            }
            while (s > 1)
            {
                s = Maths.Clamp(s - 4 * Clock.DeltaTime, 1, 2);
                bonus.Node.LocalScale = new Point3(s, s, 1);
                yield return null;
            }
            yield return Wait.Seconds(0.5f);
            // Counts for about one second. From 10 to 15, t = 0.5 gives 10 + ceiling(2.5) = 13.
            // The bounds are sorted with Min and Max, so the clamp also holds if the total is
            // below the initial count.
            for (var t = 0f; t < 1; t += Clock.DeltaTime)
            {
                Show(item, Math.Clamp(initial + (int)Math.Ceiling(t * (adsTotal - initial)), Math.Min(initial, adsTotal), Math.Max(initial, adsTotal)));
                yield return null;
            }
            // The loop ends without drawing t = 1, so a large difference could stop short of the
            // total; this sets the exact figure.
            Show(item, adsTotal);
            bonus.Node.SetActive(false);
        }

        if (multiplier >= 2)
        {
            // Without a motor the multiplier step is skipped after the log, and the label keeps
            // the total reached so far.
            if (_selected.X2MultiplierMotor is not { } motor)
                Log.Error("X2MultiplierMotor not set. Should this ever happen?");
            else
            {
                _currentState = FlyingItemStates.MULTIPLIER;
                var label = item.GetTextTransform();
                if (label == null)
                    Log.Error("Horrible bulletproofing. This should never be null");
                motor.Node.SetActive(true);
                motor.Init(label ?? item.Node, false, null);
                // The state is set to MULTIPLIER and this callback is attached before the
                // animation starts, so the wait below ends even if the motor completes at once.
                // With a multiplier of 2 and a total of 15 the label changes to 30. Setting
                // FLY_AND_SPAWN is what releases the wait, so it must stay in the callback.
                motor.SetCompleteCallback(() =>
                {
                    motor.Node.SetActive(false);
                    Show(item, multiplier * adsTotal);
                    item.SetFontColor(_multiplierColor);
                    item.AnimatePop();
                    if (!string.IsNullOrEmpty(_onMultiplierSfx))
                        SoundManager.TryPlay(_onMultiplierSfx);
                    _currentState = FlyingItemStates.FLY_AND_SPAWN;
                });
                motor.StartAnimation();
                while (_currentState == FlyingItemStates.MULTIPLIER)
                    yield return null;
            }
        }

        // Needed for the paths that never reach the callback: a multiplier below 2, or no motor.
        _currentState = FlyingItemStates.FLY_AND_SPAWN;
        item.AddListenerToMotor(() =>
        {
            OnStartFly();
            item.ExitText();
        });
        item.Run();
        // The piece was created under the spawn point, so the show counts as over only when that
        // node has no children left. Anything else parented there would hold up Finish.
        while (_selected.SpawnPoint.ChildCount > 0)
            yield return null;
        Finish();
    }

    private void Show(CollectionEventFlyingItem item, int amount)
    {
        ShownAmount = amount.ToString(CultureInfo.InvariantCulture);
        item.SetText(ShownAmount);
    }

    /// <summary>The bar goes home, and the ad bonus is spent: it boosted this show's level and no other.</summary>
    private void Finish()
    {
        _selected?.ParentObject.SetActive(false);
        if (_targetIcon != null && _targetIconOriginalParent != null)
        {
            // The parent comes first, because a sibling index only has meaning among the children
            // of the current parent.
            _targetIcon.SetParent(_targetIconOriginalParent);
            _targetIcon.SiblingIndex = _targetIconSibling;
            _targetIcon.Position = _targetIconPosition;
        }
        _currentState = FlyingItemStates.NONE;
        EventProgressAdReward.reset();
    }
}
