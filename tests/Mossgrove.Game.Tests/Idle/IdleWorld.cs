using Mossgrove.Engine;
using Mossgrove.Game.Tests.Progression;
using Mossgrove.Idle;

namespace Mossgrove.Game.Tests.Idle;

/// <summary>
/// The progression world with the idle records' owner and the grove's map loaded, as the main menu holds it. A second
/// world on the same folder is the next launch; <see cref="Reload"/> builds the map again from the stored records.
/// </summary>
public sealed class IdleWorld : IDisposable
{
    public IdleWorld(string? folder = null, DateTime? start = null, bool loadMap = true)
    {
        Progression = new ProgressionWorld(maxLevel: 40, folder: folder, start: start);
        Manager = new SceneNode("IdleGameDataManager").AddComponent<IdleGameDataManager>();
        new SceneNode("CollectionsManager").AddComponent<CollectionsManager>();
        if (loadMap)
            LoadMap();
        Progression.Step();
    }

    public ProgressionWorld Progression { get; }
    public IdleGameDataManager Manager { get; }
    public IdleGame Idle { get; private set; } = null!;
    public ManualClock Clock => Progression.Clock;

    public IdleGame LoadMap()
    {
        Idle = IdleGame.Template.Instantiate();
        return Idle;
    }

    /// <summary>The map taken down and built again, as when the menu is entered again.</summary>
    public IdleGame Reload()
    {
        SceneActor.Destroy(Idle.Node);
        Progression.Step();
        LoadMap();
        Progression.Step();
        return Idle;
    }

    public Business Business(string name) => Idle.GetBusiness(name)!;

    public Skin Skin(string business, string slot, string skin) => Idle.GetSkin(business, slot, skin)!;

    public void Step(int frames = 1) => Progression.Step(frames);

    public void Dispose() => Progression.Dispose();
}
