/*
 * Exercises the JSON save file from first use through damage, migration and failed writes, against
 * a real folder owned by CoreWorld. Tests put raw text in the file, open it through File(), and
 * compare the record, the text on disk and the logged errors. Format steps rework the raw JSON
 * while the file is being loaded; data steps change the typed record once it is loaded. The small
 * record and step classes at the top leave traces that show which steps ran.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Mossgrove.Core.ISaveData;

namespace Mossgrove.Game.Tests.Core;

public sealed class SaveTestRecord : ISaveData_Object
{
    public int DataVersion { get; set; }
    public int FormatVersion { get; set; }
    public List<string> Purchases = new();
    public string Steps = "";

    /// <summary>
    /// A record made from nothing starts at data version 4 and format version 2, so those numbers
    /// in the tests mean that no migration is due.
    /// </summary>
    public void AssignCurrentVersions()
    {
        DataVersion = 4;
        FormatVersion = 2;
    }
}

/// <summary>
/// The result is chosen by the test, so a step can claim to have done nothing. Its output version
/// is appended to Steps, so running 2, 3 and 4 in order leaves "234".
/// </summary>
public sealed class SaveTestStep(int output, MigrationResult result = MigrationResult.Success) : DataMigration<SaveTestRecord>
{
    public override int OutputDataVersion => output;

    protected override MigrationResult MigrateInternal(SaveTestRecord value)
    {
        value.Steps += output;
        return result;
    }
}

/// <summary>Format step 1 renames the old "Bought" list; step 2 only stamps the version.</summary>
public sealed class SaveTestFormatStep(int output) : FormatMigration<JObject>
{
    public override int OutputFormatVersion => output;

    protected override MigrationResult MigrateInternal(JObject value)
    {
        // A file without the old key passes through with only its version changed.
        if (output == 1 && value["Bought"] is { } bought)
        {
            value.Remove("Bought");
            value["Purchases"] = bought;
        }
        value["FormatVersion"] = output;
        return MigrationResult.Success;
    }
}

[Collection(CoreWorldCollection.Name)]
public sealed class SaveDataTests : IDisposable
{
    private const string FileName = "IAP_Completed.json";
    private readonly CoreWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Each call gives a separate object with nothing loaded, so reading Value from a second one
    /// shows what really reached the disk.
    /// </summary>
    private static SaveData_ObjectJsonFile<SaveTestRecord> File() => new(FileName, new List<JsonConverter>());

    [Fact]
    public void A_first_run_gives_a_new_record_and_writes_only_on_save()
    {
        var save = File();
        // Nothing has been loaded yet, so this save has nothing to write. Reading Value below
        // makes the record in memory, and that alone must not create the file either.
        save.Save();
        Assert.False(_w.Files.Exists(FileName));
        Assert.Equal((4, 2), (save.Value.DataVersion, save.Value.FormatVersion));
        Assert.False(_w.Files.Exists(FileName));

        save.Value.Purchases.Add("coins_small");
        save.MarkDirty();
        save.Save();
        Assert.False(save.Dirty());
        Assert.Equal(new[] { "coins_small" }, File().Value.Purchases);
        // A finished save leaves no temporary file beside the real one.
        Assert.Empty(Directory.GetFiles(_w.Folder, "*.tmp-*"));
    }

    /// <summary>
    /// Marking dirty before a load still sets the flag, but an error is logged, because a later
    /// load would replace whatever was changed.
    /// </summary>
    [Fact]
    public void Changes_before_loading_are_reported()
    {
        var save = File();
        save.MarkDirty();
        Assert.True(save.Dirty());
        Assert.Contains("[SaveTestRecord] Save Data has been modified before it was loaded. These changes will be lost", _w.Errors);
    }

    [Fact]
    public void An_unparsable_file_is_kept_aside_and_never_overwritten()
    {
        // The text breaks off inside the array, as a half-written file would. The player gets an
        // empty record at the current version, while the damaged text must survive word for word
        // under another name.
        _w.Files.WriteText(FileName, "{\"Purchases\": [\"gem_pack\"");
        var save = File();
        Assert.Empty(save.Value.Purchases);
        Assert.Equal(4, save.Value.DataVersion);
        Assert.StartsWith($"Error parsing json for {typeof(SaveTestRecord).FullName}:", _w.Errors.First());

        save.Save();
        var kept = Directory.GetFiles(_w.Folder, FileName + ".damaged-*");
        Assert.Equal("{\"Purchases\": [\"gem_pack\"", System.IO.File.ReadAllText(Assert.Single(kept)));
        // The normal name holds a readable record again, though the test never marked anything
        // dirty.
        Assert.NotNull(SerializeJSON.FromJson<SaveTestRecord>(_w.Files.ReadText(FileName)));
    }

    /// <summary>
    /// Only steps above the record's version run: from 3, just step 4. In the last row the record
    /// is at 2 and step 3 is absent, so the migration fails before step 4 is tried, and both the
    /// version and Steps stay as they were.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 2, 3, 4 }, MigrationResult.Success, 4, "234", null)]
    [InlineData(3, new[] { 2, 3, 4 }, MigrationResult.Success, 4, "4", null)]
    [InlineData(4, new[] { 2, 3, 4 }, MigrationResult.NoneNecessary, 4, "", null)]
    [InlineData(2, new[] { 2, 4 }, MigrationResult.Failure, 2, "", "[SaveData] MigrationError [SaveData] IAP_Completed.json missing migration step for 3")]
    public void Data_steps_run_in_order_from_the_record_version(int start, int[] steps, MigrationResult result, int end, string ran, string? error)
    {
        _w.Files.WriteText(FileName, $"{{\"DataVersion\": {start}}}");
        var save = File();
        save.Load();
        Assert.Equal(result, save.MigrateData(steps.Select(s => (ISaveData_DataMigration)new SaveTestStep(s)).ToList()));
        Assert.Equal(end, save.DataVersion);
        Assert.Equal(ran, save.Value.Steps);
        Assert.Equal(error, _w.Errors.SingleOrDefault());
    }

    [Fact]
    public void A_data_step_that_does_nothing_fails_silently_and_a_wrong_record_type_fails()
    {
        var save = File();
        save.Load();
        save.DataVersion = 1;
        // A step that is due but reports NoneNecessary makes the whole migration fail, here
        // without a log line. The check after it calls Migrate directly with a string, which is
        // refused by its type and not by an exception.
        Assert.Equal(MigrationResult.Failure, save.MigrateData(new List<ISaveData_DataMigration> { new SaveTestStep(2, MigrationResult.NoneNecessary) }));
        Assert.Empty(_w.Errors);
        Assert.Equal(MigrationResult.Failure, new SaveTestStep(2).Migrate("not a record"));
    }

    [Fact]
    public void Format_steps_bring_an_old_file_forward_and_save_it()
    {
        // With no FormatVersion in the text the file counts as version 0, so both steps run: the
        // first moves "Bought" to "Purchases", the second brings the version to 2. The migrated
        // text is written without a call to Save.
        _w.Files.WriteText(FileName, "{\"DataVersion\": 4, \"Bought\": [\"starter\"]}");
        var steps = new List<ISaveData_FormatMigration> { new SaveTestFormatStep(1), new SaveTestFormatStep(2) };
        var save = File();
        Assert.Equal(MigrationResult.Success, save.LoadAndMigrateFormat(steps));
        Assert.Equal(new[] { "starter" }, save.Value.Purchases);
        Assert.Equal(2, save.FormatVersion);
        var written = _w.Files.ReadText(FileName)!;
        Assert.Contains("\"FormatVersion\": 2", written);

        // Nothing left to do: the file stays as it is.
        System.IO.File.SetLastWriteTimeUtc(_w.Files.Resolve(FileName), new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        // The write time was set back to 2020, so any rewrite would show as a later year.
        Assert.Equal(MigrationResult.NoneNecessary, File().LoadAndMigrateFormat(steps));
        Assert.Equal(2020, System.IO.File.GetLastWriteTimeUtc(_w.Files.Resolve(FileName)).Year);
    }

    /// <summary>
    /// From version 0 the next step must produce 1, and only a step for 2 is supplied. The raw data
    /// stays null, so a file that cannot be brought forward is not left half loaded.
    /// </summary>
    [Fact]
    public void A_gap_in_the_format_steps_loads_nothing()
    {
        _w.Files.WriteText(FileName, "{\"FormatVersion\": 0}");
        var save = File();
        Assert.Equal(MigrationResult.Failure, save.LoadAndMigrateFormat(new List<ISaveData_FormatMigration> { new SaveTestFormatStep(2) }));
        Assert.Equal("[SaveData] MigrationError [SaveData] IAP_Completed.json missing migration step for 1", Assert.Single(_w.Errors));
        Assert.Null(save.GetRawData());
    }

    /// <summary>
    /// TrySave turns the exception into false, adds the reason to the text already under
    /// "UserMessage", and passes the dialog a context chosen by exception type. A type with no
    /// context of its own still opens the dialog, with null.
    /// </summary>
    [Theory]
    [InlineData(typeof(IOException), "Save failed because IOException", "IOException")]
    [InlineData(typeof(NullReferenceException), "Save failed because Null Reference", "Null")]
    [InlineData(typeof(InvalidOperationException), "Save failed because general failure", null)]
    public void A_failed_save_is_logged_and_offers_the_dialog(Type kind, string reason, string? context)
    {
        var opened = new List<string?>();
        SaveFailure.OpenDialog = opened.Add;
        try
        {
            var error = (Exception)Activator.CreateInstance(kind)!;
            error.Data["UserMessage"] = "Purchases: ";
            Assert.False(SaveFailure.TrySave(() => throw error));
            Assert.Equal("Purchases: " + reason, error.Data["UserMessage"]);
            Assert.Equal(new[] { context }, opened);
            Assert.Single(_w.Errors);
        }
        finally
        {
            // The hook is static and would otherwise outlive this test and collect calls from
            // others.
            SaveFailure.OpenDialog = null;
        }
    }
}
