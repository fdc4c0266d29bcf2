using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Fades a background image between two colours; a new fade starts from wherever the last one got to.</summary>
public sealed class FadingBackground : SceneActor
{
    private Image _backgroundImage = null!;
    private Rgba _fadeInTargetColor = new(0, 0, 0, 0.6f);
    private Rgba _fadeOutTargetColor = Rgba.Clear;
    private float _duration = 0.25f;

    public bool IsFading { get; private set; }

    public void Configure(Image image, Rgba fadeIn, Rgba fadeOut, float duration)
    {
        _backgroundImage = image;
        _fadeInTargetColor = fadeIn;
        _fadeOutTargetColor = fadeOut;
        _duration = duration;
    }

    public void FadeIn() => StartFade(_fadeInTargetColor);

    public void FadeOut() => StartFade(_fadeOutTargetColor);

    private void StartFade(Rgba target)
    {
        StopAllRoutines();
        IsFading = true;
        StartRoutine(Fade(target));
    }

    // The first frame shows the start colour; the target is set exactly at the end.
    private IEnumerator Fade(Rgba target)
    {
        var start = _backgroundImage.Colour;
        for (var elapsed = 0f; elapsed < _duration; elapsed += Clock.DeltaTime)
        {
            _backgroundImage.Colour = Rgba.Lerp(start, target, Maths.Clamp01(elapsed / _duration));
            yield return null;
        }
        _backgroundImage.Colour = target;
        IsFading = false;
    }
}
