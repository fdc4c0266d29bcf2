/*
 * Holds what reward icon kinds share: animator triggers, sparkles, glow, the fly-to-counter step
 * and the choice of picture. A subclass draws the reward in SetIcon, while the methods here mostly
 * set a trigger and return. Work that must wait for an animation to finish is registered on
 * AnimatorStateHandler and runs when the show or hide state is left. The parts are nullable and
 * checked at use, so a kind built without a glow, animator or fly-to part skips those steps.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// The one widget that shows an event reward anywhere: reward dialogs, step rows, bars, offers. It pops in and out
/// by its animator, shimmers, and flies to a counter, playing the collect sound on arrival. Each kind draws its own
/// amount; <see cref="SetIcon"/> binds it to a reward.
/// </summary>
public abstract partial class BaseEventRewardIcon : SceneActor
{
    public const string REWARD_COLLECTED_SOUND_ID = "event_reward_collect";

    /// <summary>
    /// The values are compared one by one in ShowIcon, not tested as bits, so a new combination has
    /// to be added to both of its conditions.
    /// </summary>
    public enum IdleSparkleType { NONE = 0, GLOW = 1, SPARKLE = 2, GLOW_AND_SPARKLE = 3 }

    public enum TextPosition { NONE = 0, BOTTOM = 1, TOP = 2, CENTER = 3 }

    /// <summary>The state indices the icon's animator reports.</summary>
    public enum AnimatorStates { ShowEventRewardIcon = 0, HideEventRewardIcon = 1 }

    protected Image? _rewardImage;
    protected Button? _showDescriptionButton;
    protected Image? _showDescriptionImage;
    protected Animator? _rewardIconAnimator;
    protected AnimatorStateHandler? _rewardIconAnimatorStateHandler;
    /// <summary>
    /// Trigger names have to match those the icon's animator is built with, since the string is the
    /// only link between them.
    /// </summary>
    protected string _showIconTrigger = "ShowIconTrigger";
    protected string _hideIconTrigger = "HideIconTrigger";
    protected string _immediatelyHideIconTrigger = "ImmediatelyHideIconTrigger";
    protected string _shimmerIconTrigger = "ShimmerIconTrigger";
    protected UIFlourish? _flourishController;
    protected Template<TolvaUIParticle>? _idleSparkles;
    protected SceneNode? _backGlowObject;
    protected SceneNode? _particlesForegroundParent;
    protected FlyToTargetUI? _flyToTargetController;
    protected Point2 _flyToTargetDestScale = new(180, 180);
    /// <summary>
    /// The one sparkle instance of this icon, made by the first successful PlaySparkles and reused
    /// by later calls.
    /// </summary>
    protected TolvaUIParticle? _activeIdleSparkles;

    /// <summary>
    /// Null until a kind's SetIcon stores a reward; the chest's SetIcon stores none, so readers
    /// must allow for null.
    /// </summary>
    public EventRewardParameter? RewardParameters { get; protected set; }

    /// <summary>The slot the icon belongs to, set by whoever places it.</summary>
    public SceneNode? SlotParent { get; set; }

    public Sprite? RewardSprite => _rewardImage?.Sprite;

    public abstract void SetIcon(EventRewardParameter reward, bool showText);

    /// <summary>
    /// This hook and the two below do nothing by default, so callers can use them on any kind of
    /// icon without checking which one they hold.
    /// </summary>
    public virtual void SetTextPosition(TextPosition position) { }

    public virtual void HideIconBacking(bool removeIconPadding) { }

    public virtual void SetUpShowDescriptionButton(Action? onClickAction) { }

    protected override void Awake()
    {
        // The description button starts dead and its picture hidden;
        // ChestEventRewardIcon.SetUpDescriptionPanel turns both on once there is a panel to open.
        if (_showDescriptionButton != null)
            _showDescriptionButton.Interactable = false;
        if (_showDescriptionImage != null)
            _showDescriptionImage.Enabled = false;
    }

    public void ShowIcon(bool doFlourish, IdleSparkleType idleSparkleType)
    {
        // GLOW_AND_SPARKLE passes both this test and the next, GLOW only this one, and NONE
        // neither, which leaves just the show trigger and the optional flourish.
        if (idleSparkleType is IdleSparkleType.GLOW or IdleSparkleType.GLOW_AND_SPARKLE)
            _backGlowObject?.SetActive(true);
        if (idleSparkleType is IdleSparkleType.SPARKLE or IdleSparkleType.GLOW_AND_SPARKLE)
            PlaySparkles();
        _rewardIconAnimator?.SetTrigger(_showIconTrigger);
        if (doFlourish)
            _flourishController?.Play(true, true);
    }

    public void HideIcon(bool doFlourish)
    {
        // The glow stays lit until the hide state is left, so it doesn't vanish ahead of the
        // picture; the sparkles are stopped at once instead. A glow that is already off needs no
        // listener.
        if (_backGlowObject is { ActiveSelf: true } glow)
            _rewardIconAnimatorStateHandler?.AddListenerExit((int)AnimatorStates.HideEventRewardIcon, () => glow.SetActive(false));
        _activeIdleSparkles?.UIParticle?.Stop();
        _rewardIconAnimator?.SetTrigger(_hideIconTrigger);
        if (doFlourish)
            _flourishController?.Play(true, true);
    }

    public void ImmediatelyHideIcon() => _rewardIconAnimator?.SetTrigger(_immediatelyHideIconTrigger);

    public void HideAndDestroy()
    {
        // Registered before HideIcon sets the trigger, so the listener is in place when the hide
        // state ends. Destroying the node here directly would cut the hide animation off.
        _rewardIconAnimatorStateHandler?.AddListenerExit((int)AnimatorStates.HideEventRewardIcon, () => Destroy(Node));
        HideIcon(false);
    }

    public void Shimmer()
    {
        PlaySparkles();
        _rewardIconAnimator?.SetTrigger(_shimmerIconTrigger);
    }

    private void PlaySparkles()
    {
        if (_idleSparkles == null || _particlesForegroundParent == null)
            return;
        // Creation is tried again on a later call if the factory had no instance this time;
        // otherwise the existing particles are only restarted, so repeated shimmers don't pile up
        // instances.
        _activeIdleSparkles ??= UIParticleFactory.Instance?.CreateSingleInstance(_particlesForegroundParent, _idleSparkles);
        _activeIdleSparkles?.RestartSystem();
    }

    /// <summary>
    /// The callback runs on leaving the show state, that is after the icon has popped in, not when
    /// ShowIcon is called.
    /// </summary>
    public void SetIconShownCallback(Action callback) => _rewardIconAnimatorStateHandler?.AddListenerExit((int)AnimatorStates.ShowEventRewardIcon, callback);

    public void SetIconHiddenCallback(Action callback) => _rewardIconAnimatorStateHandler?.AddListenerExit((int)AnimatorStates.HideEventRewardIcon, callback);

    /// <summary>Fits the icon to the smaller side of the box it is to fill.</summary>
    public void SetIconScale(float width, float height)
    {
        var own = GetComponent<RectBox>()!.SizeDelta;
        // One factor serves both axes, so the proportions hold: a 100 by 150 box and an icon 200
        // wide give 100 / 200 = 0.5. The icon needs a RectBox, and its side used as divisor must
        // not be zero.
        var s = width <= height ? width / own.X : height / own.Y;
        Node.LocalScale = new Point3(s, s, 1);
    }

    public void SetParticleParent(SceneNode parent) => _particlesForegroundParent = parent;

    public void FlipVisual()
    {
        if (_rewardImage == null)
            return;
        // Only the sign of X changes, so a size already set on the picture is kept and a second
        // call turns it back.
        var scale = _rewardImage.Node.LocalScale;
        _rewardImage.Node.LocalScale = new Point3(-scale.X, scale.Y, scale.Z);
    }

    /// <summary>Flies to the counter; without a fly-to part nothing moves and the action never runs.</summary>
    public virtual void BeginFlyToEndPoint(SceneNode dest, Action? completeAction, float? newSpeed)
    {
        if (_flyToTargetController == null)
            return;
        _flyToTargetController.InitAndControlScale(dest, _flyToTargetDestScale, newSpeed);
        // Set before StartAnimation so that arrival can't be missed. The sound comes first, so it
        // is started even if the action then destroys the icon.
        _flyToTargetController.SetCompleteCallback(() =>
        {
            PlaySfx();
            completeAction?.Invoke();
        });
        _flyToTargetController.StartAnimation();
    }

    public void PlaySfx() => SoundManager.Instance?.Play(REWARD_COLLECTED_SOUND_ID);

    public virtual void OnIconPress() => Log.Error("ICON PRESS");

    /// <summary>The picture of a reward type, as every icon kind draws it.</summary>
    public static string SpriteOf(EventRewardParameter reward) => SpriteOf(reward.EventReward);

    /// <summary>
    /// Fixed and infinite boosters share a picture, so only the amount tells them apart, while
    /// infinite lives have their own. A type not listed gets the star instead of an exception.
    /// </summary>
    public static string SpriteOf(EventRewardType type) => type switch
    {
        EventRewardType.Coins => "icons/coin",
        EventRewardType.Lives => "icons/heart_full",
        EventRewardType.ExtraMaxLives => "icons/heart_plus",
        EventRewardType.InfiniteLives => "shop/lives_infinite",
        EventRewardType.Rockets or EventRewardType.InfiniteRockets => "icons/booster_rocket",
        EventRewardType.Bombs or EventRewardType.InfiniteBombs => "icons/booster_bomb",
        EventRewardType.DiscoBalls or EventRewardType.InfiniteDiscoBalls => "icons/booster_disco",
        EventRewardType.Hammers => "hud/icon_hammer",
        EventRewardType.HorizontalSweepers => "hud/icon_arrow_h",
        EventRewardType.VerticalSweepers => "hud/icon_arrow_v",
        EventRewardType.Shufflers => "hud/icon_shuffle",
        EventRewardType.GreenCash => "icons/cash",
        EventRewardType.x2Multiplier => "icons/clock",
        EventRewardType.IdleSkin => "icons/skin",
        EventRewardType.Currency_3 => "icons/token",
        EventRewardType.Custom => "icons/gift",
        _ => "icons/star",
    };
}
