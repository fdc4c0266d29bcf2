using Newtonsoft.Json.Linq;
using static Mossgrove.Core.ISaveData;

namespace Mossgrove.Core;

/// <summary>A step that changes a loaded record up to <see cref="OutputDataVersion"/>.</summary>
public interface ISaveData_DataMigration
{
    int OutputDataVersion { get; }

    MigrationResult Migrate<X>(X value);
}

/// <summary>A step that changes the raw document up to <see cref="OutputFormatVersion"/>, before it becomes a record.</summary>
public interface ISaveData_FormatMigration
{
    int OutputFormatVersion { get; }

    MigrationResult Migrate<X>(X value);
}

public abstract class DataMigration<TObj> : ISaveData_DataMigration
{
    public abstract int OutputDataVersion { get; }

    public MigrationResult Migrate<X>(X value) =>
        typeof(X) == typeof(TObj) ? MigrateInternal((TObj)(object)value!) : MigrationResult.Failure;

    protected abstract MigrationResult MigrateInternal(TObj value);
}

/// <summary>Format steps receive the parsed document, so they are written for <see cref="JObject"/>.</summary>
public abstract class FormatMigration<TObj> : ISaveData_FormatMigration
{
    public abstract int OutputFormatVersion { get; }

    public MigrationResult Migrate<X>(X value) =>
        typeof(X) == typeof(TObj) ? MigrateInternal((TObj)(object)value!) : MigrationResult.Failure;

    protected abstract MigrationResult MigrateInternal(TObj value);
}
