using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>
/// One balance of the idle top bar: what the player can spend now (amounts still flying to it are not yet shown), a
/// pulse and a burst when something lands, and a bubble that says what the currency is for.
/// </summary>
public sealed class CurrencyDisplay : SceneActor
{
    public const string PULSE = "PULSE";
    public const int PARTICLE_LIMIT = 10;

    public Currency _currencyType;
    public Label _text = null!;
    public Counter? _counter;
    public SceneNode? _particleParent;
    public Template<TolvaUIParticle>? _uiParticleTemplate;
    public Animator? _animator;
    public BusinessUIPopup? _textBubble;
    public string _textBubbleString = "";
    private int _shown = int.MinValue;

    public Currency CurrencyType => _currencyType;

    protected override void Update()
    {
        var value = IdleGame.Instance?.GetCurrencyValue(_currencyType) ?? 0;
        if (value == _shown)
            return;
        // The kit's counter counts up to a new balance; the first reading is shown at once.
        if (_counter != null)
        {
            if (_shown == int.MinValue)
                _counter.SetImmediate(value);
            else
                _counter.Value = value;
        }
        else
            _text.Text = value.ToString("N0", CultureInfo.InvariantCulture);
        _shown = value;
    }

    public void Flourish()
    {
        _animator?.SetTrigger(PULSE);
        // Landings come in quick runs, so the sparkles come from a small pool.
        if (UIParticleFactory.Instance is { } factory && _particleParent != null && _uiParticleTemplate is { } template)
            factory.CreatePooledAndPlay(_particleParent, template, PARTICLE_LIMIT, false);
    }

    public void ShowTextBubble() => _textBubble?.Show(_textBubbleString);
}
