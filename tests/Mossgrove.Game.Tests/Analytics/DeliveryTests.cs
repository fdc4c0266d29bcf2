/*
 * Checks that analytics events survive failed sends, restarts and kills, and reach the server or
 * the local sink intact. A restart is played by making two AnalyticsWorld objects in turn on one
 * folder: the first fills the dispatcher's cache file, the second loads it when its handler is
 * initialised. Calling Close first stands for a normal exit, while disposing alone stands for a
 * kill, since the game is never told to quit. Creating a world resets the static services, so a
 * scripted poster must be set after the world and before its handler.
 */
using Mossgrove.Analytics;
using Mossgrove.Platform;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Game.Tests.Analytics;

[Collection(AnalyticsCollection.Name)]
public sealed class DeliveryTests
{
    /// <summary>
    /// Points the client at the loopback server, with separate addresses for single events and
    /// batches.
    /// </summary>
    private static ServiceSettings Hosted(LoopbackServer server) =>
        new ServiceSettings()
            .With(ServiceKeys.AnalyticsEndpoint, server.Address("single"))
            .With(ServiceKeys.AnalyticsBatchEndpoint, server.Address("batch"))
            .With(ServiceKeys.AnalyticsGameId, "mossgrove-test")
            .With(ServiceKeys.AnalyticsSecret, "loopback-secret");

