using Microsoft.Data.Sqlite;

namespace Mossgrove.Desktop;

/// <summary>
/// One kind of damage: a stored thing (a file of the data folder, the cloud record, the remote values, or the
/// whole folder made read-only) and how it is damaged. <see cref="Check"/> applies it and boots the game on it.
/// </summary>
public sealed partial record DamageCase(string Target, string Mode)
{
    public const string Cloud = "cloud-record";
    public const string Unwritable = "folder";
    public const string IdleRecord = "idle-record";

    /// <summary>The settings keys of the idle records that the idle case damages: the idle game's and the first business's.</summary>
    private static readonly string[] IdleKeys = { "IDLE_GAME_DATA", "BUSINESS_teahouse" };

    /// <summary>Stored files, by data-folder path ("*" picks the first match); the first two hold the progress.</summary>
    public static readonly string[] Files =
    {
        "settings.db", "local-server.db", "IAP_Completed.json", "IAP_Unprocessed.json", "services/store-ledger.json", "protected.json",
        "keys/*.xml", "VossarkEvents/cachedVossarkEvents.json", "analytics/event-posts.jsonl", "cache/sounds/*.f32",
        "services.json", DamageFolder.RemoteValues, DamageFolder.PendingWebOrders, "services/checkout-orders.json",
    };

    public static readonly string[] Modes = { "empty", "cut", "garbled" };

    /// <summary>Damage that leaves valid JSON: members (and list entries) null, or every value of another kind.</summary>
    public static readonly string[] JsonModes = { "null-members", "wrong-kinds" };

    public static IReadOnlyList<DamageCase> All { get; } = Files.Append(Cloud).Append(IdleRecord)
        .SelectMany(t => Modes.Concat(IsJson(t) ? JsonModes : Array.Empty<string>()).Select(m => new DamageCase(t, m)))
        .Append(new DamageCase(Unwritable, "read-only"))
        .ToList();

    private static bool IsJson(string target) => target == Cloud || target.EndsWith(".json", StringComparison.Ordinal) || target.EndsWith(".jsonl", StringComparison.Ordinal);

    /// <summary>What the boot made of the damage, for the report.</summary>
    public string Outcome { get; private set; } = "";

    public override string ToString() => $"{Target}:{Mode}";

    public static DamageCase Parse(string text)
    {
        var at = text.LastIndexOf(':');
        return new DamageCase(text[..at], text[(at + 1)..]);
    }

    /// <summary>Damages the folder, boots on it twice; null when the game coped, else what went wrong.</summary>
    public string? Check(string folder)
    {
        var baseline = DamageFolder.ReadBaseline(folder);
        if (Target == Unwritable)
            return CheckUnwritable(folder, baseline);
        var (path, damaged) = Apply(folder);
        var (fault, levels, purchases, noticed) = Boot(folder);
        if (fault is not null)
            return fault;
        if (Target == IdleRecord)
        {
            if (damaged is { Length: > 0 } && !IdleKeptAside(folder, damaged))
                return "the damaged idle record was overwritten, not kept aside";
        }
        else if (damaged is { Length: > 0 } && !Kept(folder, path, damaged))
            return $"the damaged {path} was overwritten, not kept aside";
        Outcome = $"levels {levels} of {baseline.Levels}, purchases {purchases} of {baseline.Purchases}, {(noticed ? "reported in the log" : "not reported")}";
        // Only the stores of progress may lose it, and only when nothing else holds a copy; everything else keeps it.
        var holdsProgress = Target is "settings.db" || Target == Cloud;
        if (!holdsProgress && levels < baseline.Levels)
            return $"progress went back from {baseline.Levels} to {levels} levels";
        var holdsPurchases = Target is "settings.db" or "IAP_Completed.json" or "IAP_Unprocessed.json" or "services/store-ledger.json"
            or DamageFolder.PendingWebOrders or "services/checkout-orders.json";
        if (!holdsPurchases && purchases < baseline.Purchases)
            return $"purchases went from {baseline.Purchases} to {purchases}";
        return null;
    }

    /// <summary>Boots, finds the home page, quits, boots again and finds it again.</summary>
    private static (string? Fault, int Levels, int Purchases, bool Noticed) Boot(string folder)
    {
        var noticed = false;
        void OnLogged(Mossgrove.Engine.LogLevel level, string line) =>
            noticed |= level >= Mossgrove.Engine.LogLevel.Warning && (line.Contains("could not be read", StringComparison.OrdinalIgnoreCase)
                || line.Contains("damaged", StringComparison.OrdinalIgnoreCase) || line.Contains("not valid", StringComparison.OrdinalIgnoreCase)
                || line.Contains("cannot be written", StringComparison.OrdinalIgnoreCase) || line.Contains("not a JSON", StringComparison.OrdinalIgnoreCase));
        Mossgrove.Engine.Log.Logged += OnLogged;
        try
        {
            using var driver = GameDriver.Start(folder);
            using var soak = new SoakRun(driver);
            for (var boot = 1; boot <= 2; boot++)
            {
                if (boot == 2)
                    driver.Restart();
                soak.GoHome(maxFrames: 6000);
                if (soak.Failure is not null)
                    return ($"boot {boot}: {soak.Failure}", 0, 0, noticed);
            }
            var (levels, purchases) = KillPlayer.Holdings();
            return (null, levels, purchases, noticed);
        }
        finally
        {
            Mossgrove.Engine.Log.Logged -= OnLogged;
        }
    }

