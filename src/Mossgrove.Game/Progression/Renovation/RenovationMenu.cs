using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Progression;

/// <summary>
/// The renovation's part of the main menu: the area picture behind the menu, the build and next-area buttons,
/// the HUD slide, the task manager and the build menu. The main menu calls <see cref="Install"/> once.
/// </summary>
public static class RenovationMenu
{
    public const string CanvasName = "RenovationHud";

    public static SceneTaskManager Install(SceneNode? areaViewParent = null)
    {
        AreaView(areaViewParent);
        var hud = Kit.Screen(CanvasName, order: 5);
        hud.Node.AddComponent<CanvasRaycaster>();
        hud.Node.SetActive(false);
        var manager = hud.Node.AddComponent<SceneTaskManager>();
        var meta = hud.Node.AddComponent<MossgroveMeta>();
        manager._buildMenuController = BuildMenuDialogController.Build(hud.Node);
        manager._buildButtonController = BuildButtonController.Build(hud.Node, () => manager._buildMenuController.OpenDialog(), manager.CheckForNextArea);
        var buttons = manager._buildButtonController.Node.GetComponent<RectBox>()!;
        buttons.AnchorAt(new Point2(0.5f, 0));
        buttons.AnchoredPosition = new Point2(255, 480);
        meta.AddItem(buttons, new Point2(0, -700));
        manager._nextAreaUnlockParticles = UnlockConfetti();
        hud.Node.SetActive(true);
        return manager;
    }

    /// <summary>The generated area texture over the whole screen, under the menu's own controls.</summary>
    private static void AreaView(SceneNode? parent)
    {
        // Made here when no earlier screen made it; while a scene is being built it wakes only afterwards.
        var owner = GeneratedRenderTexture.HasInstance
            ? GeneratedRenderTexture.Instance!
            : new SceneNode("GeneratedRenderTexture").AddComponent<GeneratedRenderTexture>();
        owner.RTexture ??= RenderTargets.Create("area/background", Screen.SurfaceWidth, Screen.SurfaceHeight);
        owner.IsGameBackground = true;
        var holder = parent ?? Kit.Screen("AreaView", order: 1).Node;
        var view = Kit.Box(holder, "AreaRender").Node.AddComponent<RawImage>();
        view.Box.Stretch();
        view.Texture = owner.RTexture;
        view.RaycastTarget = false;
    }

    /// <summary>Confetti over the area picture when a new area has loaded.</summary>
    private static ParticleEmitter UnlockConfetti()
    {
        var node = new SceneNode("NextAreaUnlockParticles") { LocalPosition = AreaScene.Origin + new Point3(0, 6), Layer = AreaScene.AreaEffectsLayer };
        var emitter = node.AddComponent<ParticleEmitter>();
        emitter.PlayOnEnable = false;
        emitter.SheetSprites = new[] { "red", "yellow", "blue", "green", "purple" }.Select(c => Art.Get("effects/confetti_" + c)).ToList();
        emitter.Duration = 0.3f;
        emitter.Bursts.Add(new ParticleBurst(0, 90));
        emitter.Lifetime = new FloatRange(1.6f, 2.6f);
        emitter.StartSpeed = new FloatRange(6, 14);
        emitter.ConeAngle = 120;
        emitter.Gravity = 6;
        emitter.Drag = 1.2f;
        emitter.StartSize = new FloatRange(0.5f, 0.9f);
        emitter.Spin = new FloatRange(-360, 360);
        emitter.SortingOrder = 2000;
        return emitter;
    }
}
