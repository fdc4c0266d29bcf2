using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Game.Tests.Progression;

public sealed class RenovationTests : IDisposable
{
    private readonly ProgressionWorld _w = new();

    public void Dispose() => _w.Dispose();

    private MossgroveProgressionHandler H => _w.Handler;

    [Fact]
    public void The_shipped_area_list_validates_and_every_kind_of_gap_is_reported()
    {
        Assert.Equal("All expected areas are present and have name and image info set!", MetaAreasBlueprint.Shipped().Validate());
        Assert.Equal(46, MetaAreasBlueprint.Shipped().MetaAreas.Count);

        var cases = new (Action<List<MetaAreaData>> Break, string Report)[]
        {
            (l => l.RemoveAt(45), "Missing meta areas, press \"Add New Areas\" to add those areas."),
            (l => l.Add(l[0]), "Too many meta areas found, there is 1 duplicate."),
            (l => l.AddRange(l.Take(3).ToList()), "Too many meta areas found, there are 3 duplicates."),
            (l => l[2] = new MetaAreaData(AreaScenesInBuild.Area9_Boathouse, "x", "y"),
                "Issues at Element 2:\n-Incorrect Area Scene Name!\nExpected: Area3_BattleOfTheBands"),
            (l => l[1] = new MetaAreaData(AreaScenesInBuild.Area2_Foyer, null, null), "Issues at Element 1:\n-Missing Area Name!\n-Missing Area Preview Image!"),
        };
        foreach (var (breakIt, report) in cases)
        {
            var blueprint = MetaAreasBlueprint.Shipped();
            breakIt(blueprint._metaAreas);
            Assert.Equal(report, blueprint.Validate());
        }
        // The first area needs no preview: no dialog ever announces it.
        var first = MetaAreasBlueprint.Shipped();
        Assert.Null(first.MetaAreas[0].AreaPreviewImage);
        Assert.Equal("No new areas were available to add", first.GenerateNewAreaData());
    }

    [Fact]
    public void The_six_drawn_areas_cost_about_190_stars_from_one_star_up_with_unique_ids_and_known_parents()
    {
        var areas = Enum.GetValues<AreaScenesInBuild>().Take(6).Select(AreaContent.Tasks).ToList();
        Assert.All(areas, a => Assert.InRange(a.Count, 8, 10));
        Assert.Equal(190, areas.Sum(a => a.Sum(t => t.Cost)));
        Assert.Equal(1, areas[0][0].Cost);
        var ids = areas.SelectMany(a => a.Select(t => t.Id)).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.DoesNotContain(ids, id => id.Contains(','));
        Assert.All(areas, a => Assert.All(a, t => Assert.True(t.Parent.Length == 0 || a.Any(p => p.Id == t.Parent), t.Id)));
    }

    [Fact]
    public void The_badge_counts_each_affordable_task_alone_and_leaves_out_the_pending_one_that_the_progress_counts()
    {
        var menu = RenovationWorld.Open(_w, AreaScenesInBuild.Area4_DriveIn, stars: 5);
        var build = menu.BuildMenu;
        // Two tasks of 3 are available from the start: each is affordable with 5 stars on its own.
        Assert.Equal(new[] { "drivein_screen", "drivein_lot" }, build.GetUnlockedTasks());
        Assert.Equal(2, build.CalculateNumTasksCanBeCompleted());
        Assert.Equal("2", menu.BuildButton.AlertText);
        Assert.Equal(new[] { "Task drivein_screen", "Task drivein_lot" }, build.Rows.Values.Where(r => r.Node.ActiveSelf).Select(r => r.Node.Name));

        build.OpenDialog();
        build.Rows["drivein_screen"].OnDoItClick();
        Assert.Equal(2, H.GetNumStars());
        Assert.Equal("drivein_screen", H.GetLastCompletedTask());
        H.AddStars(2, "");
        // Lot (3) and the booth that the screen unlocks (4): the pending screen itself is not counted again.
        Assert.Equal(2, build.CalculateNumTasksCanBeCompleted());
        // A second tap while the row is on its way out sells nothing.
        build.DoNextTask(AreaTaskController.Instance!.Tasks[0]).Forget();
        Assert.Equal(4, H.GetNumStars());

        _w.Step(240);
        build.OpenDialog();
        Assert.Equal("1/10", build.ProgressText);
        Assert.Equal("", H.GetLastCompletedTask());
        Assert.Equal("drivein_screen", H.GetCompletedTasks("Area4_DriveIn"));
        _w.Step(60);
        Assert.False(build.Rows["drivein_screen"].Node.ActiveSelf);
        Assert.True(build.Rows["drivein_booth"].Node.ActiveSelf);
    }

