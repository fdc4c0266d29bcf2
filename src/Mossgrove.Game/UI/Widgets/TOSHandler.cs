using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>The terms screen, shown until the player accepts the terms once.</summary>
public sealed class TOSHandler : SceneActor
{
    public const string ACCEPTED_TOS_KEY = "ACCEPTED_TOS";

    public Canvas? _TOSCanvas { get; set; }
    public string _TOSLink { get; set; } = "";
    public string _privacyPolicyLink { get; set; } = "";

    protected override void Awake() => _TOSCanvas ??= GetComponent<Canvas>();

    /// <summary>Whether the terms still wait for acceptance; the screen shows exactly then.</summary>
    public bool RunTOSCheckpoint()
    {
        var needed = Prefs.GetInt(ACCEPTED_TOS_KEY, 0) != 1;
        if (_TOSCanvas != null)
            _TOSCanvas.Enabled = needed;
        return needed;
    }

    public void AcceptTOS()
    {
        if (_TOSCanvas != null)
            _TOSCanvas.Enabled = false;
        Prefs.SetInt(ACCEPTED_TOS_KEY, 1);
    }

    public void OpenTOSLink() => LinkDialogController.Open(_TOSLink);

    public void OpenPPLink() => LinkDialogController.Open(_privacyPolicyLink);
}
