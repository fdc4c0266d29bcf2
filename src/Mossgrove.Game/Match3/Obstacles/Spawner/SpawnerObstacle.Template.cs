using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public abstract partial class SpawnerObstacle
{
    /// <summary>
    /// A picture per hit towards the volley ("{art}_0" to "_3") and a closed one, a jolt per hit, a pop on the
    /// volley (state 1, entered when "Hits" reaches 3) and a slump on "Closed".
    /// </summary>
    protected static void Build(SceneNode node, SpawnerObstacle spawner, string art, string hitSfx, string closeSfx)
    {
        var view = new SceneNode("View", node);
        spawner._renderer = view.Sprite($"obstacles/{art}_0", "Obstacles", 2, "Image");
        for (var hits = 0; hits <= HITS_FOR_SPAWN; hits++)
            spawner._hitSprites.Add(BoardArt.Get($"obstacles/{art}_{hits}"));
        spawner._closedSprite = BoardArt.Get($"obstacles/{art}_closed");
        spawner._hitSfx = hitSfx;
        spawner._closeObstacleSfx = closeSfx;
        spawner._animator = node.Animator(a => a
            .Int(HITS).Bool(CLOSED)
            .State("Idle").Default()
            .GoTo("Spawn", c => c.Equal(HITS, HITS_FOR_SPAWN))
            .GoTo("Closed", c => c.IsTrue(CLOSED))
            .State("Spawn", Clips.Pop(view, 0.3f, 0.25f), report: SPAWN_STATE)
            .GoTo("Idle", exitTime: 1)
            .State("Closed", Clips.Squash(view, 0.35f, 0.2f)));
        spawner._animatorStateHandler = node.AddComponent<AnimatorStateHandler>();
    }
}

public partial class GemSpawnObstacle
{
    /// <summary>The magic hat: stars gather on its brim and three purple gems fly out of it per volley.</summary>
    public static Template<GemSpawnObstacle> MagicHatTemplate { get; } = Make("MagicHat", "magic_hat", ObstacleType.MAGICHAT,
        GoalsManager.GoalType.GEMS_PURPLE, PieceType.PURPLE, "magic_hat_spawn");

    /// <summary>The cauldron: it bubbles up and ladles green gems onto the board.</summary>
    public static Template<GemSpawnObstacle> CauldronTemplate { get; } = Make("Cauldron", "cauldron", ObstacleType.CAULDRON,
        GoalsManager.GoalType.GEMS_GREEN, PieceType.GREEN, "cauldron_spawn");

    private static Template<GemSpawnObstacle> Make(string name, string art, ObstacleType type, GoalsManager.GoalType goal, PieceType gem, string sfx) =>
        new(name, (node, spawner) =>
        {
            Build(node, spawner, art, "magic_hat_hit", "magic_hat_close");
            spawner._spawnInfo = new GemSpawnObstacleInfo
            {
                ObstacleType = type,
                GoalType = goal,
                GemType = gem,
                SpawnSfx = sfx,
                FlyingGemTemplate = ObstacleSpawnedFlyingGem.Gem(gem),
            };
        });
}

public partial class ObstacleSpawnObstacle
{
    /// <summary>The seed box: it fills up with sprouts and scatters two-layer grass over the board.</summary>
    public static Template<ObstacleSpawnObstacle> SeedBoxTemplate { get; } = new("SeedBox", (node, spawner) =>
    {
        Build(node, spawner, "seed_box", "magic_hat_hit", "magic_hat_close");
        spawner._spawnSfx = "seed_box_spawn";
        spawner._goalType = GoalsManager.GoalType.GRASS;
        spawner._flyingObstacleTemplate = ObstacleSpawnedFlyingObstacle.Grass;
        spawner._spawnEffectTemplate = ObstacleFx.Shards("obstacles/grass_blade", 8, 0.8f, Rgba.White);
    });
}