    [Fact]
    public void Events_cached_at_a_failed_send_are_delivered_after_a_restart()
    {
        using var server = new LoopbackServer { Status = 500 };
        // The test makes the folder itself, because a world deletes only a folder it created; this
        // one has to outlive the first world.
        var folder = Directory.CreateTempSubdirectory("mossgrove-restart").FullName;
        try
        {
            List<string> uuids;
            using (var first = new AnalyticsWorld(folder, Hosted(server)))
            {
                var hub = first.BuildHub();
                var handler = first.BuildHandler();
                hub.SendSessionBegin();
                hub.SendLocationSwitch("garden", 2);
                hub.SendAbTestInfo("moves", "b");
                uuids = handler.Dispatcher!.GetPendingEvents().Select(e => (string)e.GetEventData()["uuid"]!).ToList();
                // Waiting for the request alone would be too early: the events are back in the
                // pending list only once nothing is being sent.
                first.StepUntil(() => server.Received.Count >= 1 && handler.Dispatcher.NumberOfEventsCurrentlySending == 0);
                Assert.Equal(3, handler.Dispatcher.GetPendingEvents().Count);
                // Quits as the game does. The using block then finds the storage already closed
                // and does no more.
                first.Close();
            }

            server.Status = 200;
            using var second = new AnalyticsWorld(folder, Hosted(server));
            var again = second.BuildHandler();
            Assert.Equal(3, again.Dispatcher!.GetPendingEvents().Count);
            second.StepUntil(() => again.Dispatcher.GetPendingEvents().Count == 0);

            // The failed posts are in the list too, so the last accepted one is picked. Three
            // events waiting together go out as one batch.
            var (path, fields, _) = server.Received.Last(r => r.Status == 200);
            Assert.Equal("/batch", path);
            var delivered = JArray.Parse(fields["events"]);
            // The same ids in the same order: the events were restored from the cache, not made
            // anew.
            Assert.Equal(uuids, delivered.Select(e => (string)e["uuid"]!));
            Assert.Equal("mossgrove-test", fields["app"]);
            var signature = fields["signature"];
            // The signature covers the other fields only, so it has to come out before the fields
            // are signed again.
            fields.Remove("signature");
            Assert.Equal(new VossarkAuthenticator().Sign(fields, "loopback-secret"), signature);
            Assert.Empty(second.Errors);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Events_that_failed_to_send_survive_a_kill_before_any_pause()
    {
        var folder = Directory.CreateTempSubdirectory("mossgrove-failkill").FullName;
        try
        {
            using (var w = new AnalyticsWorld(folder))
            {
                var poster = new ScriptedPoster { Answer = () => FormReply.NoAnswer("offline") };
                AnalyticsServices.EventPoster = poster;
                var dispatcher = w.BuildHandler().Dispatcher!;
                VossarkHandler.SendEvent(new ActionEvent().Initialize("failed0", "", "", ""));
                VossarkHandler.SendEvent(new ActionEvent().Initialize("failed1", "", "", ""));
                // Once this holds, the failed send is over and the events are pending again.
                // Nothing here calls SaveProcess, so the failure itself must have written the
                // cache.
                w.StepUntil(() => poster.Posts.Count >= 1 && dispatcher.NumberOfEventsCurrentlySending == 0);
                Assert.Equal(2, dispatcher.GetPendingEvents().Count);
                // Disposed without quitting: the process is killed, no pause reaches the dispatcher.
            }

            using var restarted = new AnalyticsWorld(folder);
            // Still offline, so that the loaded events stay pending and can be read.
            AnalyticsServices.EventPoster = new ScriptedPoster { Answer = () => FormReply.NoAnswer("offline") };
            var names = restarted.BuildHandler().Dispatcher!.GetPendingEvents().Select(e => (string)e.GetEventData()["name"]!);
            Assert.Equal(new[] { "failed0", "failed1" }, names);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_kill_mid_save_keeps_the_last_whole_cache()
    {
        var folder = Directory.CreateTempSubdirectory("mossgrove-kill").FullName;
        try
        {
            string savePath;
            using (var w = new AnalyticsWorld(folder))
            {
                AnalyticsServices.EventPoster = new ScriptedPoster { Answer = () => FormReply.NoAnswer("offline") };
                var dispatcher = w.BuildHandler().Dispatcher!;
                for (var i = 0; i < 3; i++)
                    VossarkHandler.SendEvent(new ActionEvent().Initialize("kept" + i, "", "", ""));
                // The last complete save, holding kept0 to kept2; this is what the restart must
                // find.
                dispatcher.SaveProcess();
                savePath = dispatcher.SavePath;

                // The process dies while writing the next save: a half-written temporary file, never renamed.
                VossarkHandler.SendEvent(new ActionEvent().Initialize("lost", "", "", ""));
                // Runs just before the finished file would take the old one's place, so throwing
                // here leaves the old cache untouched beside a cut-off temporary file.
                w.Files.Replacing += () =>
                {
                    File.WriteAllText(savePath + ".tmp-999", "[{\"Type\":\"Mossgrove.Analy");
                    throw new IOException("killed");
                };
                dispatcher.SaveProcess();
                Assert.Contains(w.Errors, e => e.Contains("Something went wrong saving events."));
                // The failed save is logged and not thrown, and memory still holds all four
                // events.
                Assert.Equal(4, dispatcher.GetPendingEvents().Count);
            }

            using var restarted = new AnalyticsWorld(folder);
            AnalyticsServices.EventPoster = new ScriptedPoster { Answer = () => FormReply.NoAnswer("offline") };
            var names = restarted.BuildHandler().Dispatcher!.GetPendingEvents().Select(e => (string)e.GetEventData()["name"]!);
            // "lost" was only in memory and in the cut-off file, which the restart must ignore.
            Assert.Equal(new[] { "kept0", "kept1", "kept2" }, names);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>A save of what the cache file already holds leaves it alone: the rewrite only waited for the disk to flush.</summary>
    [Fact]
    public void A_save_of_what_the_cache_already_holds_leaves_the_file_alone()
    {
        using var w = new AnalyticsWorld();
        AnalyticsServices.EventPoster = new ScriptedPoster { Answer = () => FormReply.NoAnswer("offline") };
        var dispatcher = w.BuildHandler().Dispatcher!;
        var replaced = 0;
        // Counts file replacements, the sign that a save really wrote something.
        w.Files.Replacing += () => replaced++;
        VossarkHandler.SendEvent(new ActionEvent().Initialize("first", "", "", ""));
        dispatcher.SaveProcess();
        // Kept as a baseline because one save may replace more than one file; the checks compare
        // against it instead of a fixed count.
        var written = replaced;
        Assert.True(written > 0);

        dispatcher.SaveProcess();
        Assert.Equal(written, replaced);

        VossarkHandler.SendEvent(new ActionEvent().Initialize("second", "", "", ""));
        dispatcher.SaveProcess();
        Assert.True(replaced > written);
        Assert.Contains("second", w.Files.ReadText(dispatcher.SavePath)!);
    }

    [Fact]
    public void An_unreadable_cache_is_kept_aside_and_the_client_starts_empty()
    {
        using var w = new AnalyticsWorld();
        // Must be in place before the handler is built, as the cache is read when the handler is
        // initialised.
        w.Files.WriteText("VossarkEvents/" + VossarkDispatcher.CACHED_EVENTS_FILE_NAME, "{ not an array");
        var dispatcher = w.BuildHandler().Dispatcher!;
        Assert.Empty(dispatcher.GetPendingEvents());
        Assert.Single(w.Files.List("*.damaged-*", "VossarkEvents"));
        // The damaged file was moved and not copied, so nothing is left under the cache's own
        // name.
        Assert.Equal("Event save file does not exist", dispatcher.DebugPrintCacheFileContents());
    }

    [Fact]
    public void Without_a_host_posts_go_to_the_local_sink_which_records_and_accepts_them()
    {
        // Default settings name no host, which is what selects the local sink checked below.
        using var w = new AnalyticsWorld();
        var hub = w.BuildHub();
        var handler = w.BuildHandler();
        hub.SendSessionBegin();
        Assert.IsType<LocalEventSink>(AnalyticsServices.EventPoster);
        // The list empties only when the sink has accepted the post.
        w.StepUntil(() => handler.Dispatcher!.GetPendingEvents().Count == 0);
        // Single shows that the event was posted once. Sent alone, it has its name directly among
        // the form fields, not inside an "events" array as in a batch.
        var post = JObject.Parse(AnalyticsServices.Record("event-posts.jsonl").ReadLines().Single());
        Assert.Equal("sessionBegin", (string)post["fields"]!["event"]!);
        Assert.Empty(w.Errors);
    }
}
