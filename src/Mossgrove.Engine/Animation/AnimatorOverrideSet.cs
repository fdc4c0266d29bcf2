namespace Mossgrove.Engine;

/// <summary>Replacement clips by the name of the clip they stand in for (one set per powerup type, for example).</summary>
public sealed class AnimatorOverrideSet
{
    private readonly Dictionary<string, AnimationClip> _clips = new();

    public AnimatorOverrideSet(string name) => Name = name;

    public string Name { get; }

    /// <summary>Moves on with every change, so that an animator can tell its clips still stand as it found them.</summary>
    internal int Version { get; private set; }

    public AnimatorOverrideSet Set(string originalClipName, AnimationClip replacement)
    {
        _clips[originalClipName] = replacement;
        Version++;
        return this;
    }

    public AnimationClip Resolve(AnimationClip original) => _clips.GetValueOrDefault(original.Name) ?? original;
}
