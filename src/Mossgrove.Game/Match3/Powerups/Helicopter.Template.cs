using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class Helicopter
{
    private SceneNode? _rotor;
    private SceneNode? _body;

    protected override void LateUpdate()
    {
        // The rotor spins in its squashed parent, which reads as blades turning in perspective.
        if (_rotor != null)
            _rotor.LocalRotation += Clock.DeltaTime * 1500;
    }

    /// <summary>
    /// Body with its rotor on the joint, a shadow, the carried cargo and the landing: the helicopter dips and
    /// shrinks onto its target, then reports state 0.
    /// </summary>
    public static Template<Helicopter> Template { get; } = new("Helicopter", (node, heli) =>
    {
        heli._targetingSystem = node.AddComponent<HelicopterTargetManager>();
        heli._path = node.AddComponent<BezierPath>();
        heli._splitSpawnOffsets = new List<Point3>(4) { new(0, 0, 0), new(-0.7f, 0.5f, 0), new(0.7f, 0.5f, 0), new(0, -0.7f, 0) };
        heli._acceleration = 22;
        heli._startSpeed = 4;
        heli._maxSpeed = 15;
        heli._minSpeed = 6;
        heli._deceleration = 10;
        heli._numSteps = 30;
        heli._turnDuration = 0.12f;
        heli._turnSpeed = 4;
        heli._turnSpeedFast = 12;
        var shadow = node.Sprite("effects/glow_soft", "Effects", 5, "Shadow");
        shadow.Colour = new Rgba(0.06f, 0.12f, 0.23f, 0.35f);
        shadow.Node.LocalPosition = new Point3(0.12f, -0.3f, 0);
        shadow.Node.LocalScale = new Point3(0.7f, 0.35f, 1);
        var body = new SceneNode("Body", node);
        heli._body = body;
        body.Sprite("powerups/helicopter_body", "Effects", 10, "Image");
        // The rotor joint sits at pixel (62, 30) of the 128-pixel body picture.
        var rotorParent = new SceneNode("RotorParent", body)
        {
            LocalPosition = new Point3((62 - 64) / 128f, (64 - 30) / 128f, 0),
            LocalScale = new Point3(0.90f, 0.32f, 1),
        };
        heli._rotor = rotorParent.Sprite("powerups/propeller", "Effects", 11, "Rotor").Node;
        var cargo = new SceneNode("Cargo", node);
        heli._helicopterSortingGroup = body.AddComponent<SortingGroup>();
        heli._ferriedPowerupSortingGroup = cargo.AddComponent<SortingGroup>();
        heli._helicopterSortingGroup.SortingLayerName = heli._ferriedPowerupSortingGroup.SortingLayerName = "Effects";
        // Above the shadow (5); the cargo hangs under the body in flight and is dropped over it on landing.
        heli._topLayerValue = 10;
        heli._botLayerValue = 9;
        heli.SetSortingGroupLayers(0);
        cargo.SetActive(false);
        heli._ferriedPowerupVisualObject = cargo;
        foreach (var type in new[] { PieceType.ROCKET_VERTICAL, PieceType.ROCKET_HORIZONTAL, PieceType.BOMB })
        {
            var visual = cargo.Sprite(BoardArt.PieceSpriteName(type), "Effects", 9, type.ToString()).Node;
            // Slung under the skids, large enough to read as the cargo rather than part of the body.
            visual.LocalPosition = new Point3(0, -0.42f, 0);
            visual.LocalScale = new Point3(0.72f, 0.72f, 1);
            heli._ferriedPowerupInfo.Add(new PieceTypeSceneNodePair { PieceType = type, SceneNode = visual });
        }
        var lift = PowerupClips.Posed("Lift", 0.2f, t => body.LocalScale = new Point3(0.8f + 0.35f * t, 0.8f + 0.35f * t, 1))
            .Event(0, () => heli.SetSortingGroupLayers(0));
        var fly = PowerupClips.Posed("Fly", 0.5f, t => body.LocalPosition = new Point3(0, 0.04f * MathF.Sin(t * MathF.PI * 2), 0), loop: true);
        var shrink = PowerupClips.Posed("Shrink", 0.12f, t =>
        {
            var s = 1.15f - 0.45f * t;
            body.LocalScale = new Point3(s, s, 1);
            body.LocalPosition = new Point3(0, -0.1f * t, 0);
        }).Event(0, () => heli.SetSortingGroupLayers(1));
        // Lift-off, a hovering loop, and the landing whenever "Shrink" is set, which reports state 0.
        heli._animator = node.Animator(a => a
            .Bool(SHRINK).Bool(POWERUP_FERRY_BOOL)
            .State("Lift", lift).GoTo("Shrink", c => c.IsTrue(SHRINK)).GoTo("Fly", exitTime: 1)
            .State("Fly", fly).GoTo("Shrink", c => c.IsTrue(SHRINK))
            .State("Shrink", shrink).GoTo("Landed", exitTime: 1)
            .State("Landed", report: FINISH_ANIMATION_STATE));
        heli._animationStateHandler = node.AddComponent<AnimatorStateHandler>();
    });
}
