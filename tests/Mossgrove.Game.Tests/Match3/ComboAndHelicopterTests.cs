/*
 * Covers what happens when powerups are combined or fired on a rested board: every pair, blasts
 * with their own animation states, and helicopters seeking goals. Smaller tests check which
 * variant draws a piece and how rocket-bomb hits are counted. The combination tests paint a board
 * without matches, place two powerups side by side, hand the move to the match handler and step
 * until the board rests. The helicopter tests add a GoalMode, which replaces the level's goals
 * with one wanted colour. Most tests finish by checking that the fixture recorded no errors.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3;

[Collection("Match3")]
public sealed class ComboAndHelicopterTests
{
    private static readonly PieceType[] Kinds =
    {
        PieceType.ROCKET_VERTICAL, PieceType.ROCKET_HORIZONTAL, PieceType.BOMB, PieceType.HELICOPTER, PieceType.DISCO, PieceType.SUPER_DISCO,
    };

    /// <summary>
    /// Yields each combination in both orders, since the moved piece and its partner play different
    /// parts in the swap. Six kinds give 6 equal pairs and 30 mixed ones, 36 cases in all.
    /// </summary>
    public static IEnumerable<object[]> Pairs()
    {
        for (var i = 0; i < Kinds.Length; i++)
        {
            for (var j = i; j < Kinds.Length; j++)
            {
                yield return new object[] { Kinds[i], Kinds[j] };
                // An equal pair reads the same both ways, so it is yielded only once.
                if (i != j)
                    yield return new object[] { Kinds[j], Kinds[i] };
            }
        }
    }

    /// <summary>Swaps the two powerups through the real swap path and waits for the board to come to rest.</summary>
    [Theory]
    [MemberData(nameof(Pairs))]
    public void Every_powerup_pair_fires_and_the_board_comes_to_rest(PieceType moved, PieceType partner)
    {
        using var f = PowerupFixture.Rested(7, 7);
        PowerupFixture.Paint(f);
        PowerupFixture.Set(f, 3, 3, moved);
        PowerupFixture.Set(f, 4, 3, partner);
        // The pieces are kept from before the swap so that the end of the test can tell whether
        // these very two are gone.
        var (a, b) = (f.Tile(3, 3).Piece!, f.Tile(4, 3).Piece!);
        var handler = (Match3MatchHandler)MatchHandler.Instance!;
        Assert.NotEqual(ComboType.NONE, handler.FindComboType(new PowerupPair(moved, partner)));
        // The moved piece comes from (3, 3) and is dropped on its partner's tile at (4, 3).
        handler.CreatePowerup(f.Tile(4, 3), a, null);
        f.Step();
        // Without this check a swap that did nothing would pass the wait below at once, as the
        // board was at rest to begin with.
        Assert.True(!f.Board.IsBoardAtRest(), "nothing fired");
        f.StepUntil(() => f.Board.IsBoardAtRest(), 60 * 12);
        // Neither local is ever reassigned, so this holds only because the engine's equality
        // treats a destroyed object as null.
        Assert.True(a == null && b == null);
        // Rest alone isn't enough: every tile must have been refilled as well.
        Assert.All(f.Board.GetAllTiles(), t => Assert.NotNull(t.Piece));
        Assert.Empty(f.Errors);
    }

    /// <summary>
    /// The blasts that run through their own animation states: the big bomb winds up, and while the super disco
    /// ball is active a disco makes double bombs and two discos a super disco bomb. Each must report its states in
    /// order and go, or the board never rests.
    /// </summary>
    [Theory]
    [InlineData(PieceType.BOMB, PieceType.BOMB, typeof(Bomb), new[] { 0, 1 })]
    [InlineData(PieceType.DISCO, PieceType.BOMB, typeof(DoubleBomb), new[] { 0, 3, 1 })]
    [InlineData(PieceType.DISCO, PieceType.DISCO, typeof(SuperDiscoBomb), new[] { 0, 2, 3 })]
    public void Blasts_with_their_own_states_report_them_in_order_and_go(PieceType moved, PieceType partner, Type kind, int[] states)
    {
        using var f = PowerupFixture.Rested(7, 7);
        var progression = new SceneNode("Progression").AddComponent<Mossgrove.Progression.MossgroveProgressionHandler>();
        // Must be on before the swap, because it decides which blast a disco pair makes. The
        // finally block turns it off even when an assertion throws.
        progression.IsSuperDiscoBallActive = true;
        try
        {
            PowerupFixture.Paint(f);
            PowerupFixture.Set(f, 3, 3, moved);
            PowerupFixture.Set(f, 4, 3, partner);
            var reports = new Dictionary<Bomb, List<int>>();
            // Attaches a recorder to each new blast of the expected kind. The exact type is
            // compared because the search by Bomb also returns derived blasts, and the dictionary
            // key stops a blast from being subscribed twice when Watch runs again.
            void Watch()
            {
                foreach (var bomb in f.View.Node.GetComponentsInChildren<Bomb>())
                {
                    if (bomb.GetType() == kind && !reports.ContainsKey(bomb))
                    {
                        var seen = reports[bomb] = new List<int>();
                        bomb.Node.GetComponent<Animator>()!.StateEntered += seen.Add;
                    }
                }
            }
            MatchHandler.Instance!.CreatePowerup(f.Tile(4, 3), f.Tile(3, 3).Piece, null);
            // Called before any step so that a blast created by the swap is heard from its first
            // state. The wait below repeats it on each check to catch blasts that appear later.
            Watch();
            f.StepUntil(() => { Watch(); return f.Board.IsBoardAtRest(); }, 60 * 12);
            // Assert.All passes on an empty collection, so a blast that never appeared has to be
            // caught here.
            Assert.NotEmpty(reports);
            Assert.All(reports.Values, seen => Assert.Equal(states, seen));
            Assert.Empty(f.Errors);
        }
        finally
        {
            progression.IsSuperDiscoBallActive = false;
        }
    }

    /// <summary>
    /// Reports a single remaining goal, for the Wanted colour only, so a helicopter has just one
    /// kind of piece to prefer.
    /// </summary>
    private sealed class GoalMode : GameModeMatch3
    {
        public PieceType Wanted;

        // A mode beside a hand-built board: it loads no level file over it.
        public override System.Collections.IEnumerator LoadAndInitialize()
        {
            yield break;
        }

        public override bool HasGoalsRemaining() => true;
        public override int NumGoalsRemaining() => 1;
        public override bool HasGoalRemaining(GoalsManager.GoalType goalType, PieceType colour) => goalType == GoalsManager.GetPieceGoal(Wanted);
    }

    [Fact]
    public void A_helicopter_flies_to_the_one_goal_piece_far_from_its_column_and_lands_on_it()
    {
        // Purple is left out of the board's colours, so the one piece recoloured below is the only
        // goal on it.
        using var f = PowerupFixture.Rested(7, 7, "RED", "GREEN", "BLUE", "YELLOW");
        var mode = new SceneNode("Goals").AddComponent<GoalMode>();
        mode.Wanted = PieceType.PURPLE;
        mode.GameSettings = f.Mode.GameSettings;
        // Set by hand, since the overridden loading routine does nothing.
        mode.IsLoaded = true;
        PowerupFixture.Paint(f);
        PowerupFixture.Set(f, 1, 1, PieceType.HELICOPTER);
        var goal = f.Tile(6, 5).Piece!;
        goal.SetPieceInfo(PieceType.PURPLE, PieceType.PURPLE, 0, null);
        PowerupFixture.Fire(f, 1, 1);
        var heli = f.View.Node.FindDeep("Helicopter(Clone)")!.GetComponent<Helicopter>()!;
        Assert.Same(goal, heli.Target!.Piece);
        // The target is registered while the helicopter flies; the check after the board rests
        // makes sure the entry is released again.
        Assert.True(BurstsDataManager.Instance!.IsHelicopterTargeting(goal, heli));
        f.StepUntil(() => heli == null, 60 * 4);
        // At landing the goal may already be destroyed or still be playing out its removal; both
        // count as a hit.
        Assert.True(goal == null || goal.IsBeingConsumed());
        f.StepUntil(() => f.Board.IsBoardAtRest(), 300);
        Assert.False(BurstsDataManager.Instance!.ContainsHelicopterTarget(goal));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Two_helicopters_launched_together_take_different_equal_goal_pieces()
    {
        using var f = PowerupFixture.Rested(7, 7, "RED", "GREEN", "BLUE", "YELLOW");
        var mode = new SceneNode("Goals").AddComponent<GoalMode>();
        mode.Wanted = PieceType.PURPLE;
        mode.GameSettings = f.Mode.GameSettings;
        mode.IsLoaded = true;
        PowerupFixture.Paint(f);
        PowerupFixture.Set(f, 3, 0, PieceType.HELICOPTER);
        PowerupFixture.Set(f, 3, 6, PieceType.HELICOPTER);
        // The goals mirror each other: each lies three columns and three rows from either
        // helicopter, so distance can't separate them.
        f.Tile(0, 3).Piece!.SetPieceInfo(PieceType.PURPLE, PieceType.PURPLE, 0, null);
        f.Tile(6, 3).Piece!.SetPieceInfo(PieceType.PURPLE, PieceType.PURPLE, 0, null);
        PowerupFixture.Fire(f, 3, 0);
        PowerupFixture.Fire(f, 3, 6);
        // Targets are read before any step, while both helicopters are still in flight. Two
        // distinct pieces mean the second launch avoided the first one's choice.
        var targets = f.View.Node.FindDeep("FiringPowerups")!.Children.Select(n => n.GetComponent<Helicopter>()!.Target!.Piece).ToList();
        Assert.Equal(2, targets.Distinct().Count());
        f.StepUntil(() => f.Board.IsBoardAtRest(), 600);
        Assert.Empty(f.Errors);
    }

    [Theory]
    [InlineData(PieceType.RED, typeof(PieceVariant))]
    [InlineData(PieceType.BOMB, typeof(PieceVariant))]
    [InlineData(PieceType.DISCO, typeof(DiscoPieceVariant))]
    [InlineData(PieceType.SUPER_DISCO, typeof(SuperDiscoPieceVariant))]
    [InlineData(PieceType.DUCK, typeof(DuckPieceVariant))]
    [InlineData(PieceType.BIGDUCK, typeof(DuckPieceVariant))]
    public void A_piece_selects_the_variant_of_its_type(PieceType type, Type variantType)
    {
        using var f = PowerupFixture.Rested(3, 3);
        var piece = f.Tile(1, 1).Piece!;
        piece.SetPieceType(type);
        var variant = piece.GetCurrentPieceVariant()!;
        Assert.Equal(variantType, variant.GetType());
        Assert.Equal(type, variant.PieceType);
        // Exactly one variant may be active, or the piece would be drawn twice or not at all.
        Assert.Single(piece.Variants, v => v.Node.ActiveSelf);
    }

    [Fact]
    public void A_big_duck_is_drawn_once_by_its_master_over_its_footprint()
    {
        using var f = PowerupFixture.Rested(3, 3);
        var master = f.Tile(0, 0).Piece!;
        master.SetPieceType(PieceType.BIGDUCK);
        // Only the master's type was set; this call has to bring the other three tiles of the 2 x
        // 2 footprint along.
        master.SetupDuckVariant(master);
        var parts = new[] { f.Tile(0, 0), f.Tile(1, 0), f.Tile(0, 1), f.Tile(1, 1) }.Select(t => t.Piece!).ToList();
        Assert.All(parts, p => Assert.Single(p.Variants, v => v.Node.ActiveSelf));
        // The master is first in the list, so it alone shows the large picture while the other
        // three stay hidden.
        Assert.Equal(new[] { true, false, false, false }, parts.Select(p => p.GetCurrentPieceVariant()!.Node.Find("BigDuck")!.ActiveSelf));
        Assert.All(parts, p => Assert.False(p.GetCurrentPieceVariant()!.Node.Find("LittleDuck")!.ActiveSelf));
    }

    [Fact]
    public void A_rocket_bomb_rocket_counts_once_and_a_second_rocket_only_beside_the_origin()
    {
        using var f = PowerupFixture.Rested(5, 5);
        // With the origin at (2, 2), this tile is directly beside it, while the one below lies two
        // cells away.
        var near = f.Tile(2, 3).Piece!.GetCurrentPieceVariant()!;
        var far = f.Tile(2, 0).Piece!.GetCurrentPieceVariant()!;
        var origin = new HitterInfo(new CellPos(2, 2));
        Rocket Make()
        {
            var r = new SceneNode("R").AddComponent<Rocket>();
            r.Init(origin, null, null, Directions.UP, new HashSet<Tile>());
            return r;
        }
        var (r1, r2, r3) = (Make(), Make(), Make());
        // The same rocket never counts twice on a piece. Beside the origin a second rocket still
        // counts and a third doesn't; on the far tile the second is already refused.
        Assert.Equal(PieceVariant.RocketBombHitStatus.HIT, near.HandleRocketBombHits(r1));
        Assert.Equal(PieceVariant.RocketBombHitStatus.NO_HIT, near.HandleRocketBombHits(r1));
        Assert.Equal(PieceVariant.RocketBombHitStatus.HIT, near.HandleRocketBombHits(r2));
        Assert.Equal(PieceVariant.RocketBombHitStatus.NO_HIT, near.HandleRocketBombHits(r3));
        Assert.Equal(PieceVariant.RocketBombHitStatus.HIT, far.HandleRocketBombHits(r1));
        Assert.Equal(PieceVariant.RocketBombHitStatus.NO_HIT, far.HandleRocketBombHits(r2));
        // A hitter that isn't a rocket falls outside this counting and gets its own answer,
        // different from a refused hit.
        Assert.Equal(PieceVariant.RocketBombHitStatus.NOT, far.HandleRocketBombHits(new object()));
    }
}
