/*
 * Runs the adult-offer gate as one long-lived scene object. CreateAndRun builds it with its device
 * binding; RefreshConfig then parses the settings and, if the gate is on, starts the AgeCheck
 * routine, which stores the binding's answer in _CachedAgeState. The static queries pass through
 * EnsureSyetemEnabled, which throws an AgeExceptions code when the gate can't answer.
 * IsConfiguredAgeAllowed reads only the stored answer, while the IsAgeAllowed pair puts a minimum
 * age of the caller's choice to the binding. CreateAndRun has to come before RefreshConfig, and
 * both before the queries.
 */
using System.Collections;
using Mossgrove.Engine;
using Newtonsoft.Json;

namespace Mossgrove.Shop;

/// <summary>
/// The age gate: whether offers meant for adults (the offerwall, the web checkout) may be shown. At start-up it
/// asks the device once with the configured minimum age and keeps the yes or no for the run; each settings
/// refresh applies the settings again. It reaches the game only through its <see cref="GamecoreInterface"/>.
/// </summary>
public sealed class UserAgeGateSystem : SceneActor
{
    public const string SYSTEM_OBJECT_NAME = "AgeGateHandler";
    public const int CURRENT_VERSION = 1;

    public enum eCachedStates
    {
        UNCHECKED = 0,
        NO = 1,
        YES = 2,
    }

    static UserAgeGateSystem() => Statics.Register(() => CurrentUserAgeGateSystemInstance = null);

    public static UserAgeGateSystem? CurrentUserAgeGateSystemInstance { get; private set; }

    public eCachedStates _CachedAgeState { get; private set; }

    public GamecoreInterface? _CurrentGamecoreInterface { get; private set; }

    public AgeGateSettings? _CurrentSettingsData { get; private set; }

    public PlatformBindingInterface? _AgeGatePlatformImplementation { get; private set; }

    /// <summary>
    /// The answer given when there is no binding; it is also handed to the binding as its default
    /// value.
    /// </summary>
    public bool _AgeAllowedOnUnsupportedPlatforms { get; private set; }

    /// <summary>
    /// Returns the running gate if there is one, and both arguments are then ignored. A node that
    /// has the gate's name but lacks this component is destroyed and replaced.
    /// </summary>
    public static UserAgeGateSystem CreateAndRun(GamecoreInterface GameInterfaceImpl, bool AgeAllowedOnUnsupportedPlatforms)
    {
        if (CurrentUserAgeGateSystemInstance is { } running)
            return running;
        if (World.Current.Scenes.FindActive(SYSTEM_OBJECT_NAME) is { } existing)
        {
            if (existing.GetComponent<UserAgeGateSystem>() is { } found)
                return found;
            Destroy(existing);
        }
        var node = new SceneNode(SYSTEM_OBJECT_NAME);
        World.Current.Scenes.KeepAcrossLoads(node);
        var system = node.AddComponent<UserAgeGateSystem>();
        CurrentUserAgeGateSystemInstance = system;
        system._CurrentGamecoreInterface = GameInterfaceImpl;
        system._AgeAllowedOnUnsupportedPlatforms = AgeAllowedOnUnsupportedPlatforms;
        system._AgeGatePlatformImplementation = new AndroidAgeSignalsBindings(GameInterfaceImpl);
        return system;
    }

    protected override void OnDestroy()
    {
        // Only the current gate clears the reference, so the end of another instance doesn't drop
        // the one in use.
        if (ReferenceEquals(CurrentUserAgeGateSystemInstance, this))
            CurrentUserAgeGateSystemInstance = null;
    }

    /// <summary>
    /// Throws NOT_INITIALIZED before CreateAndRun; bad settings don't throw but fall back to the
    /// built-in record.
    /// </summary>
    public static void RefreshConfig(string RawConfig)
    {
        var system = CurrentUserAgeGateSystemInstance ?? throw new AgeExceptions(AgeExceptions.eExceptionTypes.NOT_INITIALIZED);
        system.ApplySettings(RawConfig ?? "");
    }

    private void ApplySettings(string raw)
    {
        AgeGateSettings? parsed = null;
        try
        {
            parsed = JsonConvert.DeserializeObject<AgeGateSettings>(raw);
        }
        catch (JsonException)
        {
        }
        // Only version 1 is accepted. The text "{}" parses with version 0, so it gives the default
        // record, whose switches are off, and the check below then throws DISABLED.
        _CurrentSettingsData = parsed is { version: CURRENT_VERSION } ? parsed : AgeGateSettings.Default();
        if (_CurrentSettingsData.IsDefault)
            _CurrentGamecoreInterface?.PrintWarning("Default settings applied", true);
        if (raw.Contains("test_override", StringComparison.Ordinal))
            _CurrentGamecoreInterface?.PrintWarning("test_override present in config but this is a non-cheats build — ignored", false);
        try
        {
            EnsureSyetemEnabled();
            // With the gate still on and an age already known, this only compares that age with
            // the new minimum, without another device request.
            StartRoutine(AgeCheck(_CurrentSettingsData.minAge));
        }
        catch (Exception)
        {
            // A gate that is switched off forgets both the yes or no and the binding's age, so
            // switching it on again asks the device anew.
            _CachedAgeState = eCachedStates.UNCHECKED;
            _AgeGatePlatformImplementation?.ResetAssumedAge();
        }
    }

