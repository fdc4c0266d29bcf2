/*
 * Each Update asks IdleVideoAd whether the offer is due and passes the answer to the animator as
 * SHOW, so the reel needs no timer of its own. A tap asks again before it opens ShowVideoAdDialog.
 * Build sets _parent, which Update uses without a null check.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The film reel on the map that rises into view while the video offer is due; a tap on it asks the player.</summary>
public sealed partial class IdleVideoAdView : SceneActor
{
    public const string SHOW = "SHOW";
    public const string CLICK_SFX = "video_ad_clicked";

    private static IdleVideoAdView? _instance;

    static IdleVideoAdView() => Statics.Register(() => _instance = null);

    public static IdleVideoAdView? Instance => _instance != null ? _instance : null;

    public Animator? _animator;
    public SceneNode _parent = null!;
    private bool _playAnimation = true;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public bool ShouldShow() => IdleVideoAd.Instance?.ShouldShow() ?? false;

    protected override void Update()
    {
        if (!IdleVideoAd.AreAdsEnabled())
        {
            // Only the child node is switched off, at once and without the sinking clip. This
            // component's own node stays active, so Update can bring the child back.
            if (_parent.ActiveSelf)
                _parent.SetActive(false);
            return;
        }
        if (_playAnimation)
        {
            if (!_parent.ActiveSelf)
                _parent.SetActive(true);
            _animator?.SetBool(SHOW, ShouldShow());
        }
        else
            _animator?.SetBool(SHOW, false);
    }

    public void OnClicked()
    {
        // The hit box sits on _parent, which stays active while the reel is scaled to nothing, so
        // a tap can arrive with no offer due.
        if (!ShouldShow())
            return;
        SoundManager.TryPlay(CLICK_SFX);
        ShowVideoAdDialog.Instance?.OpenDialog();
    }

    public void PlayAnimation() => _playAnimation = true;

    /// <summary>
    /// The next Update clears SHOW, due or not.
    /// </summary>
    public void StopAnimation() => _playAnimation = false;
}