    [Fact]
    public void A_chest_pays_once_however_often_it_is_opened_and_skips_green_cash_while_the_idle_game_is_locked()
    {
        RenovationWorld.Open(_w, AreaScenesInBuild.Area1_Mansion);
        RenovationDialogs.InstantiateAreaCompleteRewardDialog();
        var chest = RenovationDialogs.ChestDialog!;
        chest._areaCompleteInfos = new AreaCompleteInfos
        {
            AllAreaCompleteInfos =
            {
                new(-1, 500, 0, new[] { new RewardInfo(RewardInfo.COIN) }),
                new(0, 12, 40, new[] { new RewardInfo(RewardInfo.COIN), new RewardInfo(RewardInfo.CURRENCY_2), new RewardInfo(RewardInfo.BOOST, 2),
                    new RewardInfo(RewardInfo.BOOST, 2), new RewardInfo(RewardInfo.POWERUP, 4) }),
            },
        };
        var coins = H.GetNumCoins();
        chest.OpenChest();
        chest.OpenChest();
        Assert.Equal(coins + 12, H.GetNumCoins());
        Assert.Equal(2, H.GetBoostCount(2));
        Assert.Equal(1, H.GetPowerupCount(4));
        Assert.Equal(0, chest.IdleCashReward);
        Assert.True(H.GetCurrentAreaRewardGiven());
        // The green-cash slot is skipped: the booster takes its place, and the slots past the last reward are hidden.
        Assert.Equal(new[] { "CoinsReward", "Booster2Reward", "Booster2Reward", "Powerup4Reward" }, chest.Items.Select(i => i.Node.Name));

        var shown = new List<int>();
        for (var i = 0; i < 120; i++)
        {
            _w.Step();
            var count = chest.Currencies[0].CurrencyCount;
            if (shown.Count == 0 || shown[^1] != count)
                shown.Add(count);
        }
        Assert.Equal(new[] { 5, 10, 12 }, shown.SkipWhile(c => c == 0));
        var slots = chest.Items.Select(i => i.GetPosition()).ToList();
        chest.OnChestTapped();
        chest.OnChestTapped();
        // The rewards leave from the places they were shown in, not from a heap over the card's title.
        var leaving = slots;
        for (var i = 0; i < 120 && chest != null && chest.State == AreaCompleteRewardDialogController.AnimationState.HideChest; i++)
        {
            leaving = chest.Items.Select(item => item.GetPosition()).ToList();
            _w.Step();
        }
        Assert.All(slots.Zip(leaving), pair => Assert.True(Point3.Distance(pair.First, pair.Second) < 1, $"{pair.First} left from {pair.Second}"));
        _w.Step(120);
        Assert.Equal(coins + 12, H.GetNumCoins());
        Assert.Null(RenovationDialogs.ChestDialog);
        Assert.NotNull(RenovationDialogs.AreaCompleteDialog);
    }

    [Fact]
    public void A_new_player_starts_in_the_first_area_with_its_chest_unpaid()
    {
        H.SetAreaRewardGiven("Area1_Mansion", true);
        AreaScene.Register();
        var menu = RenovationMenu.Install();
        _w.Step();
        Assert.Equal("Area1_Mansion", MossgroveProgressionHandler.GetCurrentArea());
        Assert.Equal(0, menu.CurrentAreaIndex);
        Assert.False(H.GetCurrentAreaRewardGiven());
    }

    [Fact]
    public void Loading_an_area_shows_completed_and_pending_tasks_done_with_their_idle_loops()
    {
        H.AddCompletedTask("Area1_Mansion", "mansion_weeds");
        // A pending task bought in another area counts by its id alone.
        H.SetLastCompletedTask("mansion_lamps");
        RenovationWorld.Open(_w, AreaScenesInBuild.Area1_Mansion);
        var tasks = AreaTaskController.Instance!.Tasks.ToDictionary(t => t.TaskID);
        foreach (var id in new[] { "mansion_weeds", "mansion_lamps" })
        {
            Assert.True(tasks[id].TaskSceneNodesToEnable[0].ActiveSelf, id);
            Assert.False(tasks[id].TaskSceneNodesToDisable[0].ActiveSelf, id);
        }
        Assert.True(tasks["mansion_lamps"].PostTaskAnimationTriggers!.Node.ActiveSelf);
        Assert.False(tasks["mansion_path"].TaskSceneNodesToEnable[0].ActiveSelf);
        Assert.True(tasks["mansion_path"].TaskSceneNodesToDisable[0].ActiveSelf);
        Assert.False(tasks["mansion_fountain"].PostTaskAnimationTriggers!.Node.ActiveSelf);
    }

