/*
 * Drives the bounce flag of a button's animator from a check repeated in every Update.
 * HasItemAvailable looks at upgrades or at store items, as the two flags set by the builder ask,
 * and its answer moves the animator into or out of its bouncing state.
 */
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>Bounces its button while what it leads to has something for the player: an upgrade, or a new store item.</summary>
public class PrizeScreenButton : SceneActor
{
    public const string BOUNCE_KEY = "BOUNCE";

    public bool _checkUpgrades;
    public bool _checkCanBuyStoreItem;
    public Animator? _animator;

    protected override void OnEnable() => _animator?.SetBool(BOUNCE_KEY, false);

    /// <summary>
    /// Without an animator the argument is not evaluated either, so the check and its error logs
    /// are skipped.
    /// </summary>
    protected override void Update() => _animator?.SetBool(BOUNCE_KEY, HasItemAvailable());

    public virtual bool HasItemAvailable()
    {
        // This branch returns on every path, so with both flags set the store is not consulted.
        if (_checkUpgrades)
        {
            if (IdleGame.Instance is not { } idle)
            {
                Log.Error("IdleGame instance missing in PrizeScreenButton");
                return false;
            }
            if (idle.Businesses is null)
            {
                Log.Error("Businesses List is missing in PrizeScreenButton");
                return false;
            }
            foreach (var business in idle.Businesses)
            {
                if (business == null)
                {
                    Log.Error("Business is missing in PrizeScreenButton");
                    // A null entry is logged and passed over, so a later business can still start
                    // the bounce.
                    continue;
                }
                if (business.CanUpgrade())
                    return true;
            }
            return false;
        }
        if (_checkCanBuyStoreItem)
        {
            if (DecorateStoreDialog.Instance is not { } store)
            {
                Log.Error("DecorateStoreDialog instance missing in PrizeScreenButton");
                return false;
            }
            if (store.Slots is null)
            {
                Log.Error("Decorate Slots List is missing in PrizeScreenButton");
                return false;
            }
            return store.Slots.Any(s => s != null && s.ShowNewItemNotification());
        }
        // With neither flag set, as on the decorate mode button, the button stays still.
        return false;
    }
}
