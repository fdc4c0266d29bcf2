using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>A stored record that tracks changes, saves, loads and brings older content forward.</summary>
public interface ISaveData
{
    enum MigrationResult
    {
        NoneNecessary = 0,
        Success = 1,
        Failure = 2,
    }

    sealed class MigrationException : Exception
    {
        public MigrationException(string message)
            : base(message)
        {
        }

        /// <summary>Creates the error and logs it; it is not raised.</summary>
        public static MigrationException DefaultReportMigrationError(string message)
        {
            var error = new MigrationException(message);
            Log.Error(message);
            return error;
        }
    }

    bool Dirty();

    void MarkDirty();

    void Save();

    void Load();

    int DataVersion { get; set; }

    int FormatVersion { get; set; }

    MigrationResult MigrateData(List<ISaveData_DataMigration> migrations);

    MigrationResult LoadAndMigrateFormat(List<ISaveData_FormatMigration> migrations);

    void ReportMigrationError(string message);
}

public interface ISaveData_File : ISaveData
{
    string FileName { get; }
}

/// <summary>A record kept in a save file: it carries the versions of its content and its layout.</summary>
public interface ISaveData_Object
{
    int DataVersion { get; set; }

    int FormatVersion { get; set; }

    /// <summary>Stamps a new record with the versions the current code writes.</summary>
    void AssignCurrentVersions();
}
