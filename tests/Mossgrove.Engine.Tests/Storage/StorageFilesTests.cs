/*
 * Runs the storage classes against real folders on disk: the data folder choice, the
 * single-instance lock, plain files, protected values and the log. A test that writes takes its
 * own TempFolder, acts through the class, then checks the outcome through the same class and often
 * by looking at the files directly. A restart is played by opening a second store over the same
 * folder, so the values it returns must have come from disk. Damage is made by writing bad content
 * between two opens or before a read.
 */
using System.Text;

namespace Mossgrove.Engine.Tests;

public sealed class StorageFilesTests
{
    [Fact]
    public void Data_folder_comes_from_the_command_line_or_the_system()
    {
        // Both spellings work, a separate value and one joined by an equals sign, and unrelated
        // arguments are passed over. Null means the flag is absent, which is distinct from a flag
        // with no value, which throws.
        Assert.Equal("/tmp/a b", DataFolder.FromArguments(new[] { "--x", "--data-dir", "/tmp/a b" }));
        Assert.Equal("rel", DataFolder.FromArguments(new[] { "--data-dir=rel" }));
        Assert.Null(DataFolder.FromArguments(new[] { "--windowed" }));
        Assert.Throws<ArgumentException>(() => DataFolder.FromArguments(new[] { "--data-dir" }));
        Assert.EndsWith(AppIdentity.Name, DataFolder.Default());
        Assert.True(Path.IsPathRooted(DataFolder.Default()));
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_until_the_first_ends()
    {
        using var folder = new TempFolder();
        Assert.True(InstanceLock.TryAcquire(folder.Path, out var first, out _));
        // The lock also refuses a second holder inside one process, so no child process is needed
        // here. The message has to name the folder so the user can tell which copy is in the way.
        Assert.False(InstanceLock.TryAcquire(folder.Path, out var second, out var message));
        Assert.Null(second);
        Assert.Contains("already running", message);
        Assert.Contains(folder.Path, message);
        first!.Dispose();
        Assert.True(InstanceLock.TryAcquire(folder.Path, out var third, out _));
        third!.Dispose();
    }

    [Fact]
    public void Writes_replace_whole_files_and_flush_the_settings_first()
    {
        using var folder = new TempFolder();
        Assert.True(GameStorage.TryOpen(new[] { "--data-dir", folder.Path }, new SystemClock(), out var storage, out _));
        using (storage)
        {
            var files = storage!.Files;
            files.WriteText("saves/IAP_Completed.json", "one");
            files.WriteText("saves/IAP_Completed.json", "two");
            Assert.Equal("two", files.ReadText("saves/IAP_Completed.json"));
            // Listed paths are relative to the data folder and use the platform's separator, hence
            // Path.Combine. The single entry also shows that the two writes left nothing else for
            // List to report.
            Assert.Equal(new[] { Path.Combine("saves", "IAP_Completed.json") }, files.List("*", "saves"));
            // Truncating and deleting read back differently: an empty file gives an empty string,
            // a missing one gives null.
            files.Truncate("saves/IAP_Completed.json");
            Assert.Equal("", files.ReadText("saves/IAP_Completed.json"));
            files.Delete("saves/IAP_Completed.json");
            Assert.Null(files.ReadText("saves/IAP_Completed.json"));

            // Not yet handed to the writer: only the flush before the replace can have stored it.
            storage.Settings.SetInt("LEVEL", 12);
            files.WriteText("progress.json", "{}");
            // Opened while the first store is still alive, so the 12 cannot have been stored by
            // disposing it.
            using var other = SettingsStore.Open(folder.Path);
            Assert.Equal(12, other.GetInt("LEVEL"));
        }
    }

    /// <summary>
    /// The cases are a direct step up, a step up hidden behind a subfolder (down one, up two, so
    /// one above the root) and an absolute path.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("a/../../outside.txt")]
    [InlineData("/etc/passwd")]
    public void Paths_cannot_leave_the_data_folder(string path)
    {
        using var folder = new TempFolder();
        var files = new SafeFile(folder.Path);
        Assert.Throws<UnauthorizedAccessException>(() => files.WriteText(path, "x"));
        Assert.Throws<UnauthorizedAccessException>(() => files.ReadText(path));
        // Parent steps are allowed when the result stays inside: this one goes down one and up
        // one, ending at the root. The check is therefore on the resolved path and not on the
        // presence of dots.
        Assert.Equal(folder.File("b.txt"), files.Resolve("a/../b.txt"));
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_and_never_overwritten()
    {
        using var folder = new TempFolder();
        var files = new SafeFile(folder.Path);
        var garbage = new byte[] { 0xC3, 0x28, 0xFF, 0x00 };
        File.WriteAllBytes(folder.File("save.json"), garbage);
        // The caller gets null, just as for a missing file, but the bytes are moved to a new name
        // first, so a later save cannot destroy them.
        Assert.Null(files.ReadText("save.json"));
        var kept = Assert.Single(Directory.GetFiles(folder.Path, "save.json.damaged-*"));
        Assert.Equal(garbage, File.ReadAllBytes(kept));
        Assert.False(File.Exists(folder.File("save.json")));

        files.WriteText("save.json", "{ not json");
        // This text decodes well and fails only the caller's check, because it does not end in a
        // brace. It is set aside too, under a name that leaves the first damaged copy in place,
        // which makes two.
        Assert.Null(files.ReadText("save.json", text => text.StartsWith('{') && text.EndsWith('}')));
        Assert.Equal(2, Directory.GetFiles(folder.Path, "save.json.damaged-*").Length);
    }

    [Fact]
    public void Protected_values_survive_a_restart_and_are_never_in_the_clear()
    {
        using var folder = new TempFolder();
        const string secret = "refresh-token-Q7ZK9X2W";
        var files = new SafeFile(folder.Path);
        var store = ProtectedStore.Open(files);
        store.SetString("auth", secret);
        store.SetString("gone", "x");
        store.DeleteKey("gone");

        // As the game opens it: its keys are read on a worker, and the first use waits for them.
        var reopened = ProtectedStore.OpenBehind(() => ProtectedStore.Open(new SafeFile(folder.Path)));
        Assert.Equal(secret, reopened.GetString("auth"));
        Assert.False(reopened.HasKey("gone"));
        Assert.True(reopened.IsPersistent);
        // A deleted key reads as an empty string, so only HasKey tells it apart from a key that
        // holds one.
        Assert.Equal("", reopened.GetString("gone"));
        foreach (var file in Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories))
        {
            // The search covers the keys folder as well. Decoding sealed bytes as UTF-8 may garble
            // them, but a plain ASCII secret would still show up.
            Assert.DoesNotContain(secret, Encoding.UTF8.GetString(File.ReadAllBytes(file)));
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
        // The folder needs the execute bit besides read and write, since without it the owner
        // could not open the files inside.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder.File("keys")));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut")]
    [InlineData("garbled")]
    public void A_damaged_key_is_kept_aside_with_what_it_sealed_and_new_keys_begin(string damage)
    {
        using var folder = new TempFolder();
        ProtectedStore.Open(new SafeFile(folder.Path)).SetString("auth", "token");
        var key = Directory.GetFiles(folder.File("keys"), "*.xml").Single();
        var text = File.ReadAllText(key);
        // The three kinds leave no content, the first half of the XML, or the full length with its
        // opening brackets replaced so that it no longer parses.
        File.WriteAllText(key, damage switch { "empty" => "", "cut" => text[..(text.Length / 2)], _ => text.Replace("<", "#") });
        // Read before reopening, because the reopened store moves this file aside and begins
        // another.
        var sealedValues = File.ReadAllBytes(folder.File(ProtectedStore.FileName));

        var reopened = ProtectedStore.Open(new SafeFile(folder.Path));
        // A value whose key is lost reads as unset instead of throwing, so the game can go on and
        // store a new one.
        Assert.Equal("", reopened.GetString("auth"));
        reopened.SetString("auth", "fresh");
        Assert.Equal("fresh", ProtectedStore.Open(new SafeFile(folder.Path)).GetString("auth"));
        Assert.Single(Directory.GetFiles(folder.File("keys"), "*.xml.damaged-*"));
        var keptValues = Directory.GetFiles(folder.Path, ProtectedStore.FileName + ".damaged-*").Single();
        Assert.Equal(sealedValues, File.ReadAllBytes(keptValues));
    }

    [Fact]
    public void The_log_file_stays_within_its_bound()
    {
        using var folder = new TempFolder();
        var handle = LogFiles.Attach(folder.Path, maxBytes: 4096)!;
        // A line holds a folder path of over 47 characters plus its own text, so 200 lines exceed
        // 12,000 bytes. That is well beyond two files of 4096, so older lines must have been
        // dropped.
        for (var i = 0; i < 200; i++)
            Log.Info($"[Test] {folder.Path} line {i}");
        handle.Dispose();
        var logs = Directory.GetFiles(Path.Combine(folder.Path, "logs"));
        Assert.Equal(2, logs.Length);
        Assert.All(logs, f => Assert.True(new FileInfo(f).Length <= 4096));
        // The newest line must be in the file the handle names, so trimming takes the oldest text
        // first.
        Assert.Contains("line 199", File.ReadAllText(handle.Path));
    }
}
