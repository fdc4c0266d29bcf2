/*
 * Checks the settings store: typed reads and writes in memory, whole-frame storage on disk, and
 * what happens when the file is damaged or the folder cannot be written. The disk tests work in
 * temporary folders and reopen the store, or a copy of its files, to see what really arrived.
 * Writes are visible to readers at once, EndFrame closes a group of them for the background
 * writer, and Flush or Dispose brings them to disk.
 */
namespace Mossgrove.Engine.Tests;

public sealed class SettingsStoreTests
{
    private static SettingsStore Reopen(string folder) => SettingsStore.Open(folder);

    [Fact]
    public void Reads_see_writes_at_once_and_kinds_do_not_mix()
    {
        var store = SettingsStore.InMemory();
        store.SetInt("NUM_LIVES", 3);
        store.SetFloat("volume", 0.3f);
        // A null string is stored as an empty one, so the key exists and the fallback is not used.
        store.SetString("area/7 ü", null);
        Assert.Equal(3, store.GetInt("NUM_LIVES", 5));
        Assert.Equal(0.3f, store.GetFloat("volume"));
        Assert.True(store.HasKey("area/7 ü"));
        Assert.Equal("", store.GetString("area/7 ü", "fallback"));
        Assert.Equal("", store.GetString("missing"));
        // The key holds a float, so asking for an int counts as missing and gives the fallback.
        Assert.Equal(5, store.GetInt("volume", 5));
        store.DeleteKey("NUM_LIVES");
        Assert.Equal(5, store.GetInt("NUM_LIVES", 5));
        store.DeleteAll();
        Assert.Empty(store.Keys);
    }

    [Fact]
    public void A_frame_is_stored_whole_or_not_at_all()
    {
        using var folder = new TempFolder();
        using var snapshot = new TempFolder();
        var store = Reopen(folder.Path);
        store.SetInt("first", 1);
        store.SetString("text", "kept");
        store.EndFrame();
        // The first frame must be on disk before the second begins, because the snapshot is
        // expected to hold exactly this one.
        Assert.True(store.Flush());

        // The second frame's writer stops inside its transaction; the files at that moment are what a crash leaves.
        using var inside = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        store.Writer!.AfterFirstRow = n =>
        {
            if (n != 2)
                return;
            inside.Set();
            release.Wait();
        };
        // The second frame deletes, changes and adds keys, so a partly stored frame would show in
        // the key list or in the value of "first".
        store.DeleteKey("text");
        store.SetInt("first", 10);
        store.SetInt("second", 2);
        store.SetInt("third", 3);
        store.EndFrame();
        // The time limit makes the test fail instead of hanging if the writer never gets there.
        Assert.True(inside.Wait(TimeSpan.FromSeconds(10)));
        // The write-ahead log is copied too, because committed rows may still be in it; it need
        // not exist.
        foreach (var name in new[] { "settings.db", "settings.db-wal" })
        {
            if (File.Exists(folder.File(name)))
                File.Copy(folder.File(name), snapshot.File(name));
        }
        // The writer has to be let go before the store is disposed, as disposing finishes the
        // pending frame.
        release.Set();
        store.Dispose();

        using var crashed = Reopen(snapshot.Path);
        // The snapshot shows only the first frame: "text" is still there and none of the second
        // frame's keys are.
        Assert.Equal(new[] { "first", "text" }, crashed.Keys.Order());
        Assert.Equal(1, crashed.GetInt("first"));
        using var finished = Reopen(folder.Path);
        Assert.Equal(new[] { "first", "second", "third" }, finished.Keys.Order());
        Assert.Equal(10, finished.GetInt("first"));
    }

    [Fact]
    public void Flush_puts_everything_into_the_database_file_and_world_frames_and_quit_reach_it()
    {
        using var folder = new TempFolder();
        using var copy = new TempFolder();
        var store = Reopen(folder.Path);
        using var test = new TestWorld();
        var world = test.World;
        world.UseSettings(store);
        Prefs.SetFloat("volume", 0.7f);
        test.Step();
        // Set after the last step, so no frame has ended since; only quitting can carry it to
        // disk.
        Prefs.SetString("NAME", "Hedgehog");
        world.Quit();

        // Only the main file is copied: what is merely in the write-ahead log would be missing.
        File.Copy(folder.File("settings.db"), copy.File("settings.db"));
        using var reopened = Reopen(copy.Path);
        Assert.Equal(0.7f, reopened.GetFloat("volume"));
        Assert.Equal("Hedgehog", reopened.GetString("NAME"));
        // Disposed only after the copy was taken, so closing the store cannot be what filled the
        // main file.
        store.Dispose();
    }

