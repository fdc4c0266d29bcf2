using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Game.Tests.Progression;

/// <summary>The progression world with the renovation's menu part installed and one area scene loaded beside it.</summary>
public static class RenovationWorld
{
    public static SceneTaskManager Open(ProgressionWorld w, AreaScenesInBuild area, int stars = 0)
    {
        if (stars > 0)
            w.Handler.AddStars(stars, "");
        MossgroveProgressionHandler.SetCurrentArea(area.ToString());
        AreaScene.Register();
        var manager = RenovationMenu.Install();
        w.World.Scenes.LoadAsync(area.ToString(), SceneLoadMode.Additive);
        for (var i = 0; i < 20 && AreaTaskController.Instance == null; i++)
            w.Step();
        Assert.NotNull(AreaTaskController.Instance);
        w.Step();
        return manager;
    }
}
