using System.Text;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Desktop;

public sealed partial record DamageCase
{
    /// <summary>The damaged form of some bytes: nothing, the first half, or junk written over the middle (and a database's header).</summary>
    public static byte[] Damage(byte[] bytes, string mode, bool database)
    {
        switch (mode)
        {
            case "empty":
                return Array.Empty<byte>();
            case "cut":
                return bytes[..(bytes.Length / 2)];
            case "wrong-kinds":
                return EachDocument(bytes, WrongKinds);
            case "null-members":
                return EachDocument(bytes, NullMembers);
        }
        var junk = (byte[])bytes.Clone();
        var random = new Mossgrove.Engine.GameRandom(bytes.Length);
        var from = database ? 0 : bytes.Length / 3;
        var count = Math.Max(1, Math.Min(bytes.Length - from, database ? 4096 : Math.Max(8, bytes.Length / 3)));
        for (var i = from; i < from + count; i++)
            junk[i] = (byte)random.Range(0, 256);
        if (database && bytes.Length > 8192)
        {
            for (var i = bytes.Length / 2; i < bytes.Length / 2 + 1024; i++)
                junk[i] = (byte)random.Range(0, 256);
        }
        return junk;
    }

    /// <summary>The damage applied to a JSON document, or to each line of a file of JSON lines.</summary>
    private static byte[] EachDocument(byte[] bytes, Func<JToken, JToken> damage)
    {
        var text = Encoding.UTF8.GetString(bytes);
        var lines = text.Split('\n');
        if (lines.Count(l => l.Trim().Length > 0) <= 1 || !lines.All(l => l.Trim().Length == 0 || IsDocument(l)))
            return Encoding.UTF8.GetBytes(damage(JToken.Parse(text)).ToString());
        return Encoding.UTF8.GetBytes(string.Join('\n', lines.Select(l => l.Trim().Length == 0 ? l : damage(JToken.Parse(l)).ToString(Newtonsoft.Json.Formatting.None))));
    }

    private static bool IsDocument(string line)
    {
        try
        {
            JToken.Parse(line);
            return true;
        }
        catch (Newtonsoft.Json.JsonReaderException)
        {
            return false;
        }
    }

    /// <summary>
    /// The same document with every member null, except lists of records, which keep their records (each damaged in
    /// the same way) and gain a null entry: so both a null list and a null member inside a listed record are met.
    /// </summary>
    private static JToken NullMembers(JToken token) => token switch
    {
        JObject o => new JObject(o.Properties().Select(p => new JProperty(p.Name, p.Value is JArray a && a.Any(e => e is JObject)
            ? new JArray(a.Select(NullMembers).Append(JValue.CreateNull()))
            : p.Value is JObject inner ? NullMembers(inner) : JValue.CreateNull()))),
        JArray a => new JArray(a.Select(NullMembers).Append(JValue.CreateNull())),
        _ => JValue.CreateNull(),
    };

    /// <summary>The same document with every value of another kind: text for numbers, numbers for text, lists for records.</summary>
    private static JToken WrongKinds(JToken token) => token switch
    {
        JObject o => new JObject(o.Properties().Select(p => new JProperty(p.Name, p.Value is JObject or JArray ? Swap(p.Value) : Wrong(p.Value)))),
        _ => new JArray(token),
    };

    private static JToken Swap(JToken value) => value is JObject o ? new JArray(o.Properties().Select(p => Wrong(p.Value))) : WrongKinds(new JObject());

    private static JToken Wrong(JToken value) => value.Type switch
    {
        JTokenType.String => new JValue(-7),
        JTokenType.Integer or JTokenType.Float => new JValue("many"),
        JTokenType.Boolean => new JValue("maybe"),
        JTokenType.Object => new JArray(1, "two"),
        JTokenType.Array => new JObject { ["x"] = "y" },
        _ => new JValue(true),
    };

    /// <summary>
    /// The folder and every file in it made read-only: the game must still reach the home page, say so, and change
    /// nothing on disk. Permissions do not bind the superuser, whose files are made immutable instead where the
    /// file system allows it; where neither holds, the case is reported as skipped.
    /// </summary>
    private string? CheckUnwritable(string folder, (int Levels, int Purchases) baseline)
    {
        var before = Snapshot(folder);
        MakeReadOnly(folder);
        try
        {
            if (CanWrite(folder))
            {
                Outcome = "skipped: this user writes through read-only permissions";
                return null;
            }
            var (fault, levels, purchases, noticed) = Boot(folder);
            if (fault is not null)
                return fault;
            Outcome = $"levels {levels} of {baseline.Levels}, purchases {purchases} of {baseline.Purchases}, {(noticed ? "reported in the log" : "not reported")}";
            if (levels < baseline.Levels || purchases < baseline.Purchases)
                return $"the read-only folder's progress did not load ({levels} levels, {purchases} purchases)";
        }
        finally
        {
            MakeWritable(folder);
        }
        var after = Snapshot(folder);
        var changed = before.Where(p => !after.TryGetValue(p.Key, out var now) || now != p.Value).Select(p => p.Key).ToList();
        return changed.Count == 0 ? null : $"files of the read-only folder changed: {string.Join(", ", changed.Take(5))}";
    }

    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(folder, f), f => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f))));

    private static bool CanWrite(string folder)
    {
        try
        {
            var probe = Path.Combine(folder, ".probe");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void MakeReadOnly(string folder)
    {
        SetModes(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute, UnixFileMode.UserRead);
        if (Environment.UserName == "root")
            Immutable(folder, true);
    }

    public static void MakeWritable(string folder)
    {
        if (Environment.UserName == "root")
            Immutable(folder, false);
        SetModes(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    private static void Immutable(string folder, bool on)
    {
        if (!OperatingSystem.IsLinux() || !Directory.Exists(folder))
            return;
        var start = new System.Diagnostics.ProcessStartInfo("chattr") { RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-R", on ? "+i" : "-i", folder })
            start.ArgumentList.Add(a);
        try
        {
            using var process = System.Diagnostics.Process.Start(start)!;
            process.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No such tool: the probe write then tells that the folder could not be made read-only.
        }
    }

    private static void SetModes(string folder, UnixFileMode directories, UnixFileMode files)
    {
        if (OperatingSystem.IsWindows() || !Directory.Exists(folder))
            return;
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(file, files);
        foreach (var directory in Directory.GetDirectories(folder, "*", SearchOption.AllDirectories).Append(folder))
            File.SetUnixFileMode(directory, directories);
    }
}