    /// <summary>
    /// The names choose a branch in the test below: a file that is plain text, or a real database
    /// with its middle overwritten.
    /// </summary>
    public static TheoryData<string> Damage => new() { "not-a-database", "broken-page" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_store_is_kept_aside_reported_and_replaced(string damage)
    {
        using var folder = new TempFolder();
        var path = folder.File(SettingsStore.FileName);
        if (damage == "not-a-database")
        {
            File.WriteAllText(path, string.Concat(Enumerable.Repeat("this is no database. ", 400)));
        }
        else
        {
            var store = Reopen(folder.Path);
            for (var i = 0; i < 2000; i++)
                store.SetString($"key{i}", new string('x', 100));
            store.Dispose();
            var bytes = File.ReadAllBytes(path);
            // The first 8192 bytes and the last 4096 stay as they were, so the file still starts
            // like a database and the damage lies further in.
            for (var i = 4096 * 2; i < bytes.Length - 4096; i++)
                bytes[i] = (byte)(i * 7);
            File.WriteAllBytes(path, bytes);
        }
        // Read after the damage is done, to compare with the copy that is kept aside.
        var original = File.ReadAllBytes(path);
        var errors = new List<string>();
        // The log event is shared, so lines are filtered by this test's folder. The lock guards
        // the list in case lines arrive from several threads.
        void Collect(LogLevel level, string line)
        {
            if (level == LogLevel.Error && line.Contains(folder.Path, StringComparison.Ordinal))
                lock (errors)
                    errors.Add(line);
        }
        Log.Logged += Collect;
        try
        {
            using var fresh = Reopen(folder.Path);
            Assert.True(fresh.WasDamaged);
            Assert.True(fresh.IsPersistent);
            Assert.Empty(fresh.Keys);
            Assert.StartsWith("settings.damaged-", Path.GetFileName(fresh.DamagedCopyPath));
            Assert.Equal(original, File.ReadAllBytes(fresh.DamagedCopyPath!));
            // Exactly one error is expected, and it has to name the copy so that a reader of the
            // log can find it.
            Assert.Contains(fresh.DamagedCopyPath!, Assert.Single(errors));
            fresh.SetInt("after", 1);
        }
        finally
        {
            Log.Logged -= Collect;
        }
        // The replacement was disposed at the end of the try block, so its value is on disk and
        // this second opening finds a healthy file.
        using var again = Reopen(folder.Path);
        Assert.False(again.WasDamaged);
        Assert.Equal(1, again.GetInt("after"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gives_a_memory_store_and_keeps_the_file()
    {
        using var folder = new TempFolder();
        // The inner block closes the store, which puts the value on disk before the file's bytes
        // are recorded.
        using (var good = Reopen(folder.Path))
            good.SetInt("coins", 250);
        var before = File.ReadAllBytes(folder.File(SettingsStore.FileName));
        if (!TempFolder.TryMakeUnwritable(folder.Path, true))
            return; // this system cannot take write access away from the test
        try
        {
            using var store = Reopen(folder.Path);
            Assert.False(store.IsPersistent);
            Assert.Contains("cannot be written", store.OpenError);
            // Writes, deletion and flushing succeed in memory without an error, while the bytes
            // compared below show that the file was not touched.
            store.SetInt("coins", 0);
            store.DeleteAll();
            store.EndFrame();
            Assert.True(store.Flush());
        }
        finally
        {
            // Write access is given back even if an assertion fails, so that the folder can be
            // opened again and cleaned up.
            TempFolder.TryMakeUnwritable(folder.Path, false);
        }
        Assert.Equal(before, File.ReadAllBytes(folder.File(SettingsStore.FileName)));
        using var reopened = Reopen(folder.Path);
        Assert.Equal(250, reopened.GetInt("coins"));

        // A folder that cannot even be created runs in memory as well.
        using var nowhere = Reopen(Path.Combine(folder.File(SettingsStore.FileName), "inside-a-file"));
        Assert.False(nowhere.IsPersistent);
    }
}
