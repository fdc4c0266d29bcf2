/*
 * Runs a positional shake as a routine that steps once a frame. Begin may be called during a
 * shake: the old routine is stopped and a new one starts with a full duration. _running tells
 * whether a shake is under way, and so whether _originalStartPos may be overwritten.
 */
using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Jitters its object for a moment and puts it back where the first of overlapping shakes found it.</summary>
public sealed class ShakeTransformEffect : SceneActor
{
    private float _duration = 0.1f;
    private float _strength = 0.1f;
    private Point2 _currStartPos;
    private Point2 _randomPos;
    private Point2 _originalStartPos;
    private Routine? _running;

    public float Duration { get => _duration; set => _duration = value; }

    public float Strength { get => _strength; set => _strength = value; }

    public void Begin()
    {
        _currStartPos = Node.LocalPosition;
        // During a shake the node may be off its place, so only a first shake records where to
        // return to.
        if (_running is not null)
            _running.Stop();
        else
            _originalStartPos = _currStartPos;
        _running = StartRoutine(Shake());
    }

    private IEnumerator Shake()
    {
        var timer = 0f;
        for (var step = 0; ; step++)
        {
            if (timer >= _duration)
            {
                Node.LocalPosition = _originalStartPos;
                _running = null;
                yield break;
            }
            timer += Clock.DeltaTime;
            // Steps 0, 1, 3, 5 jitter; 2, 4, 6 return to this shake's start.
            if (step < 2 || step % 2 == 1)
            {
                var angle = Chance.Cosmetic.Range(0f, 360f);
                // The square root spreads points evenly over the disc; a plain random radius would
                // crowd them at the centre.
                var radius = MathF.Sqrt(Chance.Cosmetic.Value);
                _randomPos = _currStartPos + Point2.FromAngle(angle) * (radius * _strength);
                Node.LocalPosition = _randomPos;
            }
            else
            {
                Node.LocalPosition = _currStartPos;
            }
            yield return null;
        }
    }
}
