/*
 * Brings a stored record up to date in two stages, each walking a list of steps that must rise one
 * version at a time above the current one. LoadAndMigrateFormat reshapes the parsed JSON, then
 * builds and stores the record. MigrateData changes the record in memory, so it needs one loaded
 * first. A step that does not succeed ends the walk with Failure.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Mossgrove.Core.ISaveData;

namespace Mossgrove.Core;

public partial class SaveData_ObjectJsonFile<T>
{
    /// <summary>Runs the data steps above the record's version in order; the owner saves the result.</summary>
    public MigrationResult MigrateData(List<ISaveData_DataMigration> migrations)
    {
        if (!_loaded)
        {
            ReportMigrationError("[SaveData] " + FileName + " can't migrate data before loading");
            return MigrationResult.Failure;
        }
        var migrated = false;
        foreach (var step in migrations)
        {
            var version = _value!.DataVersion;
            if (version >= step.OutputDataVersion)
                continue;
            // A step may raise the version by one only: at version 1 with step 3 next, 1 + 1 < 3,
            // so the walk stops and reports 2 as missing.
            if (version + 1 < step.OutputDataVersion)
            {
                ReportMigrationError(string.Format("[SaveData] {0} missing migration step for {1}", FileName, version + 1));
                return MigrationResult.Failure;
            }
            if (step.Migrate(_value) != MigrationResult.Success)
                return MigrationResult.Failure;
            // Raised after each step, so the next comparison starts from it; if a later step
            // fails, the earlier changes and this version remain in memory.
            _value.DataVersion = step.OutputDataVersion;
            migrated = true;
        }
        return migrated ? MigrationResult.Success : MigrationResult.NoneNecessary;
    }

    /// <summary>
    /// Loads through the format steps above the file's "FormatVersion" (0 when absent), and saves at once when
    /// any ran. Errors of reading or parsing the file reach the caller, and nothing is loaded then.
    /// </summary>
    public MigrationResult LoadAndMigrateFormat(List<ISaveData_FormatMigration> migrations)
    {
        var text = Files.ReadText(FileName);
        if (text is null)
        {
            // A new record is stamped with the current versions, so no step has to run.
            CreateNew();
            return MigrationResult.NoneNecessary;
        }
        var document = JObject.Parse(text);
        var fileVersion = document["FormatVersion"]?.Value<int>() ?? 0;
        var current = fileVersion;
        var migrated = false;
        var serializer = JsonSerializer.Create(_jsonSettings);
        foreach (var step in migrations)
        {
            if (current >= step.OutputFormatVersion)
                continue;
            if (current + 1 < step.OutputFormatVersion)
            {
                ReportMigrationError(string.Format("[SaveData] {0} missing migration step for {1}", FileName, current + 1));
                return MigrationResult.Failure;
            }
            if (step.Migrate(document) != MigrationResult.Success)
            {
                ReportMigrationError(string.Format("[SaveData] {0} failed migration to version {1}", FileName, step.OutputFormatVersion));
                return MigrationResult.Failure;
            }
            current = step.OutputFormatVersion;
            migrated = true;
        }
        T? record;
        try
        {
            record = document.ToObject<T>(serializer);
        }
        catch (Exception e)
        {
            ReportMigrationError(e.Message);
            return MigrationResult.Failure;
        }
        if (record is null)
        {
            ReportMigrationError($"{FileName} holds no {typeof(T).Name}");
            return MigrationResult.Failure;
        }
        // Reached only once the steps and the conversion have succeeded, so a failure leaves the
        // held record as it was. It must precede Save, which writes nothing until a record is
        // loaded.
        Store(record);
        // TrySave's result is not used: after a failed save the migrated record stays loaded and
        // Success is still returned.
        if (current > fileVersion)
            SaveFailure.TrySave(Save);
        return migrated ? MigrationResult.Success : MigrationResult.NoneNecessary;
    }
}
