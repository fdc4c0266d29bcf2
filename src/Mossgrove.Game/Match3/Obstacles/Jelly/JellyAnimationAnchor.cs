using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The pivot under which jelly's visuals sit while it grows in from one side.</summary>
public sealed record JellyAnimationAnchor(SpawnOrigin PivotOrigin, SceneNode PivotParent);
