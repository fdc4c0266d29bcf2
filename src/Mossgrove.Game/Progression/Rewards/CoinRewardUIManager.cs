/*
 * Splits a coin amount over a set number of flying coins and reports each share as a coin lands.
 * Init works out the shares and scatters the coins, Begin launches them one by one, and each
 * coin's complete callback advances _collectedIndex. Update watches that index and, once it
 * reaches the coin count, runs the completion action and destroys the node. Configure and
 * KeepWithin belong before Init, which reads the count and scatter they set, and Begin belongs
 * after it.
 */
using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Progression;

/// <summary>
/// A coin reward as a burst of a fixed number of coins that fly one after another; each adds its share as it lands,
/// and the shares add up to the amount whatever it is.
/// </summary>
public sealed class CoinRewardUIManager : SceneActor
{
    private int _numCoinsToSpawn = 10;
    private SceneNode? _coinParent;
    /// <summary>
    /// Half the width and height of the scatter: a coin starts up to this far to either side of the
    /// node's position.
    /// </summary>
    private Point2 _spawnPossibleOffsetValues = new(90, 90);
    private float _delayBetweenCoins = 0.1f;
    private bool _onlyOneWithThisKey;
    private string _coinsAppearSoundId = "coins_appear";
    private string _coinCollectedSoundId = "coin_collect";
    private SceneNode? _flyToDestination;
    private Events.Mould<FlyToTargetUI>? _coinTemplate;
    private readonly List<FlyToTargetUI> _coins = new();
    private int _coinsEarned;
    private int[] _amountsEarned = Array.Empty<int>();
    /// <summary>
    /// Both the number of coins landed and the index of the next share to pay, so shares follow the
    /// order of landing and are not tied to a particular coin.
    /// </summary>
    private int _collectedIndex;
    private bool _running;
    private RewardUIEarnedText? _earnedText;
    private Action? _onCompleteAction;
    private Action<int>? _onCoinCollectAction;

    public bool OnlyOneWithThisKey => _onlyOneWithThisKey;

    public bool IsActive() => _running;

    public IReadOnlyList<int> Shares => _amountsEarned;

    public void Configure(bool onlyOneWithThisKey, int numCoins = 10) => (_onlyOneWithThisKey, _numCoinsToSpawn) = (onlyOneWithThisKey, numCoins);

    /// <summary>
    /// Keeps the burst's scatter inside <paramref name="room"/>, a box in world units, coins <paramref name="coinSize"/>
    /// across in the manager's own units whole inside it, for coins shown beside other rewards; an empty room leaves
    /// the scatter as it is.
    /// </summary>
    public void KeepWithin(Point2 room, float coinSize)
    {
        if (room.X <= 0 || room.Y <= 0)
            return;
        var coin = coinSize * Node.LossyScale.X;
        // Leaves room for half a coin at each edge: a room 120 wide with coins 60 across gives
        // (120 - 60) / 2 = 30, so a coin's edge reaches 60, just the room's side. A coin wider
        // than the room gives 0, and the upper bound means the scatter can shrink but not grow.
        _spawnPossibleOffsetValues = new Point2(Math.Clamp((room.X - coin) / 2, 0, _spawnPossibleOffsetValues.X),
            Math.Clamp((room.Y - coin) / 2, 0, _spawnPossibleOffsetValues.Y));
    }

    public void SetOnCompleteAction(Action? action) => _onCompleteAction = action;

    public void SetOnCoinCollectAction(Action<int>? action) => _onCoinCollectAction = action;

    public void Init(SceneNode destination, Events.Mould<FlyToTargetUI> coinTemplate, int coinsEarned, Point2? pos, RewardUIEarnedText? earnedText)
    {
        if (_running)
        {
            Log.Error("CoinRewardUIManager already running. Cannot have concurrent runs");
            return;
        }
        _flyToDestination = destination;
        _coinTemplate = coinTemplate;
        _coinParent ??= Node;
        // Moved before the coins are made, because their starting points are offsets from this
        // position.
        if (pos is { } p)
            Node.Position = new Point3(p.X, p.Y, Node.Position.Z);
        var n = _numCoinsToSpawn;
        _amountsEarned = new int[n];
        // Whole division leaves a remainder, which the first shares take one each: 23 over 10
        // coins gives three 3s and seven 2s. With 4 over 10, six coins carry 0 but still fly and
        // count as landed.
        for (var i = 0; i < n; i++)
            _amountsEarned[i] = coinsEarned / n + (i < coinsEarned % n ? 1 : 0);
        for (var i = 0; i < n; i++)
        {
            var coin = coinTemplate.Make(_coinParent);
            coin.Node.Name = coinTemplate.Prototype.Node.Name + (i + 1);
            var offset = new Point3(Chance.Cosmetic.Range(-_spawnPossibleOffsetValues.X, _spawnPossibleOffsetValues.X),
                Chance.Cosmetic.Range(-_spawnPossibleOffsetValues.Y, _spawnPossibleOffsetValues.Y), 0);
            coin.Node.Position = new Point3(Node.Position.X + offset.X, Node.Position.Y + offset.Y, coin.Node.Position.Z);
            coin.Init(destination, false, null);
            coin.SetCompleteCallback(UpdateCoinText);
            _coins.Add(coin);
        }
        _coinsEarned = coinsEarned;
        _earnedText = earnedText;
        _collectedIndex = 0;
    }

    public void Begin()
    {
        _running = true;
        _earnedText?.Animate();
        StartRoutine(ShowCoins());
    }

    private IEnumerator ShowCoins()
    {
        // The appear sound plays once for the whole burst; the collect sound plays for each
        // landing.
        PlaySound(_coinsAppearSoundId);
        foreach (var coin in _coins)
        {
            coin.StartAnimation();
            yield return Wait.Seconds(_delayBetweenCoins);
        }
    }

    private void UpdateCoinText()
    {
        if (MainMenuMetaController.Instance == null)
            return;
        PlaySound(_coinCollectedSoundId);
        _onCoinCollectAction?.Invoke(_amountsEarned[_collectedIndex]);
        _collectedIndex++;
    }

    protected override void Update()
    {
        if (!_running || _collectedIndex < _numCoinsToSpawn)
            return;
        // Cleared before the action runs, so IsActive already reads false inside it and a later
        // Update cannot complete the burst again.
        _running = false;
        _onCompleteAction?.Invoke();
        Destroy(Node);
    }

    public static void PlaySound(string? id)
    {
        if (!string.IsNullOrEmpty(id))
            SoundManager.Instance?.Play(id);
    }
}
