using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Events2;

/// <summary>A scheduled event's button in one of the menu's icon columns: placed and rescaled with it, or taken away.</summary>
public static class EventColumnButton
{
    public static T? Spawn<T>(Template<T> template, string name, EventDialogFactory.IconLocation location, Func<T, Button> button, Action onClick)
        where T : SceneActor, new()
    {
        var factory = EventDialogFactory.Instance;
        if ((location == EventDialogFactory.IconLocation.LEFT ? factory?.LeftSideIconsParent : factory?.RightSideIconsParent) is not { } column)
            return null;
        var made = template.Instantiate(column.Node);
        made.Node.Name = name;
        made.Node.LocalScale = new Point3(1, 1, 1);
        button(made).OnClick.AddListener(onClick);
        return made;
    }

    /// <summary>Keeps a button present exactly while its event is active: made as it becomes active, taken away as it stops.</summary>
    /// <remarks>The owner comes as an argument so that static callbacks serve, and asking every frame allocates nothing.</remarks>
    public static void Follow<T>(bool active, bool present, T owner, Action<T> spawn, Action<T> remove)
    {
        if (present && !active)
            remove(owner);
        else if (!present && active)
            spawn(owner);
    }

    public static void Rescale(EventDialogFactory.IconLocation location) => EventDialogFactory.Instance?.ScaleIcons(location, 0);

    public static void Remove<T>(ref T? made, Func<T, Button> button) where T : SceneActor
    {
        if (made == null)
            return;
        button(made).OnClick.RemoveAllListeners();
        EngineObject.Destroy(made.Node);
        made = null;
    }
}
