using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// A recipe for an event icon or dialog of some kind T: dictionaries and the dialog factory hold these where a
/// template of the exact class cannot be named (the kind's own icon or dialog derives from T).
/// </summary>
public sealed class Mould<T> where T : SceneActor
{
    private readonly Func<SceneNode?, T> _make;
    private readonly Func<T> _prototype;

    public Mould(string name, Func<SceneNode?, T> make, Func<T> prototype)
    {
        Name = name;
        _make = make;
        _prototype = prototype;
    }

    public string Name { get; }

    /// <summary>A fresh copy under the parent.</summary>
    public T Make(SceneNode? parent) => _make(parent);

    /// <summary>The uncopied original, which stands for the mould in lookups (a popup key by its dialog).</summary>
    public T Prototype => _prototype();

    public static Mould<T> From<TActor>(Template<TActor> template) where TActor : T, new() =>
        new(template.Name, parent => template.Instantiate(parent), () => template.Prototype);
}
