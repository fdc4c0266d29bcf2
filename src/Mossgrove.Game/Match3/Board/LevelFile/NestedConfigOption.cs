/*
 * Holds a single integer setting, zero until one is assigned.
 */
namespace Mossgrove.Match3;

public sealed class NestedConfigOption
{
    public int IntConfig;
}
