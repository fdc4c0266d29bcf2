/*
 * Releasing the pointer plays a sound and starts SlideToggle, which moves the knob frame by frame,
 * settles the new state through SetToggle and then tells the listeners. _isOn keeps its old value
 * until the knob lands. _animatingSlide is raised for the whole slide, and OnPointerUp ignores
 * releases while it is.
 */
using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>An on/off switch whose knob slides; a tap while it slides is ignored, and the change is told once it has landed.</summary>
public sealed class ToggleSwitch : SceneActor, IPointerDownHandler, IPointerUpHandler
{
    public RectBox? _toggleSlider { get; set; }
    public bool _isOn { get; private set; }
    public Point2 _toggleSliderOffPosition { get; set; }
    public Point2 _toggleSliderOnPosition { get; set; }
    public float _slideTime { get; set; } = 0.15f;
    public Image? _backgroundImage { get; set; }
    public Sprite? _backgroundOffSprite { get; set; }
    public Sprite? _backgroundOnSprite { get; set; }
    public string _toggleOnSoundID { get; set; } = "";
    public string _toggleOffSoundID { get; set; } = "";
    public bool _alwaysPlayToggleSFX { get; set; }
    public UiEvent<bool> _valueChanged { get; } = new();
    public bool _animatingSlide { get; private set; }

    /// <summary>At once and silently, with no change told: for setting the switch from stored settings.</summary>
    public void SetToggle(bool isOn)
    {
        _isOn = isOn;
        if (_toggleSlider != null)
            _toggleSlider.AnchoredPosition = isOn ? _toggleSliderOnPosition : _toggleSliderOffPosition;
        if (_backgroundImage != null)
            _backgroundImage.Sprite = isOn ? _backgroundOnSprite : _backgroundOffSprite;
    }

    public void OnPointerDown(PointerEventData e)
    {
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (_animatingSlide)
            return;
        // _isOn is still the state being left, so an on switch plays the off sound.
        var sound = _isOn ? _toggleOffSoundID : _toggleOnSoundID;
        if (SoundManager.Instance != null && sound.Length > 0)
            SoundManager.Instance.Play(sound, _alwaysPlayToggleSFX);
        StartRoutine(SlideToggle(!_isOn));
    }

    public IEnumerator SlideToggle(bool isOn)
    {
        _animatingSlide = true;
        var from = isOn ? _toggleSliderOffPosition : _toggleSliderOnPosition;
        var to = isOn ? _toggleSliderOnPosition : _toggleSliderOffPosition;
        // With 0.15 seconds and frames of 0.1 the knob goes to two thirds, then to the end, as the
        // clamp stops it overshooting. A slide time of 0 skips the loop and lands at once.
        for (var t = 0f; t < _slideTime;)
        {
            t += Clock.DeltaTime;
            if (_toggleSlider != null)
                _toggleSlider.AnchoredPosition = Point2.Lerp(from, to, Maths.Clamp01(t / _slideTime));
            yield return null;
        }
        SetToggle(isOn);
        // The state is set before this call, so a listener that reads _isOn sees the new value.
        _valueChanged.Invoke(_isOn);
        // The flag stays up until the frame ends, so a release later in the landing frame does not
        // start another slide.
        yield return Wait.EndOfFrame;
        _animatingSlide = false;
    }
}
