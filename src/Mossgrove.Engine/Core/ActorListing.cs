namespace Mossgrove.Engine;

/// <summary>Which of the world's lists of drawing actors an actor joins while it is switched on.</summary>
internal enum ActorListing : byte
{
    None,
    Renderer,
    Camera,
}
