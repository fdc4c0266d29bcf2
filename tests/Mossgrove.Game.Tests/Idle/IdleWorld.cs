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
    public IdleWorld(string? folder = null, DateTime? start = null, bool loadMap = true, bool screens = false)
    {
        _screens = screens;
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

    private readonly bool _screens;

    /// <summary>The surface the map and its screens are drawn on, when the world has screens.</summary>
    public Canvas? Screen { get; private set; }

    /// <summary>The map on a surface of the game's size with the page's overlays and the menu's idle dialogs, as the menu builds them.</summary>
    public IdleGame LoadMap()
    {
        if (!_screens)
        {
            Idle = IdleGame.Template.Instantiate();
            return Idle;
        }
        Screen = Kit.Screen("Menu");
        Screen.Box.SizeDelta = new Point2(Engine.Screen.SurfaceWidth, Engine.Screen.SurfaceHeight);
        Screen.Node.AddComponent<CanvasRaycaster>();
        Idle = IdleGame.Template.Instantiate(Screen.Node);
        IdleScreens.BuildOnPage(Screen.Node);
        IdleScreens.BuildDialogs(Screen.Node);
        return Idle;
    }

    /// <summary>
    /// Presses and releases the pointer over a named control, a frame each, as a player's tap; on a dialog still
    /// popping in, once it has popped in.
    /// </summary>
    public void Tap(string name)
    {
        var node = Find(name) ?? throw new InvalidOperationException("No control named " + name);
        for (var frame = 0; frame <= DialogFrame.OpeningSeconds * 60 + 1 && Opening(node); frame++)
            Step();
        TapAt(node.GetComponent<RectBox>()!.ScreenBounds.Center);
    }

    private static bool Opening(SceneNode? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.GetComponent<DialogFrame>() is { IsOpening: true })
                return true;
        }
        return false;
    }

    public void TapAt(Point2 screen)
    {
        Progression.World.Input.FeedPointer(true, screen);
        Step();
        Progression.World.Input.FeedPointer(false, screen);
        Step(2);
    }

    /// <summary>The first active node of that name anywhere in the scene.</summary>
    public SceneNode? Find(string name) =>
        Progression.World.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<RectBox>()).Select(b => b.Node)
            .FirstOrDefault(n => n.Name == name && n.ActiveInHierarchy);

    /// <summary>The map taken down and built again, as when the menu is entered again.</summary>
    public IdleGame Reload()
    {
        SceneActor.Destroy(Screen != null ? Screen.Node : Idle.Node);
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
