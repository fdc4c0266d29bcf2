namespace Mossgrove.Match3;

/// <summary>One wave of new jelly laid by one match or powerup, shown one tile after another in the order laid.</summary>
public sealed class JellyAnimationSequence
{
    public int Index;
    public readonly List<JellyObstacle> Jellies = new();

    public JellyAnimationSequence(JellyObstacle first) => Jellies.Add(first);

    public bool IsComplete() => Index >= Jellies.Count;
}
