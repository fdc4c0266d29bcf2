/*
 * Shows one bulb's colour and moves it to the next one on the cabinet's request. InitColor sets
 * the colour at once, while AnimateChangeColor runs DoChangeColor as a routine that calls back
 * when done. Match stops any running fade, shows the lit picture and sets _matched, after which
 * further colour changes are refused.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// One bulb of a lightbulb cabinet. Its glow fades from colour to colour with the cabinet's cycle and its glass
/// takes the colour's own picture; a hit lights it for good.
/// </summary>
public sealed partial class LightbulbPiece : SceneActor
{
    public const string MATCH_TRIGGER = "MATCH";

    private SpriteRenderer? _rend;
    private List<PieceTypeColorPair> _pieceTypeColorPairs = new();
    private List<SpriteRenderer> _visualsToColorTransition = new();
    private float _colorTransitionDuration = 0.25f;
    private Animator? _animator;
    private Template<PieceTypeParticleRecolorer>? _onMatchedEffectTemplate;
    /// <summary>
    /// During a fade this is still the old colour; it changes only when the fade completes.
    /// </summary>
    private PieceType _currentColor;
    private bool _matched;
    private List<PieceTypeSpritePair> _offSprites = new();
    private List<PieceTypeSpritePair> _onSprites = new();
    private Routine? _step;

    public PieceType CurrentColor => _currentColor;

    public bool IsLit => _matched;

    protected override void Awake()
    {
        // The animator stays off until Match turns it on to play the flare.
        if (_animator != null)
            _animator.Enabled = false;
    }

    public void InitColor(PieceType colour)
    {
        _currentColor = colour;
        ShowGlass(colour);
        if (_pieceTypeColorPairs.Find(p => p.PieceType == colour) is { } pair)
            Tint(pair.Color);
    }

    public void Match()
    {
        // A stopped fade does not call back, so the cabinet relies on its other bulbs to report
        // the step. The bulb then lights in _currentColor, the colour from before the fade.
        StopStep();
        ObstacleBreakEffect.Spawn(_onMatchedEffectTemplate, Node.Parent, Node.Position, _currentColor);
        if (_rend != null && PieceTypeSpritePair.GetPairFromList(_currentColor, _onSprites)?._sprite is { } lit)
            _rend.Sprite = lit;
        if (_animator != null)
        {
            _animator.Enabled = true;
            _animator.SetTrigger(MATCH_TRIGGER);
        }
        _matched = true;
    }

    public void AnimateChangeColor(PieceType colour, Action? callback)
    {
        if (_matched)
            return;
        StopStep();
        _step = StartRoutine(DoChangeColor(colour, callback));
    }

    private void StopStep()
    {
        StopRoutine(_step);
        _step = null;
    }

    public System.Collections.IEnumerator DoChangeColor(PieceType colour, Action? callback)
    {
        // Starting from the glow's present tint lets a fade that replaces an unfinished one go on
        // without a jump.
        var from = _visualsToColorTransition.Count > 0 ? _visualsToColorTransition[0].Colour : _rend?.Colour ?? Rgba.White;
        var to = _pieceTypeColorPairs.Find(p => p.PieceType == colour)?.Color ?? new Rgba(0, 0, 0, 0);
        // Squared distance over red, green, blue and alpha, so equal colours give 0 and skip the
        // fade.
        var d = (to.R - from.R) * (to.R - from.R) + (to.G - from.G) * (to.G - from.G) + (to.B - from.B) * (to.B - from.B)
            + (to.A - from.A) * (to.A - from.A);
        // The same colour again (a colour listed twice) is a step already done; the cabinet must still hear of it.
        if (d < 1e-10f)
        {
            _currentColor = colour;
            callback?.Invoke();
            yield break;
        }
        var elapsed = 0f;
        var swapped = false;
        // With a duration of zero the loop is not entered, so the division inside it is not
        // reached.
        while (elapsed < _colorTransitionDuration)
        {
            var t = Maths.Clamp(elapsed / _colorTransitionDuration, 0, 1);
            Tint(Rgba.Lerp(from, to, t));
            // The glass changes picture half way, while the glow is between the two colours.
            if (!swapped && t >= 0.5f)
            {
                ShowGlass(colour);
                swapped = true;
            }
            elapsed += Clock.DeltaTime;
            yield return null;
        }
        // The final values are set again because the loop can end early. At 0.25 seconds, a frame
        // that jumps from 0.1 to 0.3 skips both the half-way swap and the last tint. The callback
        // comes last, when the bulb already has its new colour.
        _currentColor = colour;
        ShowGlass(colour);
        Tint(to);
        callback?.Invoke();
    }

    private void ShowGlass(PieceType colour)
    {
        // Without an off picture for the colour, the glass keeps the one it has.
        if (_rend != null && PieceTypeSpritePair.GetPairFromList(colour, _offSprites)?._sprite is { } sprite)
            _rend.Sprite = sprite;
    }

    private void Tint(Rgba colour)
    {
        foreach (var visual in _visualsToColorTransition)
            visual.Colour = colour;
    }
}
