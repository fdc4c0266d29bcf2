namespace Mossgrove.Events;

/// <summary>Held by the event manager; it has no behaviour of its own.</summary>
public sealed class EventLeaderboardMetadataManager : Mossgrove.Engine.SceneActor
{
}