    /// <summary>
    /// A task keeps one place in its area's drawing, run down or restored: what is still to do shows on what it
    /// stands on or hangs from once that is restored, and stays behind what stands in front of it.
    /// </summary>
    [Theory]
    [InlineData(AreaScenesInBuild.Area1_Mansion, "mansion_windows", "mansion_walls", true)]
    [InlineData(AreaScenesInBuild.Area1_Mansion, "mansion_door", "mansion_walls", true)]
    [InlineData(AreaScenesInBuild.Area1_Mansion, "mansion_hedges", "mansion_walls", true)]
    [InlineData(AreaScenesInBuild.Area1_Mansion, "mansion_roof", "mansion_walls", true)]
    [InlineData(AreaScenesInBuild.Area2_Foyer, "foyer_clock", "foyer_floor", true)]
    [InlineData(AreaScenesInBuild.Area3_BattleOfTheBands, "band_drums", "band_stage", true)]
    [InlineData(AreaScenesInBuild.Area5_DiningHall, "dining_windows", "dining_walls", true)]
    [InlineData(AreaScenesInBuild.Area6_BallRoom, "ball_piano", "ball_floor", true)]
    [InlineData(AreaScenesInBuild.Area6_BallRoom, "ball_curtains", "ball_stage", false)]
    [InlineData(AreaScenesInBuild.Area1_Mansion, "mansion_walls", "mansion_lamps", false)]
    public void What_is_still_to_do_is_drawn_over_a_restored_task_only_where_it_stands_in_front(
        AreaScenesInBuild area, string toDo, string restored, bool over)
    {
        RenovationWorld.Open(_w, area);
        var tasks = AreaTaskController.Instance!.Tasks;
        int Order(string id, bool done) => (done ? tasks.Single(t => t.TaskID == id).TaskSceneNodesToEnable
            : tasks.Single(t => t.TaskID == id).TaskSceneNodesToDisable)[0].GetComponent<SpriteRenderer>()!.SortingOrder;
        Assert.True(over == Order(toDo, false) > Order(restored, true), $"{toDo} still to do at {Order(toDo, false)}, {restored} restored at {Order(restored, true)}");
        // Its restored picture goes where the run-down one was.
        Assert.Equal(Order(toDo, false) > Order(restored, true), Order(toDo, true) > Order(restored, true));
    }

