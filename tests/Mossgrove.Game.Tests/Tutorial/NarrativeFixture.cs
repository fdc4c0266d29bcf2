/*
 * Builds narratives in code and runs them in a CoreWorld, so tests can follow the narrative kit
 * frame by frame without authored scenes. A test describes its pieces in a Spec, Runner turns that
 * into a template, and Manager makes the NarrativeManager that loads it by name. From then on Tap
 * and UntilWaiting drive the story, while Played shows its sounds. World, sound manager and
 * narratives live together until Dispose ends the world.
 */
using Mossgrove.Common.NarrativeKit;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Core;
using Mossgrove.Tutorial;

namespace Mossgrove.Game.Tests.Tutorial;

/// <summary>
/// A narrative made in code for the kit's tests: dialogues and graphics whose animations last a few frames and say
/// when they are done, backgrounds with their records, a sound manager that records what plays, and taps.
/// </summary>
public sealed class NarrativeFixture : IDisposable
{
    /// <summary>
    /// The records made by Animated and the animator states set up in Animate have to name the same
    /// trigger, or a stage would ask for an animation that the piece does not have.
    /// </summary>
    public const string Trigger = "Go";

    public NarrativeFixture()
    {
        Sounds = new SceneNode("Sound").AddComponent<SoundManager>();
        // The last two ids are left out of KitSounds, so hearing them proves that a dialogue used
        // its own overrides.
        var ids = new[] { "enter", "exit", "show", "hide", "show_x", "hide_x" };
        Sounds.UseDescriptions(new SoundDescriptions
        {
            Sounds = ids.Select(id => new SoundManager.SoundInfo { id = id, type = SoundType.SoundEffect, audioClip = new AudioClip(id, new float[400], 100) }).ToList(),
        }, new List<SoundManager.GameModeMusicTrackDescription>());
    }

    /// <summary>
    /// Property initialisers run before the constructor's body, so the world already exists when
    /// the sound node is made.
    /// </summary>
    public CoreWorld W { get; } = new();

    public SoundManager Sounds { get; }

    /// <summary>
    /// Evaluated anew on each enumeration: a test that compares several sounds at one moment takes
    /// a list first.
    /// </summary>
    public IEnumerable<string> Played => Sounds.playingAudioSources.Select(p => p.soundInfo!.id);

    public static NarrativeSoundData Sound(NarrativeSoundData.SoundTypes type, string id) => new() { SoundType = type, SfxName = id };

    /// <summary>
    /// The order matters to callers: skipping the first two entries leaves just the dialogue
    /// sounds.
    /// </summary>
    public static List<NarrativeSoundData> KitSounds => new()
    {
        Sound(NarrativeSoundData.SoundTypes.ENTER, "enter"), Sound(NarrativeSoundData.SoundTypes.EXIT, "exit"),
        Sound(NarrativeSoundData.SoundTypes.DIALOGUE_SHOW, "show"), Sound(NarrativeSoundData.SoundTypes.DIALOGUE_HIDE, "hide"),
    };

    /// <summary>A dialogue that animates in and out, in the given passes.</summary>
    public static NarrativeAnimatedComponentData Animated(int stage, int beginOrder = 0, int endOrder = 0, bool front = false) => new()
    {
        StageIndex = stage,
        PlaceInForeground = front,
        StageBeginState = NarrativeComponentState.ANIMATE,
        StageBeginOrder = beginOrder,
        StageBeginAnimationTrigger = Trigger,
        StageEndState = NarrativeComponentState.ANIMATE,
        StageEndOrder = endOrder,
        StageEndAnimationTrigger = Trigger,
    };

    public sealed record Spec(List<NarrativeAnimatedComponentData> Dialogues, List<List<NarrativeAnimatedComponentData>> Graphics,
        List<(List<NarrativeBackgroundData> Stages, NarrativeBackgroundData? Exit)> Backgrounds, (string Show, string Hide)? Overrides = null);

