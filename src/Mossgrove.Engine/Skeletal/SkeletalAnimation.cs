namespace Mossgrove.Engine;

/// <summary>What one animation does to one bone: offsets from the bone's setup pose, and picture swaps.</summary>
public sealed class BoneTimeline
{
    public BoneTimeline(string bone) => Bone = bone;

    public string Bone { get; }

    /// <summary>Added to the setup position (surface pixels).</summary>
    public Curve? X { get; set; }

    public Curve? Y { get; set; }

    /// <summary>Added to the setup rotation (degrees, counter-clockwise).</summary>
    public Curve? Rotation { get; set; }

    /// <summary>Multiplies the setup scale on both axes; <see cref="ScaleY"/> then multiplies the vertical one alone.</summary>
    public Curve? Scale { get; set; }

    public Curve? ScaleY { get; set; }

    /// <summary>The picture's opacity, 0..1.</summary>
    public Curve? Alpha { get; set; }

    /// <summary>Pictures in time order; the last one at or before the time is shown (null hides the picture).</summary>
    // Made with room: an empty list of a value type shares a framework array set up by code compiled at run time.
    public List<(float Time, string? Sprite)> Swaps { get; } = new(2);
}

/// <summary>A named animation of a skeleton: bone timelines over a fixed duration.</summary>
public sealed class SkeletalAnimation
{
    private readonly Dictionary<string, BoneTimeline> _timelines = new(StringComparer.Ordinal);

    public SkeletalAnimation(string name, float duration)
    {
        Name = name;
        Duration = Math.Max(0, duration);
    }

    public string Name { get; }

    public float Duration { get; }

    // The concrete collection, so that walking it each frame allocates no enumerator.
    public Dictionary<string, BoneTimeline>.ValueCollection Timelines => _timelines.Values;

    /// <summary>The bone's timeline in this animation, made on first use.</summary>
    public BoneTimeline this[string bone] => _timelines.TryGetValue(bone, out var t) ? t : _timelines[bone] = new BoneTimeline(bone);

    public SkeletalAnimation Move(string bone, Action<BoneTimeline> keys)
    {
        keys(this[bone]);
        return this;
    }

    public BoneTimeline? Find(string bone) => _timelines.GetValueOrDefault(bone);
}
