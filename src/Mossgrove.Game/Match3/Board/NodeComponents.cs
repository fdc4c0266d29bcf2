using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Components added as their maker builds them.</summary>
internal static class NodeComponents
{
    /// <summary>
    /// Adds a component the caller has made and hands it back. A node's <c>AddComponent&lt;T&gt;()</c> makes its
    /// component through the runtime's generic activator in precompiled code; the board's pieces and effects, built
    /// by the hundred in every level, make theirs directly.
    /// </summary>
    public static T Attach<T>(this SceneNode node, T actor) where T : SceneActor
    {
        node.AddComponent(actor);
        return actor;
    }
}