    public static Template<NarrativeRunner> Runner(Spec spec) => new("Story", (node, runner) =>
    {
        node.AddComponent<RectBox>();
        var canvas = node.AddComponent<Canvas>();
        node.AddComponent<CanvasRaycaster>();
        var catcher = Kit.Box(node, "Catcher").Node.AddComponent<Image>();
        catcher.Box.Stretch();
        var backgrounds = spec.Backgrounds.Select((b, i) =>
        {
            var image = Kit.Box(node, "Background " + i).Node.AddComponent<Image>();
            var background = image.Node.AddComponent<NarrativeBackground>();
            background.Configure(image, b.Stages, b.Exit);
            return background;
        }).ToList();
        // Behind is made before the dialogues and Front after them, so the two parents of the
        // graphics stand on either side of the dialogues in the child order.
        var behind = new SceneNode("Behind", node);
        var dialogues = spec.Dialogues.Select((d, i) =>
        {
            var dialogue = Animate<NarrativeDialogue>(new SceneNode("Dialogue " + i, node));
            dialogue.Configure(d, spec.Overrides?.Show ?? "", spec.Overrides?.Hide ?? "");
            return dialogue;
        }).ToList();
        var front = new SceneNode("Front", node);
        var graphics = spec.Graphics.Select((g, i) =>
        {
            // Graphics start under Behind; a stage record with PlaceInForeground set has to move
            // them to Front.
            var graphic = Animate<NarrativeGraphic>(new SceneNode("Graphic " + i, behind));
            graphic.Configure(new SceneNode("Visual", graphic.Node), g);
            return graphic;
        }).ToList();
        NarrativeState.AddMachine(node);
        runner.Configure(canvas, behind, front, null, backgrounds, dialogues, graphics);
    });

    // Each trigger plays a clip of six frames whose end tells the piece it is done.
    private static T Animate<T>(SceneNode node) where T : NarrativeAnimatedComponent, new()
    {
        // The piece is added first because the clip's closing event calls its DoneAnimating.
        // Without that call the piece would not hear that its clip is over.
        var piece = node.AddComponent<T>();
        node.Animator(states => states.On(Trigger, new AnimationClip(Trigger, 0.1f)).Event(1, "Done", piece.DoneAnimating));
        piece.OnValidate();
        return piece;
    }

    public NarrativeManager Manager(params (string Name, Template<NarrativeRunner> Runner)[] narratives) =>
        Manager(new NarrativeBlueprint
        {
            DefaultSoundData = KitSounds,
            NarrativeDatas = narratives.Select(n => new NarrativeData { Name = n.Name, _narrativeRunnerObject = n.Runner }).ToList(),
        });

    public NarrativeManager Manager(NarrativeBlueprint? meta)
    {
        var node = new SceneNode("Narratives");
        // The node is inactive while the manager is added and configured, so the manager is first
        // switched on with its data in place.
        node.SetActive(false);
        var manager = node.AddComponent<NarrativeManager>();
        manager.Configure(meta);
        node.SetActive(true);
        return manager;
    }

    public StateMachine Machine(NarrativeRunner runner) => runner.GetComponent<StateMachine>()!;

    public void Tap()
    {
        // Press and release each get a frame of their own, so one tap moves the world on by two
        // frames.
        W.World.Input.FeedPointer(true, new Point2(540, 960));
        W.Step();
        W.World.Input.FeedPointer(false, new Point2(540, 960));
        W.Step();
    }

    /// <summary>Steps until the narrative waits for its tap; false when it ended first.</summary>
    public void UntilWaiting(NarrativeRunner runner, int maxFrames = 300)
    {
        // Takes no step if the runner is already waiting. A runner that is destroyed or runs out
        // of frames leaves the loop too, and the assertion after it then decides.
        for (var i = 0; i < maxFrames && !runner.IsDestroyed && Machine(runner).CurrentState is not WaitForInputNarrativeState; i++)
            W.Step();
        Assert.IsType<WaitForInputNarrativeState>(Machine(runner).CurrentState);
    }

    public void Dispose() => W.Dispose();
}
