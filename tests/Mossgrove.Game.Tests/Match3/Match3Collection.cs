namespace Mossgrove.Game.Tests.Match3;

/// <summary>
/// Board tests reset the process-wide statics and make their world current, so they run on their own: one at a
/// time and never beside another collection.
/// </summary>
[CollectionDefinition("Match3", DisableParallelization = true)]
public sealed class Match3Collection
{
}
