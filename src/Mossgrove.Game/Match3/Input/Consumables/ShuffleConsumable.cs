/*
 * Splits the shuffle between two objects: OnClick runs on the template, asks the input handler for
 * a use and reports it, while Use and OnAnimationComplete run on the instance. Use only covers the
 * view and starts the sign; the board is mixed when the animator reports DONE.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Mixes up the board. Choosing it shows a confirm button; only pressing that spends a unit.</summary>
public sealed partial class ShuffleConsumable : Consumable
{
    public enum AnimationState { NONE = 0, SHOWING = 1, DONE = 2 }

    public const int SHUFFLE_ATTEMPTS = 100;

    private AnimatorStateHandler _animationHandler = null!;
    private Animator _animator = null!;
    private SpriteRenderer? _darkBackground;

    public bool DarkBackgroundShown => _darkBackground != null && _darkBackground.Node.ActiveSelf;

    public override Consumable CreateInstance(SceneNode? parent) => Template.Instantiate(parent);

    /// <summary>The confirm button, run on the chosen template: a fresh instance does the shuffle.</summary>
    public void OnClick()
    {
        HandlePlayerClicks.Instance?.UseConsumable(null);
        // Reported here and not in Use, unlike the hammer and the sweeps, so calling Use by itself
        // spends nothing.
        ReportUse(GameModeMatch3.PowerupCode.SHUFFLE);
    }

    /// <summary>
    /// The target is ignored, since the whole board is mixed; OnClick passes null.
    /// </summary>
    public override void Use(Tile? target)
    {
        _isComplete = false;
        ConsumablesScreen.HideButKeepDepth();
        SoundManager.TryPlay(SoundDictionary.GRINDER_SHOW);
        var camera = Camera2D.Main;
        if (camera != null)
            Node.Position = new Point3(camera.Node.Position.X, camera.Node.Position.Y, 0);
        SweepConsumable.CoverView(_darkBackground);
        _animationHandler.AddListener((int)AnimationState.DONE, OnAnimationComplete);
        _animator.SetTrigger(nameof(AnimationState.SHOWING));
    }

    public void OnAnimationComplete()
    {
        if (_darkBackground != null)
            _darkBackground.Node.SetActive(false);
        ConsumablesScreen.Hide();
        // Shuffles before _isComplete is set, so the use does not count as finished until the call
        // has returned.
        NoMovesRemainingCalculator.Instance?.Shuffle(SHUFFLE_ATTEMPTS, true, false, false);
        _isComplete = true;
        TellTutorial(null);
        Destroy(Node);
    }
}
