using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.AspNetCore.DataProtection;

namespace Mossgrove.Engine;

/// <summary>
/// A small store for tokens and other secrets: every value is encrypted with keys kept in the data folder's
/// keys/ folder, readable by the owner alone. Each change is written at once. Values never reach the log.
/// </summary>
public sealed class ProtectedStore
{
    public const string FileName = "protected.json";

    // The application name and the purpose pick the keys; a program that changed its name could open none of its
    // secrets.
    private static string Purpose => AppIdentity.Name + ".ProtectedStore.v1";

    private readonly SafeFile? _files;
    private readonly string? _keysFolder;
    private readonly IDataProtector _protector;
    private readonly Dictionary<string, string> _sealed;
    private readonly Task<ProtectedStore>? _opening;

    private ProtectedStore(SafeFile? files, string? keysFolder, IDataProtector protector, Dictionary<string, string> sealedValues)
    {
        _files = files;
        _keysFolder = keysFolder;
        _protector = protector;
        _sealed = sealedValues;
    }

    private ProtectedStore(Task<ProtectedStore> opening)
    {
        _opening = opening;
        _protector = null!;
        _sealed = null!;
    }

    /// <summary>
    /// A store opened by <paramref name="open"/> on a worker: reading the key ring takes a while, and nothing asks
    /// for a secret until the game has started, so the start does not wait for it. The first use waits for it.
    /// </summary>
    public static ProtectedStore OpenBehind(Func<ProtectedStore> open) => new(Task.Run(open));

    /// <summary>The store itself, once opened.</summary>
    private ProtectedStore Opened => _opening is null ? this : _opening.GetAwaiter().GetResult();

    /// <summary>Waits for a store opened behind to be open, so that its folder can be let go.</summary>
    public void Settle() => _opening?.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();

    public static ProtectedStore Open(SafeFile files)
    {
        var keys = files.Resolve("keys");
        DataFolder.Create(keys);
        var protector = Protector(keys);
        if (!Works(protector))
        {
            // Keys that cannot be read would fail every later change. They are kept aside with the values they
            // sealed, which nothing else could open, and the store begins again with new keys.
            foreach (var file in Directory.GetFiles(keys, "*.xml"))
                files.KeepAside(Path.GetRelativePath(files.Root, file), "its key cannot be used");
            if (files.Exists(FileName))
                files.KeepAside(FileName, "the keys that sealed it cannot be used");
            protector = Protector(keys);
        }
        var text = files.ReadText(FileName, IsMap);
        var values = text is null ? new Dictionary<string, string>(StringComparer.Ordinal) : Parse(text)!;
        // Entries written as null are damage: the good ones are used, and the file as it was is kept aside
        // before a later change writes it anew.
        if (text is not null && values.Count < (JsonSerializer.Deserialize<Dictionary<string, string?>>(text)?.Count ?? 0))
            files.KeepAside(FileName, "some of its values are missing");
        return new ProtectedStore(files, keys, protector, values);
    }

    private static IDataProtector Protector(string keys) =>
        DataProtectionProvider.Create(new DirectoryInfo(keys), b => b.SetApplicationName(AppIdentity.Name)).CreateProtector(Purpose);

    private static bool Works(IDataProtector protector)
    {
        try
        {
            return protector.Unprotect(protector.Protect("probe")) == "probe";
        }
        catch (CryptographicException)
        {
            return false;
        }
    }

    /// <summary>A store whose keys and values end with the process (tests, or a folder that cannot be written).</summary>
    public static ProtectedStore InMemory() =>
        new(null, null, new EphemeralDataProtectionProvider().CreateProtector(Purpose), new Dictionary<string, string>(StringComparer.Ordinal));

    public bool IsPersistent => Opened._files is not null;

    public IReadOnlyCollection<string> Keys => Opened._sealed.Keys;

    public bool HasKey(string key) => Opened._sealed.ContainsKey(key);

    /// <summary>The value, or the default when there is none or it cannot be decrypted any more (its keys are gone).</summary>
    public string GetString(string key, string defaultValue = "")
    {
        if (_opening is not null)
            return Opened.GetString(key, defaultValue);
        if (!_sealed.TryGetValue(key, out var value))
            return defaultValue;
        try
        {
            return _protector.Unprotect(value);
        }
        catch (CryptographicException)
        {
            Log.Warning($"[Protected] The stored value of {key} could not be decrypted and is ignored");
            return defaultValue;
        }
    }

    /// <summary>Stores the value (null as the empty text) and writes the file before returning.</summary>
    public void SetString(string key, string? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_opening is not null)
        {
            Opened.SetString(key, value);
            return;
        }
        _sealed[key] = _protector.Protect(value ?? "");
        Write();
    }

    public void DeleteKey(string key)
    {
        if (_opening is not null)
            Opened.DeleteKey(key);
        else if (_sealed.Remove(key))
            Write();
    }

    public void DeleteAll()
    {
        if (_opening is not null)
        {
            Opened.DeleteAll();
            return;
        }
        _sealed.Clear();
        Write();
    }

    private void Write()
    {
        if (_files is null)
            return;
        _files.WriteBytes(FileName, JsonSerializer.SerializeToUtf8Bytes(_sealed), ownerOnly: true);
        RestrictKeyFiles();
    }

    // The key files are written by the protection library with the default mode; only the owner may read them.
    private void RestrictKeyFiles()
    {
        if (OperatingSystem.IsWindows() || _keysFolder is null)
            return;
        foreach (var file in Directory.GetFiles(_keysFolder))
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    private static bool IsMap(string text) => Parse(text) is not null;

    private static Dictionary<string, string>? Parse(string text)
    {
        try
        {
            var map = JsonSerializer.Deserialize<Dictionary<string, string>>(text);
            return map?.Where(p => p.Value is not null).ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
