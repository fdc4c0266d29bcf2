namespace Mossgrove.Core;

/// <summary>
/// One rule the shipped content keeps. A rule reads through the game's own loaders, so what it passes the game can
/// load, and reports each fault with its file and field. New content adds its rule to <see cref="ContentVerifier.Rules"/>.
/// </summary>
public interface IContentRule
{
    /// <summary>What the rule holds, as a developer reads it in a report.</summary>
    string Name { get; }

    IEnumerable<ContentProblem> Check(ShippedContent content);
}
