using System.Runtime.CompilerServices;

namespace Mossgrove.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null, so every
/// "is it still there" test in the game reads the same way whether the object was never set or has gone.
/// Identity (hash and reference equality) survives destruction, so destroyed objects stay usable as map keys.
/// </summary>
public abstract class EngineObject
{
    private static int _nextId;

    private string _name;

    protected EngineObject(string name)
    {
        _name = name;
        InstanceId = Interlocked.Increment(ref _nextId);
    }

    public virtual string Name
    {
        get => _name;
        set => _name = value;
    }

    /// <summary>Objects made so far, in the whole process: a frame that made many built pieces, effects or a screen.</summary>
    public static int MadeSoFar => Volatile.Read(ref _nextId);

    /// <summary>Unique per process; stable for the object's whole life.</summary>
    public int InstanceId { get; }

    /// <summary>True once destruction has taken effect, at the end of the frame that asked for it.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the moment destruction was asked for until it takes effect.</summary>
    public bool IsDestroying { get; internal set; }

    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] EngineObject? obj) =>
        obj is not null && !obj.IsDestroyed;

    // Inlined: the game asks whether an object is still there many thousand times a frame, and in precompiled code
    // each such test was otherwise a call through a stub; against a literal null it folds to a test of one field.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aAbsent = a is null || a.IsDestroyed;
        var bAbsent = b is null || b.IsDestroyed;
        if (aAbsent || bAbsent)
            return aAbsent && bAbsent;
        return ReferenceEquals(a, b);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);
    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
    public override string ToString() => Name;

    /// <summary>Destroys a node or a single component at the end of the frame, or after a delay in game seconds.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds = 0)
    {
        if (!IsAlive(obj))
            return;
        World.Current.Destroy(obj, delaySeconds);
    }

    internal abstract void DestroyNow();
}
