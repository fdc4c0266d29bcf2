using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The level screen around the board: goals panel, mascot and moves panel above, the powerup bar below, the
/// garden behind. It follows the board camera, in units of 100 surface pixels from the screen's centre.
/// </summary>
public sealed class Match3Hud : SceneActor
{
    private Camera2D? _camera;

    public void Follow(Camera2D camera) => _camera = camera;

    protected override void LateUpdate() => Fit();

    /// <summary>Places the screen on the camera; called once when built and after each camera fit.</summary>
    public void Fit()
    {
        if (_camera == null)
            return;
        var k = 2 * _camera.OrthographicSize / Screen.Height * 100;
        var at = _camera.Node.Position;
        Node.Position = new Point3(at.X, at.Y, 0);
        Node.LocalScale = new Point3(k, k, 1);
    }

    public static Match3Hud Build(SceneNode parent)
    {
        var root = new SceneNode("LevelScreen", parent);
        var hud = root.AddComponent<Match3Hud>();
        var background = HudKit.Picture(root, "backgrounds/level", 0, 0, 0, "Background");
        background.SortingLayerName = "Background";
        var goals = LevelGoalsUI.Template.Instantiate(root);
        goals.Node.LocalPosition = new Point3(-3.05f, 8.15f, 0);
        var character = new SceneNode("Character", root) { LocalPosition = new Point3(0, 8.25f, 0) };
        character.AddComponent<CharacterUIController>();
        var moves = MovesRemainingUI.Template.Instantiate(root);
        moves.Node.LocalPosition = new Point3(3.55f, 8.15f, 0);
        var bar = new SceneNode("PowerupBar", root) { LocalPosition = new Point3(0, -7.75f, 0) };
        var manager = bar.AddComponent<PowerupManager>();
        manager.Add(PowerupButton.Build(bar, ConsumableType.HAMMER, "hud/button_hammer", -3.6f, 3));
        manager.Add(PowerupButton.Build(bar, ConsumableType.HORIZONTAL_SWEEP, "hud/button_row", -1.2f, 2));
        manager.Add(PowerupButton.Build(bar, ConsumableType.VERTICAL_SWEEP, "hud/button_column", 1.2f, 1));
        manager.Add(PowerupButton.Build(bar, ConsumableType.SHUFFLE, "hud/button_shuffle", 3.6f, 3));
        manager.ToggleAllSelectables(false, false);
        var consumables = new SceneNode("ConsumablesScreen", root);
        consumables.AddComponent<ConsumablesScreen>();
        consumables.SetActive(false);
        new SceneNode("FlyToUI", root).AddComponent<FlyToUIParent>();
        return hud;
    }
}
