using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>An image whose picture follows the icon's look: in progress, ready to claim, expired.</summary>
public sealed class ProgressBarEventSwappableVisual
{
    public Image Image = null!;
    public Sprite? InProgressSprite;
    public Sprite? ReadySprite;
    public Sprite? ExpiredSprite;
}

/// <summary>
/// A column icon with a round meter of the current step: collected pieces fly in, the meter sweeps through every
/// step passed, and the badge counts the steps waiting to be claimed.
/// </summary>
public abstract partial class BaseRadialEventIcon<T> : BaseEventIcon where T : class
{
    public const string COLLECT_ANIMATION_TRIGGER = "SQUISH";
    public const string STEP_COMPLETE_ANIMATION_TRIGGER = "COMPLETE";
    public const string STEP_INDEX_ANIMATION_INT = "STEP_INDEX";

    protected RadialProgressTracker? _radialProgressTracker;
    protected List<SceneNode> _iconLibrary = new();
    protected CollectionEventFlyingItemSystem? _flyingItemSystem;
    protected string _flyingItemSpawnSfx = "";
    protected string _flyingItemCollectSfx = "event_item_collect";
    protected UIFlourish? _flourishController;
    protected Animator? _animator;
    protected bool _setStepIconWithAnimation;
    protected List<ProgressBarEventSwappableVisual> _swappableVisuals = new();
    protected SceneNode? _readyTextObject;
    protected SceneNode? _expiredTextObject;
    protected int _flyingItemActiveLimit = 6;

    public RadialProgressTracker? Tracker => _radialProgressTracker;
    public CollectionEventFlyingItemSystem? FlyingItems => _flyingItemSystem;

    public abstract T? GetEventOrganizer();

    /// <summary>
    /// The update of a visit: the level's pieces fly in (<paramref name="amount"/> of them, each worth
    /// <paramref name="multiplier"/>) unless <paramref name="fly"/> is false, the ring sweeps to the new progress unless
    /// the icon has <paramref name="ceased"/> collecting, then the badge; the organizer's icon part ends either way.
    /// </summary>
    protected IEnumerator FlyAndSweep(string eventID, T organizer, BaseEventOrganizer owner, int amount, int multiplier, bool fly, bool ceased)
    {
        if (_flyingItemSystem != null && fly && amount > 0)
        {
            _flyingItemSystem.Run(eventID, _flyingItemActiveLimit, amount / multiplier, multiplier, _flyingItemSpawnSfx, OnCollect, null);
            while (_flyingItemSystem.IsRunning)
                yield return null;
        }
        if (_radialProgressTracker == null || ceased)
        {
            UpdateNotifiers();
            owner.IconUpdateDone();
            yield break;
        }
        UpdateRadialProgressTracker(organizer, false);
        while (!_radialProgressTracker.IsDone)
            yield return null;
        UpdateNotifiers();
        owner.IconUpdateDone();
    }

    protected abstract void UpdateRadialProgressTracker(T organizer, bool setImmediate);

    protected virtual void SetIcon(int index)
    {
        if (_setStepIconWithAnimation)
            _animator?.SetInteger(STEP_INDEX_ANIMATION_INT, index);
        else if (_iconLibrary.Count > 0)
            for (var i = 0; i < _iconLibrary.Count; i++)
                _iconLibrary[i].SetActive(i == index);
    }

    protected virtual void OnStepComplete(int index)
    {
        SetIcon(index);
        UpdateNotifiers();
        if (!string.IsNullOrEmpty(_eventStepCompleteSFX))
            SoundManager.TryPlay(_eventStepCompleteSFX);
        _animator?.SetTrigger(STEP_COMPLETE_ANIMATION_TRIGGER);
    }

    protected virtual void OnCollect()
    {
        if (!string.IsNullOrEmpty(_flyingItemCollectSfx))
            SoundManager.TryPlayRestart(_flyingItemCollectSfx);
        _flourishController?.Play(true, true);
        _animator?.SetTrigger(COLLECT_ANIMATION_TRIGGER);
    }

    /// <summary>The badges of this icon's column show the count; the others stay hidden.</summary>
    protected void ShowBadges(int count, EventDialogFactory.IconLocation location)
    {
        // One badge may serve several locations: it shows when any entry of this location asks for it.
        foreach (var info in _notifierInfos.Where(i => i.IconLocation != location))
            info.NotifierParentObject?.SetActive(false);
        foreach (var info in _notifierInfos.Where(i => i.IconLocation == location))
        {
            info.NotifierParentObject?.SetActive(count > 0);
            if (count > 0 && info.NotifierText != null)
                info.NotifierText.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    protected void ShowReadyLook()
    {
        if (_readyTextObject != null)
        {
            _readyTextObject.SetActive(true);
            _timerText?.Node.SetActive(false);
            _expiredTextObject?.SetActive(false);
        }
        foreach (var v in _swappableVisuals)
            if (v.ReadySprite != null)
                v.Image.Sprite = v.ReadySprite;
    }

    protected void ShowInProgressLook()
    {
        if (_readyTextObject != null)
        {
            _readyTextObject.SetActive(false);
            _timerText?.Node.SetActive(true);
            _expiredTextObject?.SetActive(false);
        }
        foreach (var v in _swappableVisuals)
            if (v.InProgressSprite != null)
                v.Image.Sprite = v.InProgressSprite;
    }

    protected void ShowExpiredLook()
    {
        if (_expiredTextObject != null)
        {
            _expiredTextObject.SetActive(true);
            _timerText?.Node.SetActive(false);
            _readyTextObject?.SetActive(false);
        }
        _radialProgressTracker?.SetExpired();
        foreach (var v in _swappableVisuals)
            if (v.ExpiredSprite != null)
                v.Image.Sprite = v.ExpiredSprite;
    }
}
