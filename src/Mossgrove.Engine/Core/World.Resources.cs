namespace Mossgrove.Engine;

public sealed partial class World
{
    internal Dictionary<(Type, string), object?> ResourceCache { get; } = new();
}
