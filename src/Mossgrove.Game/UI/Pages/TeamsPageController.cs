using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>The teams page: two layouts, before and after teams open, that no code switches yet.</summary>
public sealed class TeamsPageController : MultiTabPageController
{
    public SceneNode? _teamsNotUnlockedPage;
    public SceneNode? _teamsUnlockedPage;
}