    /// <summary>
    /// Buying a task takes the view to what changes, whole, and sparkles there: for every task of every drawn area the
    /// view is there by the time the reveal starts, nearer the changed pictures than it was, with all of them in
    /// sight, over nothing but art; each burst of sparkles goes off over them. The surface keeps its shape in every
    /// window (a 540 x 960 or 518 x 921 one shows it whole, a wider one adds side bars), so these views are the
    /// window's. (The Mansion's flower beds stand at both edges of the garden: a view on the
    /// middle of their parts came to the house and cut them in half.) One area at a time, each in a world of its own,
    /// so that the pictures' pixels (20 MB a picture) go with the world.
    /// </summary>
    [Theory]
    [MemberData(nameof(DrawnAreas))]
    public void Every_task_brings_the_view_and_the_sparkles_to_all_that_it_changes(AreaScenesInBuild area)
    {
        // The last case's pictures are let go here, before this one's are made.
        GC.Collect();
        var faults = new List<string>();
        const float Slack = 0.01f;
        static bool Holds(RectF outer, RectF inner) =>
            outer.X <= inner.X + Slack && outer.XMax >= inner.XMax - Slack && outer.Y <= inner.Y + Slack && outer.YMax >= inner.YMax - Slack;
        RenovationWorld.Open(_w, area);
        var controller = AreaTaskController.Instance!;
        var camera = controller.AreaCameraController;
        var (art, whole) = (camera.AreaBounds, camera.WholeView);
        var sparkles = controller.Node.Children.Where(n => n.Name == "RevealSparkles").Select(n => n.GetComponent<ParticleEmitter>()!);
        foreach (var task in controller.Tasks)
        {
            // The pictures' pixels, as a window has made them by the time the reveal starts.
            foreach (var node in task.TaskSceneNodesToEnable.Concat(task.TaskSceneNodesToDisable))
                _ = node.GetComponent<SpriteRenderer>()!.Sprite!.Texture.Pixels;
            var changed = AreaTaskController.ChangedBounds(task)!.Value;
            // As the build menu buys it: the menu slides away, then the reveal starts.
            controller.SetCurrentTask(task);
            SceneTaskManager.Instance!.SlideOutUI(controller.PlayTaskAnimation);
            for (var i = 0; i < 120 && !task.TaskSceneNodesToEnable[0].ActiveSelf; i++)
                _w.Step();
            Assert.True(task.TaskSceneNodesToEnable[0].ActiveSelf, task.TaskID + ": the reveal did not start");
            // The view is there as the old picture starts to fade, not half a second later.
            var view = AreaCameraController.ViewAt((Point2)camera.Node.Position, camera.Camera.OrthographicSize);
            if (Point2.Distance(view.Center, camera.FocusGoal.Centre) > Slack || MathF.Abs(view.Height / 2 - camera.FocusGoal.Size) > Slack)
                faults.Add($"{task.TaskID}: the reveal started with the view {view} still on its way");
            _w.Step(25);
            // What no view over the art can hold whole (a part from edge to edge) gets the widest view.
            if (changed.Width <= whole.Width && changed.Height <= whole.Height ? !Holds(view, changed) : view.Width < whole.Width - Slack)
                faults.Add($"{task.TaskID}: the view {view} leaves out part of {changed}");
            if (!Holds(art, view))
                faults.Add($"{task.TaskID}: the view {view} goes past the art {art}");
            if (Point2.Distance(view.Center, changed.Center) > Point2.Distance(whole.Center, changed.Center) + Slack)
                faults.Add($"{task.TaskID}: the view went away from what changes");
            if (!sparkles.Any(e => e.IsPlaying))
                faults.Add($"{task.TaskID}: no sparkles");
            foreach (var burst in sparkles.Where(e => e.IsPlaying))
            {
                if (!changed.Contains((Point2)burst.Node.Position))
                    faults.Add($"{task.TaskID}: sparkles at {burst.Node.Position}, outside {changed}");
                burst.Stop();
            }
            for (var i = 0; i < 300 && (controller.CurrentTask != null || camera.IsFocused); i++)
                _w.Step();
            Assert.False(camera.IsFocused, "the view stayed close after " + task.TaskID);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The lamps' glow, at its brightest, stays about their lanterns: of the trimmed hedges beside and behind them it
    /// veils only the leaves just round a lantern (a halo four lanterns wide washed half of four hedges pale). Pixels
    /// where the lamps themselves stand in front of a hedge do not count.
    /// </summary>
    [Fact]
    public void The_lamps_glow_leaves_the_hedges_beside_them_their_own_colour()
    {
        const int Width = 434, Height = 723;
        byte[] Alpha(string name)
        {
            var file = Path.Combine(Resources.AssetRoot, "art", "areas", "Area1_Mansion", name + ".svg");
            var rgba = SvgRaster.Rasterise(File.ReadAllText(file), Width, Height, file);
            return Enumerable.Range(0, Width * Height).Select(i => rgba[i * 4 + 3]).ToArray();
        }
        var (hedges, lamps, glow) = (Alpha("hedges_after"), Alpha("lamps_after"), Alpha("lamps_idle"));
        var (seen, veiled) = (0, 0);
        for (var i = 0; i < hedges.Length; i++)
        {
            if (hedges[i] < 200 || lamps[i] > 10)
                continue;
            seen++;
            if (glow[i] > 64)
                veiled++;
        }
        Assert.True(seen > 1000, $"only {seen} pixels of hedge");
        Assert.True(veiled < seen / 6, $"the glow veils {veiled} of the hedges' {seen} pixels");
    }

    /// <summary>
    /// A piece bought for the area stands wholly above the home page's level and area buttons, whose tops lie at 2230 of
    /// the art's 2894 rows in a tall window: the Foyer's rug lay under the buttons with only a sliver seen, the band
    /// stand's back benches, the drive-in's snack bar and ticket booth and the dining table's front wholly or partly so,
    /// and a flower bed under the bar of tabs. Every picture of a piece counts, what stands before the task is bought and
    /// what stands after it; the ground (a floor, the garden's path and its weeds), which runs on under the buttons, does not.
    /// </summary>
    [Theory]
    [MemberData(nameof(PiecePictures))]
    public void A_piece_stands_clear_of_the_home_buttons(string area, string piece) => AssertClear(area, piece, HomePageCover[..1]);

    /// <summary>
    /// The Foyer's grandfather clock and its potted plants stand clear of the medals too: the win-streak medal above
    /// the level button's left end and the event icons' columns down either side, as far as three icons reach at their
    /// full size and four or more shrunk to fill the columns' height. The clock stood in the room's left corner, its
    /// face under the left column's last icons and its foot behind the win-streak medal.
    /// </summary>
    [Theory]
    [InlineData("clock_before"), InlineData("clock_after"), InlineData("clock_idle"), InlineData("plants_before"), InlineData("plants_after")]
    public void The_foyers_clock_and_plants_stand_clear_of_the_home_medals(string piece) => AssertClear("Area2_Foyer", piece, HomePageCover);

    // What stands over the area on the home page, in the page's units from its top left: left, right, top, bottom.
    private static readonly (string Name, float Left, float Right, float Top, float Bottom)[] HomePageCover =
    [
        ("the level and area buttons", 0, Screen.SurfaceWidth, Screen.SurfaceHeight * 2230f / 2894, Screen.SurfaceHeight),
        ("the win-streak medal", 20, 230, 1180, 1437),
        ("the left icons", 8, 223, 190, 865),
        ("the left icons, shrunk", 8, 186, 190, 940),
        ("the right icons", Screen.SurfaceWidth - 223, Screen.SurfaceWidth - 8, 190, 865),
        ("the right icons, shrunk", Screen.SurfaceWidth - 186, Screen.SurfaceWidth - 8, 190, 940),
    ];

    // The art covers the page's height, its sides running a little past the page's edges; a pixel drawn at least a
    // quarter opaque counts.
    private static void AssertClear(string area, string piece, (string Name, float Left, float Right, float Top, float Bottom)[] cover)
    {
        const int Width = 434, Height = 723;
        var file = Path.Combine(Resources.AssetRoot, "art", "areas", area, piece + ".svg");
        var rgba = SvgRaster.Rasterise(File.ReadAllText(file), Width, Height, file);
        var hidden = new int[cover.Length];
        var drawn = 0;
        const float Scale = (float)Screen.SurfaceHeight / Height, Overhang = (Width * Scale - Screen.SurfaceWidth) / 2;
        for (var i = 0; i < Width * Height; i++)
        {
            if (rgba[i * 4 + 3] < 64)
                continue;
            drawn++;
            var (x, y) = ((i % Width + 0.5f) * Scale - Overhang, (i / Width + 0.5f) * Scale);
            for (var c = 0; c < cover.Length; c++)
            {
                if (x >= cover[c].Left && x < cover[c].Right && y >= cover[c].Top && y < cover[c].Bottom)
                    hidden[c]++;
            }
        }
        Assert.True(drawn > 0, "nothing drawn");
        Assert.True(hidden.All(n => n == 0), $"of the piece's {drawn} pixels, behind " +
            string.Join(", ", cover.Select((c, n) => (c.Name, Count: hidden[n])).Where(h => h.Count > 0).Select(h => $"{h.Name}: {h.Count}")));
    }

    /// <summary>Every picture of every area's pieces, before, after and glowing, but the ground's.</summary>
    public static TheoryData<string, string> PiecePictures()
    {
        string[] ground = ["floor_", "path_", "weeds_"];
        var data = new TheoryData<string, string>();
        foreach (var folder in Directory.GetDirectories(Path.Combine(Resources.AssetRoot, "art", "areas")).Order(StringComparer.Ordinal))
        {
            foreach (var file in Directory.GetFiles(folder, "*.svg").Order(StringComparer.Ordinal))
            {
                var name = Path.GetFileNameWithoutExtension(file);
                if ((name.EndsWith("_before", StringComparison.Ordinal) || name.EndsWith("_after", StringComparison.Ordinal) || name.EndsWith("_idle", StringComparison.Ordinal))
                    && !ground.Any(g => name.StartsWith(g, StringComparison.Ordinal)))
                    data.Add(Path.GetFileName(folder), name);
            }
        }
        return data;
    }

    /// <summary>The areas with a task list; read from the files, as no world runs while the cases are listed.</summary>
    public static TheoryData<AreaScenesInBuild> DrawnAreas =>
        new(Enum.GetValues<AreaScenesInBuild>().Where(a => File.Exists(Path.Combine(Resources.AssetRoot, "areas", a + ".json"))));
}
