using Mossgrove.Engine;

namespace Mossgrove.RemoteConfig;

/// <summary>
/// The super disco ball reward's settings under "SuperDiscoBallConfig". With no value it holds the defaults;
/// after a malformed one it holds nothing, which readers treat as the defaults too.
/// </summary>
public sealed class SuperDiscoBallRemoteConfig : RemoteConfigHolder<SuperDiscoBallRemoteConfig>
{
    public const string KEY = "SuperDiscoBallConfig";

    public class SuperDiscoBallConfig : ABTestCommonInfo
    {
        public bool featureAvailable = true;
        public int levelFeatureUnlocked = 292;
        public int numWinsNeededToActivate = 10;
        public bool winsMustBeConsecutive;
    }

    public static Template<SuperDiscoBallRemoteConfig> Template { get; } = new(nameof(SuperDiscoBallRemoteConfig), (_, _) => { });

    public SuperDiscoBallConfig? Config { get; private set; }

    /// <summary>The settings in force for readers: the held record, or the defaults.</summary>
    public static SuperDiscoBallConfig Current => Instance?.Config ?? new SuperDiscoBallConfig();

    public override void UpdateTest()
    {
        if (!TakeRefresh())
            return;
        if (RemoteConfigHandler.CurrentRemoteConfigHandlerInstance == null)
            return;
        Config = null;
        var text = RemoteConfigHandler.GetJson(KEY, "", true);
        if (string.IsNullOrEmpty(text))
        {
            Config = new SuperDiscoBallConfig();
            return;
        }
        try
        {
            Config = PlainJson.FromJson<SuperDiscoBallConfig>(text) ?? new SuperDiscoBallConfig();
        }
        catch (FormatException e)
        {
            Log.Warning($"[RemoteConfig] {KEY} could not be read: {e.Message}");
            return;
        }
        SendAB_Analytic(Config);
    }
}
