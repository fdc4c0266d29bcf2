using Mossgrove.Engine;

namespace Mossgrove.Debug;

/// <summary>
/// The developer tools of the main menu, on one node of its scene: the idle map and event triggers, fired by their
/// keys or by the rows of the cheat menu's tools page, and the narrative tester. Only built with the tools on.
/// </summary>
public sealed class DebugToolbox : SceneActor
{
    private static DebugToolbox? _instance;

    static DebugToolbox() => Statics.Register(() => _instance = null);

    public static DebugToolbox? Instance => _instance != null ? _instance : null;

    public DebugBusinessUnlockedScreen BusinessUnlockedScreen { get; private set; } = null!;
    public DebugSnapCameraToSkin SnapCameraToSkin { get; private set; } = null!;
    public DebugScrollToBusiness ScrollToBusiness { get; private set; } = null!;
    public DebugDecorationUnlockedToast DecorationUnlockedToast { get; private set; } = null!;
    public DebugAddSkinViews AddSkinViews { get; private set; } = null!;
    public DebugCalculateScrollLocations CalculateScrollLocations { get; private set; } = null!;
    public DebugCheckForDuplicateSkins CheckForDuplicateSkins { get; private set; } = null!;
    public DebugUnlockAllSkins UnlockAllSkins { get; private set; } = null!;
    public DebugFlySkinToUI FlySkinToUI { get; private set; } = null!;
    public DebugRemoteOverride RemoteOverride { get; private set; } = null!;
    public DebugAddTokens AddTokens { get; private set; } = null!;
    public DebugAreaComplete AreaComplete { get; private set; } = null!;
    public DebugClearRuningData ClearRunningData { get; private set; } = null!;
    public SeasonPassEventDebugger SeasonPassDebugger { get; private set; } = null!;
    public DebugPremiumPassDialog PremiumPassDialog { get; private set; } = null!;
    public DebugShowLeaderboardInstructionsDialog LeaderboardInstructions { get; private set; } = null!;

    /// <summary>Puts the tools into the main menu being built, when the developer tools are on.</summary>
    public static void Install(SceneNode flyLayer)
    {
        if (!DeveloperTools.Enabled)
            return;
        var node = new SceneNode("DeveloperTools");
        var box = node.AddComponent<DebugToolbox>();
        box.BusinessUnlockedScreen = node.AddComponent<DebugBusinessUnlockedScreen>();
        box.SnapCameraToSkin = node.AddComponent<DebugSnapCameraToSkin>();
        box.ScrollToBusiness = node.AddComponent<DebugScrollToBusiness>();
        box.DecorationUnlockedToast = node.AddComponent<DebugDecorationUnlockedToast>();
        box.AddSkinViews = node.AddComponent<DebugAddSkinViews>();
        box.CalculateScrollLocations = node.AddComponent<DebugCalculateScrollLocations>();
        box.CheckForDuplicateSkins = node.AddComponent<DebugCheckForDuplicateSkins>();
        box.UnlockAllSkins = node.AddComponent<DebugUnlockAllSkins>();
        box.FlySkinToUI = node.AddComponent<DebugFlySkinToUI>();
        box.FlySkinToUI.Configure(Idle.FlyNewSkinToUI.Template, flyLayer, flyLayer);
        box.RemoteOverride = node.AddComponent<DebugRemoteOverride>();
        box.AddTokens = node.AddComponent<DebugAddTokens>();
        box.ClearRunningData = node.AddComponent<DebugClearRuningData>();
        box.SeasonPassDebugger = node.AddComponent<SeasonPassEventDebugger>();
        box.PremiumPassDialog = node.AddComponent<DebugPremiumPassDialog>();
        box.LeaderboardInstructions = node.AddComponent<DebugShowLeaderboardInstructionsDialog>();
        node.AddComponent<DebugIdleKeys>();
        node.AddComponent<DebugRewardQueue>();
        node.AddComponent<DebugNewSkinScreen>();
        // The idle map's authoring aids, which only a developer runs by hand.
        node.AddComponent<DebugPrintSkinConfig>().Data = Idle.IdleRemoteConfig.CollectionsConfig;
        node.AddComponent<DebugPrintBusinesses>();
        node.AddComponent<DebugClearDeprecatedFlag>();
        node.AddComponent<DebugLockSkin>();
        node.AddComponent<DebugUnlockSkin>();
        node.AddComponent<DebugSetTargetFramerate>();
        node.AddComponent<Idle.PrintCollectionsConfig>()._config = Idle.IdleRemoteConfig.CollectionsConfig ?? new Idle.AllIdleCollectionConfigs();
        node.AddComponent<Common.NarrativeKit.TestRunNarrative>();
        Common.NarrativeKit.MascotArrivesNarrative.MakeManager();
        // The area-complete trigger keeps its own node across loads; a later menu finds the one already kept.
        box.AreaComplete = Engine.World.Current.Scenes.Persistent.FindAll<DebugAreaComplete>().FirstOrDefault()
            ?? new SceneNode("DebugAreaComplete").AddComponent<DebugAreaComplete>();
    }

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);
}