    /// <summary>
    /// Runs across frames until the binding calls back, and _CachedAgeState keeps its earlier value
    /// meanwhile. An unresolved device query arrives as false and is stored as NO.
    /// </summary>
    private IEnumerator AgeCheck(int ageToCheck)
    {
        if (_AgeGatePlatformImplementation is not { } binding)
        {
            _CachedAgeState = _AgeAllowedOnUnsupportedPlatforms ? eCachedStates.YES : eCachedStates.NO;
            yield break;
        }
        var done = false;
        var allowed = false;
        // The callback may run inside this call when the age is known; done is then already true
        // and the loop below waits no frame.
        binding.IsAgeAllowed(ageToCheck, _AgeAllowedOnUnsupportedPlatforms, answer => (allowed, done) = (answer, true));
        while (!done)
            yield return null;
        _CachedAgeState = allowed ? eCachedStates.YES : eCachedStates.NO;
    }

    /// <summary>
    /// Tests in a fixed order: gate exists, settings applied, both switches on. With enabled true
    /// but android_enabled false it throws DISABLED; ios_enabled isn't consulted.
    /// </summary>
    private static UserAgeGateSystem EnsureSyetemEnabled()
    {
        var system = CurrentUserAgeGateSystemInstance ?? throw new AgeExceptions(AgeExceptions.eExceptionTypes.NOT_INITIALIZED);
        var settings = system._CurrentSettingsData ?? throw new AgeExceptions(AgeExceptions.eExceptionTypes.NOT_CONFIGURED);
        if (!(settings.enabled && settings.android_enabled))
            throw new AgeExceptions(AgeExceptions.eExceptionTypes.DISABLED);
        return system;
    }

    /// <summary>
    /// False covers a missing gate and missing settings as well as a gate switched off.
    /// </summary>
    public static bool IsEnabled()
    {
        try
        {
            EnsureSyetemEnabled();
            return true;
        }
        catch (AgeExceptions)
        {
            return false;
        }
    }

    /// <summary>
    /// Throws an AgeExceptions rather than returning a number when the gate is off or not set up.
    /// </summary>
    public static int GetConfiguredFactoryAge() => EnsureSyetemEnabled()._CurrentSettingsData!.minAge;

    /// <summary>
    /// Never asks the device: until AgeCheck has stored an answer it throws NO_PRECHECK.
    /// </summary>
    public static bool IsConfiguredAgeAllowed() => EnsureSyetemEnabled()._CachedAgeState switch
    {
        eCachedStates.YES => true,
        eCachedStates.NO => false,
        _ => throw new AgeExceptions(AgeExceptions.eExceptionTypes.NO_PRECHECK),
    };

    /// <summary>How the guarded offers read the gate: allowed on a yes, and when the gate is switched off; hidden otherwise.</summary>
    public static bool IsAllowedOrSwitchedOff()
    {
        try
        {
            return IsConfiguredAgeAllowed();
        }
        catch (AgeExceptions e)
        {
            // A pending first check (NO_PRECHECK) or a gate not yet created gives false; just the
            // DISABLED code opens the offers.
            return e.GetError() == AgeExceptions.eExceptionTypes.DISABLED;
        }
    }

    /// <summary>
    /// The answer goes to the callback alone and _CachedAgeState isn't changed. The callback can
    /// run before this method returns, or later when the device has to be asked.
    /// </summary>
    public static void IsAgeAllowed(int MinimumAge, EngineAgeResponseFunc? Callback)
    {
        var system = EnsureSyetemEnabled();
        if (Callback is null)
            throw new AgeExceptions(AgeExceptions.eExceptionTypes.INVALID_CALLBACK);
        if (system._AgeGatePlatformImplementation is { } binding)
            binding.IsAgeAllowed(MinimumAge, system._AgeAllowedOnUnsupportedPlatforms, Callback);
        else
            Callback(system._AgeAllowedOnUnsupportedPlatforms);
    }

    public static Task<bool> IsAgeAllowed(int MinimumAge)
    {
        // Continuations run asynchronously so that awaiting code doesn't execute inside the
        // binding's callback, in the middle of its work on the waiters.
        var answer = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            IsAgeAllowed(MinimumAge, allowed => answer.TrySetResult(allowed));
        }
        catch (Exception e)
        {
            // Refusals such as DISABLED reach the caller through the task, when it is awaited,
            // instead of being thrown from the call.
            answer.TrySetException(e);
        }
        return answer.Task;
    }
}