    /// <summary>
    /// The damaged bytes are still in the folder, as they were or moved aside. A log of lines may drop a torn last
    /// line, as long as every whole line before it is still there.
    /// </summary>
    private static bool Kept(string folder, string path, byte[] damaged)
    {
        if (Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Any(f => SameBytes(f, damaged)))
            return true;
        if (!path.EndsWith(".jsonl", StringComparison.Ordinal) || !File.Exists(path))
            return false;
        var whole = Array.LastIndexOf(damaged, (byte)'\n') + 1;
        var now = File.ReadAllBytes(path);
        return now.Length >= whole && now.AsSpan(0, whole).SequenceEqual(damaged.AsSpan(0, whole));
    }

    private static bool SameBytes(string file, byte[] bytes)
    {
        var info = new FileInfo(file);
        return info.Length == bytes.Length && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes);
    }

    /// <summary>Damages the target; answers its path and the damaged bytes that must survive (none for the cloud record).</summary>
    private (string Path, byte[]? Damaged) Apply(string folder)
    {
        if (Target == Cloud)
        {
            DamageCloudRecord(Path.Combine(folder, "local-server.db"));
            return (Target, null);
        }
        if (Target == IdleRecord)
            return (Target, DamageIdleRecords(Path.Combine(folder, "settings.db")));
        var path = Resolve(folder, Target);
        var bytes = File.ReadAllBytes(path);
        var damaged = Damage(bytes, Mode, Target.EndsWith(".db", StringComparison.Ordinal));
        File.WriteAllBytes(path, damaged);
        // A database's write-ahead log belongs to the intact file; left beside the damaged one it would hide the damage.
        foreach (var side in new[] { "-wal", "-shm" })
            File.Delete(path + side);
        return (path, damaged);
    }

    private static string Resolve(string folder, string target)
    {
        if (!target.Contains('*'))
            return Path.Combine(folder, target);
        var directory = Path.Combine(folder, Path.GetDirectoryName(target)!);
        return Directory.GetFiles(directory, Path.GetFileName(target)).Order(StringComparer.Ordinal).FirstOrDefault()
            ?? throw new FileNotFoundException($"No file matches {target}");
    }

    /// <summary>The idle records inside the settings, damaged in place; answers the idle game record's damaged text.</summary>
    private byte[] DamageIdleRecords(string database)
    {
        using var db = Open(database);
        byte[]? first = null;
        foreach (var key in IdleKeys)
        {
            using var read = db.CreateCommand();
            read.CommandText = "SELECT value FROM settings WHERE key = $k";
            read.Parameters.AddWithValue("$k", key);
            if (read.ExecuteScalar() is not string value)
                throw new InvalidOperationException($"The prepared folder holds no {key}");
            var damaged = Damage(System.Text.Encoding.UTF8.GetBytes(value), Mode, false);
            first ??= damaged;
            using var write = db.CreateCommand();
            write.CommandText = "UPDATE settings SET value = $v WHERE key = $k";
            write.Parameters.AddWithValue("$v", System.Text.Encoding.UTF8.GetString(damaged));
            write.Parameters.AddWithValue("$k", key);
            write.ExecuteNonQuery();
        }
        foreach (var side in new[] { "-wal", "-shm" })
            File.Delete(database + side);
        return first!;
    }

    /// <summary>A damaged idle record that did not read is kept under its key with ".damaged", never written over.</summary>
    private static bool IdleKeptAside(string folder, byte[] damaged)
    {
        using var db = Open(Path.Combine(folder, "settings.db"));
        using var read = db.CreateCommand();
        read.CommandText = "SELECT value FROM settings WHERE key = $k";
        read.Parameters.AddWithValue("$k", IdleKeys[0] + ".damaged");
        return read.ExecuteScalar() is string kept && kept == System.Text.Encoding.UTF8.GetString(damaged);
    }

    private static SqliteConnection Open(string database)
    {
        var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Pooling = false }.ToString());
        db.Open();
        return db;
    }

    /// <summary>The player's progress records on the server, each emptied, cut short or garbled in the same way.</summary>
    private void DamageCloudRecord(string database)
    {
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Pooling = false }.ToString());
        db.Open();
        using var read = db.CreateCommand();
        read.CommandText = "SELECT key, user_id, value FROM storage WHERE collection = 'stats'";
        var rows = new List<(string Key, string User, string Value)>();
        using (var reader = read.ExecuteReader())
        {
            while (reader.Read())
                rows.Add((reader.GetString(0), reader.GetString(1), reader.GetString(2)));
        }
        if (rows.Count == 0)
            throw new InvalidOperationException("The prepared server holds no progress record");
        foreach (var (key, user, value) in rows)
        {
            using var write = db.CreateCommand();
            write.CommandText = "UPDATE storage SET value = $v WHERE collection = 'stats' AND key = $k AND user_id = $u";
            write.Parameters.AddWithValue("$v", System.Text.Encoding.UTF8.GetString(Damage(System.Text.Encoding.UTF8.GetBytes(value), Mode, false)));
            write.Parameters.AddWithValue("$k", key);
            write.Parameters.AddWithValue("$u", user);
            write.ExecuteNonQuery();
        }
    }
}
