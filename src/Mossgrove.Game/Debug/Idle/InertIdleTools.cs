using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Debug;

/// <summary>A key, a currency and an amount that a developer key would grant.</summary>
public sealed class DebugReward
{
    public KeyCode Key;
    public Currency CurrencyType;
    public int Value;
}

/// <summary>A business and its skins' full names, one per line, as an earlier build listed them.</summary>
public sealed class BusinessSkins
{
    public Business? Business;
    public string Skins = "";
}

/// <summary>Clears its run flag and checks nothing.</summary>
public sealed class DebugCheckForDuplicateSkins : DebugRunTool
{
    private SceneNode? _parent;
    private string _allDuplicateSkins = "";

    public SceneNode? Parent { get => _parent; set => _parent = value; }

    public string AllDuplicateSkins => _allDuplicateSkins;

    protected override void Run()
    {
    }
}

/// <summary>Each frame starts a step that completes at once: its rewards are granted by nothing here.</summary>
public sealed class DebugIdleKeys : SceneActor
{
    public List<DebugReward> Rewards = new();
    public KeyCode StoreTimerKey = KeyCode.T;

    protected override void Update() => _ = Step();

    private static Task Step() => Task.CompletedTask;
}

/// <summary>Would queue a random skin of a kind; its frame step does nothing.</summary>
public sealed class DebugRewardQueue : SceneActor
{
    public enum SkinType
    {
        NONE = 0,
        UNLOCK_DECORATION = 1,
        UNLOCK_SKIN = 2,
        DUPLICATE_SKIN = 3,
    }

    private SkinType _skinType;
    private bool _run;
    private KeyCode _runKey = KeyCode.S;
    private bool _allowNoIcon;

    public SkinType Kind { get => _skinType; set => _skinType = value; }

    public bool AllowNoIcon { get => _allowNoIcon; set => _allowNoIcon = value; }

    public bool RunFlag { get => _run; set => _run = value; }

    public bool ShouldRun() => _run || Input.GetKeyDown(_runKey);

    public Skin? FindSkin()
    {
        var skins = GetAllSkins();
        return skins.Count == 0 ? null : skins[Chance.Cosmetic.Range(0, skins.Count)];
    }

    public List<Skin> GetAllSkins()
    {
        var found = new List<Skin>();
        if (IdleGame.Instance is not { } idle)
            return found;
        foreach (var slot in idle.Businesses.SelectMany(b => b.DecorateSlots))
        {
            var anyUnlocked = slot.SkinOptions.Any(s => s.IsUnlocked());
            foreach (var skin in slot.SkinOptions.Where(IsValid))
            {
                var take = _skinType switch
                {
                    SkinType.UNLOCK_DECORATION => !anyUnlocked,
                    SkinType.UNLOCK_SKIN => anyUnlocked && !skin.IsUnlocked(),
                    SkinType.DUPLICATE_SKIN => skin.IsUnlocked(),
                    _ => false,
                };
                if (take)
                    found.Add(skin);
            }
        }
        return found;
    }

    private bool IsValid(Skin skin) => _allowNoIcon || skin.GetIcon() is not null;
}

/// <summary>Would show the new-skin screen; its frame step does nothing.</summary>
public sealed class DebugNewSkinScreen : SceneActor
{
    private bool _run;
    private KeyCode _keyCode = KeyCode.K;

    public Skin? Skin { get; set; }

    public bool RunFlag { get => _run; set => _run = value; }

    public bool ShouldRun() => Input.GetKeyDown(_keyCode) || _run;
}

/// <summary>Would write the skin collections' configuration to the log; its frame step does nothing.</summary>
public sealed class DebugPrintSkinConfig : SceneActor
{
    public AllIdleCollectionConfigs? Data;

    public void Run() => Log.Info(SerializeJSON.ToJson(Data));
}

/// <summary>Lists a business's skins and compares them with an earlier list; its frame step does nothing.</summary>
public sealed class DebugPrintBusinesses : SceneActor
{
    public List<BusinessSkins> BusinessSkins = new();
    private bool _compare;

    /// <summary>The inspector's compare flag; nothing reads it in this configuration.</summary>
    public bool CompareFlag
    {
        get => _compare;
        set => _compare = value;
    }

    public static List<string> GetAllSkinNames(Business business)
    {
        var names = new List<string>();
        foreach (var skin in business.DecorateSlots.SelectMany(slot => slot.SkinOptions))
        {
            var name = skin.GetFullName();
            if (names.Contains(name))
                Log.Error("Duplicate skin name: " + name);
            names.Add(name);
        }
        return names;
    }

    public static string CreateBusinessString(Business business) => string.Concat(GetAllSkinNames(business).Select(n => n + "\n"));

    public static List<string> CreateOldList(BusinessSkins skins) =>
        skins.Skins.Split('\n').Select(line => line.IndexOf('\r') is var cut and >= 0 ? line[..cut] : line).ToList();

    public static void RunCompare(BusinessSkins skins)
    {
        if (skins.Business == null)
            return;
        Compare(CreateOldList(skins), GetAllSkinNames(skins.Business));
    }

    private static void Compare(List<string> oldList, List<string> newList)
    {
        foreach (var name in oldList.Where(n => !newList.Contains(n)))
            Log.Info("New list is missing: " + name);
    }
}

/// <summary>Would clear a skin's deprecated flag; its frame step does nothing.</summary>
public sealed class DebugClearDeprecatedFlag : SceneActor
{
    public Skin? Skin;
    public bool RunFlag;
}

/// <summary>Would lock a skin again; its frame step does nothing.</summary>
public sealed class DebugLockSkin : SceneActor
{
    public Skin? Skin;
    public bool RunFlag;
}

/// <summary>Would unlock one skin; its frame step does nothing.</summary>
public sealed class DebugUnlockSkin : SceneActor
{
    public Skin? Skin;
    public bool RunFlag;
    private bool _showVisual;

    public bool ShowVisual
    {
        get => _showVisual;
        set => _showVisual = value;
    }
}
