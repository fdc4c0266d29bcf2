using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class EndGameManager
{
    /// <summary>
    /// The controller with one of each end state (waiting for rest first), the darkening overlay under the
    /// dialogs and the parent of the leftover-move flights.
    /// </summary>
    public static Template<EndGameManager> Template { get; } = new("EndGameManager", (node, manager) =>
    {
        manager._stateMachine = node.AddComponent<StateMachine>();
        var states = new SceneNode("States", node);
        manager._stateMachine.Add(State<WaitForRestEndGameState>(states, manager), initial: true);
        manager._stateMachine.Add(State<FanfareEndGameState>(states, manager)).AnimationTemplate = EndGameAnimation.Template;
        manager._stateMachine.Add(State<ShowRewardEndGameState>(states, manager));
        // Brisker than one launch and one set-off a second, at which fifteen leftover moves held the player for half a minute.
        var spawn = manager._stateMachine.Add(State<SpawnPowerupsEndGameState>(states, manager));
        spawn.SpawnTemplate = EndGamePowerupSpawn.Template;
        spawn.TimeBetweenSpawns = LaunchInterval;
        manager._stateMachine.Add(State<ExplodePowerupsEndGameState>(states, manager)).TimeBetweenExplosions = SetOffInterval;
        manager._stateMachine.Add(State<GRVMLevelComplete>(states, manager)).StandardDialog = parent => GRVMLevelCompleteDialog.Template.Instantiate(parent);
        manager._stateMachine.Add(State<OutOfMovesEndGameState>(states, manager)).AnimationTemplate = EndGameAnimation.Template;
        manager._stateMachine.Add(State<ShowContinueDialogEndGameState>(states, manager)).DialogTemplate =
            parent => GRVContinueDialog.Template.Instantiate(parent);
        manager._stateMachine.Add(State<ShowShopEndGameState>(states, manager));
        manager._stateMachine.Add(State<ShowTryAgainDialogEndGameState>(states, manager)).DialogTemplate =
            parent => GRVTryAgainDialogController.Template.Instantiate(parent);
        manager._stateMachine.Add(State<ShowOutOfLivesDialogEndGameState>(states, manager)).DialogTemplate =
            parent => UI.GRVInGameOutOfLivesDialogController.Build(parent);

        var overlay = Kit.Screen("DarkOverlay", order: 5);
        overlay.Node.SetParent(node, false);
        var shade = Kit.Box(overlay.Node, "Shade").Node.AddComponent<Image>();
        shade.Colour = UiStyle.Backdrop;
        shade.Box.Stretch();
        manager._darkOverlay = overlay.Node;
        manager._spawnedPowerupParent = new SceneNode("PendingSpawns", node);

        // While the leftover moves turn into powerups and go off, a line at the foot says that a tap ends the show.
        var hint = Kit.Screen("SkipHint", order: 4);
        hint.Node.SetParent(node, false);
        var line = Kit.Box(hint.Node, "Tap to skip", new Point2(600, 70));
        line.AnchorAt(new Point2(0.5f, 0));
        line.AnchoredPosition = new Point2(0, 35);
        Kit.Label(line.Node, "Tap to skip", UI.TextSize.Prompt).RaycastTarget = false;
        manager._skipHint = hint.Node;
        manager._skipLine = line;
        hint.Node.SetActive(false);
    });

    /// <summary>Seconds between two leftover moves' launches in the reward run.</summary>
    public const float LaunchInterval = 0.3f;

    /// <summary>Seconds between two powerups set off in the reward run.</summary>
    public const float SetOffInterval = 0.5f;

    private static T State<T>(SceneNode parent, EndGameManager manager) where T : EndGameState, new()
    {
        var state = new SceneNode(typeof(T).Name, parent).AddComponent<T>();
        state.Manager = manager;
        return state;
    }
}
