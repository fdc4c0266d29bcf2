/*
 * Gives subclasses Get and Set overloads that tie a nullable field to a settings key, where null
 * means not read yet. A property passes its field by reference with its key, as PlayerID does. Set
 * changes field and settings together and marks a change, which ApplyChanges saves and clears.
 * Once a field is filled, a value written to the settings by another route under the same key is
 * not seen.
 */
using System.Security.Cryptography;
using System.Text;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>
/// A progression store that keeps its values in typed properties: each is read from the settings store once and
/// then served from its cache, and written only when it changes. Changes reach the disk at <see cref="ApplyChanges"/>.
/// </summary>
public abstract class PropertyBasedProgressionHandler : ProgressionHandler
{
    /// <summary>
    /// Raised only by the Set overloads. The inherited SetInt and SetString write to the settings
    /// without it, so ApplyChanges does not save on their account.
    /// </summary>
    private bool _localChangesPresent;
    private string? _playerID;

    public bool LocalChangesPresent => _localChangesPresent;

    public string PlayerID
    {
        // The device identifier is hashed only when no ID is stored. The result is then stored, so
        // the ID stays the same even if the identifier later changes.
        get => GetOrSetLazy(ref _playerID, () => CreateMD5Hash(ApplicationRuntime.DeviceUniqueIdentifier()), "PlayerID");
        set => Set(ref _playerID, value, "PlayerID");
    }

    /// <summary>The MD5 digest of the ASCII bytes as 32 upper-case hexadecimal digits.</summary>
    public static string CreateMD5Hash(string input) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(input)));

    public virtual void ApplyChanges()
    {
        if (!_localChangesPresent)
            return;
        Prefs.Save();
        // Lowered after the save, so if Save throws, the change stays marked and the next call
        // tries again.
        _localChangesPresent = false;
    }

    protected virtual string GetOrSetLazy(ref string? cachedValue, Func<string> defaultValue, string propertyName)
    {
        if (cachedValue is not null)
            return cachedValue;
        if (Prefs.HasKey(propertyName))
            return cachedValue = Prefs.GetString(propertyName);
        // Unlike Get, this stores the default, and through Set, so it also counts as a change
        // waiting for ApplyChanges.
        Set(ref cachedValue, defaultValue(), propertyName);
        return cachedValue!;
    }

    /// <summary>
    /// The default is cached but not stored. Later calls return it even when they pass another
    /// default.
    /// </summary>
    protected virtual string Get(ref string? cachedValue, string defaultValue, string propertyName) =>
        cachedValue ??= Prefs.HasKey(propertyName) ? Prefs.GetString(propertyName) : defaultValue;

    protected virtual int Get(ref int? cachedValue, int defaultValue, string propertyName) =>
        cachedValue ??= Prefs.GetInt(propertyName, defaultValue);

    protected virtual bool Get(ref bool? cachedValue, bool defaultValue, string propertyName) =>
        cachedValue ??= Prefs.GetInt(propertyName, defaultValue ? 1 : 0) > 0;

    protected virtual float Get(ref float? cachedValue, float defaultValue, string propertyName) =>
        cachedValue ??= Prefs.GetFloat(propertyName, defaultValue);

    protected virtual void Set(ref string? cachedValue, string value, string propertyName)
    {
        // A field not read yet is null and never counts as equal, so the first Set writes even if
        // the settings already hold that value.
        if (cachedValue is not null && cachedValue == value)
            return;
        cachedValue = value;
        Prefs.SetString(propertyName, value);
        _localChangesPresent = true;
    }

    protected virtual void Set(ref int? cachedValue, int value, string propertyName)
    {
        if (cachedValue == value)
            return;
        cachedValue = value;
        Prefs.SetInt(propertyName, value);
        _localChangesPresent = true;
    }

    protected virtual void Set(ref bool? cachedValue, bool value, string propertyName)
    {
        if (cachedValue == value)
            return;
        cachedValue = value;
        Prefs.SetInt(propertyName, value ? 1 : 0);
        _localChangesPresent = true;
    }

    protected virtual void Set(ref float? cachedValue, float value, string propertyName)
    {
        // Compared exactly, so the smallest difference is written; NaN equals nothing and is
        // written on each call.
        if (cachedValue == value)
            return;
        cachedValue = value;
        Prefs.SetFloat(propertyName, value);
        _localChangesPresent = true;
    }
}
