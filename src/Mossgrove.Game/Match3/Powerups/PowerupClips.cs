using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Clips of the firing powerups, posed by code at a normalised time 0..1 of the clip.</summary>
internal static class PowerupClips
{
    public static AnimationClip Posed(string name, float seconds, Action<float> pose, bool loop = false) =>
        new(name, seconds, loop, Tracks.Float(pose, Curve.Linear(0, 0, seconds, 1)));
}
