namespace Mossgrove.Engine;

/// <summary>One bone of a skeleton: a pivot in its parent's space, with an optional picture drawn at it.</summary>
/// <param name="Parent">The parent bone's name; null for a root bone. Parents come before their children.</param>
/// <param name="Sprite">The picture hung on the bone (its pivot on the bone), or null for a bare pivot.</param>
public sealed record BoneData(string Name, string? Parent, string? Sprite, Point2 Position, float Rotation = 0, float Scale = 1);

/// <summary>
/// A skeleton's bones and its named animations. Bones are drawn in list order within each parent, so a parent
/// is drawn before its children: put a bare pivot first where a part must lie behind its parent.
/// </summary>
public sealed class SkeletonData
{
    private readonly List<BoneData> _bones = new();
    private readonly Dictionary<string, SkeletalAnimation> _animations = new(StringComparer.Ordinal);

    public SkeletonData(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<BoneData> Bones => _bones;

    public IReadOnlyCollection<SkeletalAnimation> Animations => _animations.Values;

    public SkeletonData Bone(string name, string? parent, string? sprite, Point2 position, float rotation = 0, float scale = 1)
    {
        if (parent is not null && _bones.All(b => b.Name != parent))
            throw new ArgumentException($"Bone \"{name}\" of skeleton \"{Name}\" names an unknown parent \"{parent}\"");
        _bones.Add(new BoneData(name, parent, sprite, position, rotation, scale));
        return this;
    }

    public SkeletonData Animation(SkeletalAnimation animation)
    {
        foreach (var timeline in animation.Timelines)
            if (_bones.All(b => b.Name != timeline.Bone))
                throw new ArgumentException($"Animation \"{animation.Name}\" of skeleton \"{Name}\" moves an unknown bone \"{timeline.Bone}\"");
        _animations[animation.Name] = animation;
        return this;
    }

    public SkeletalAnimation? FindAnimation(string name) => _animations.GetValueOrDefault(name);
}
