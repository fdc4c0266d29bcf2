/*
 * Writes a star count to a Counter and, when asked, marks the change with a pulse and sparkles.
 * Configure supplies the counter and builds its animator, so it must run before anything can be
 * drawn. The parameterless SetStarsText and SpendStar both end in the two-argument SetStarsText,
 * which sets _numStars and the counter together.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>The stars counter; like the coins counter it shows the number last set.</summary>
public sealed class StarsHUDView : SceneActor
{
    public const string PULSE = "PULSE";

    private Counter? _starsText;
    private Animator? _animator;
    private string _slideInTriggerName = "";
    private SceneNode? _particleParent;
    private Template<TolvaUIParticle>? _particleTemplate = TolvaUIParticle.Sparkles;
    private int _numStars;

    public void Configure(Counter counter)
    {
        _starsText = counter;
        _particleParent = counter.Icon.Node;
        _animator = HudPulse.Build(counter.Node, PULSE);
    }

    public Counter? Counter => _starsText;

    public void SetStarsText(int numStars, bool animate)
    {
        // Kept ahead of the null check, so GetNumStarsShown returns the new number even with no
        // counter configured.
        _numStars = numStars;
        if (_starsText == null)
            return;
        if (animate)
        {
            _starsText.Value = numStars;
            _animator?.SetTrigger(PULSE);
            if (UIParticleFactory.Instance is { } factory && _particleParent != null && _particleTemplate is { } template)
                factory.CreateSingleInstance(_particleParent, template);
        }
        else
        {
            _starsText.SetImmediate(numStars);
        }
    }

    public void SetStarsText() => SetStarsText(ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetNumStars() : 0, false);

    public int GetNumStarsShown() => _numStars;

    /// <summary>
    /// The stored total decides whether the cost can be met, but the display drops from the number
    /// shown: with 5 stored, 3 shown and a cost of 2, the counter reads 1.
    /// </summary>
    public bool SpendStar(int cost)
    {
        if (!ProgressionHandler.HasInstance || ProgressionHandler.Instance!.GetNumStars() < cost)
            return false;
        ProgressionHandler.Instance.SpendStars(cost, "");
        SetStarsText(_numStars - cost, false);
        return true;
    }

    public void SlideIn()
    {
        if (_animator != null && !string.IsNullOrEmpty(_slideInTriggerName))
            _animator.SetTrigger(_slideInTriggerName);
    }
}
