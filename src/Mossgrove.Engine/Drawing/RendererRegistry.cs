namespace Mossgrove.Engine;

/// <summary>The enabled renderers of a world, in the order they were enabled (the tie-break of sorting).</summary>
public sealed class RendererRegistry
{
    private readonly Dictionary<Renderer2D, long> _sequence = new();
    private long _next;

    public int Count => _sequence.Count;

    // The concrete collection: the drawer walks it several times a frame, and its enumerator is a struct.
    public Dictionary<Renderer2D, long>.KeyCollection All => _sequence.Keys;

    /// <summary>The renderers in the order of <see cref="All"/>, each with its sequence.</summary>
    internal Dictionary<Renderer2D, long> Sequenced => _sequence;

    internal long SequenceOf(Renderer2D renderer) => _sequence.GetValueOrDefault(renderer);

    internal void Add(Renderer2D renderer) => _sequence.TryAdd(renderer, _next++);

    internal void Remove(Renderer2D renderer) => _sequence.Remove(renderer);
}
