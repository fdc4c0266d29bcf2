using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Shop;

/// <summary>
/// The offerwall's two dialog templates, registered as the game's resources "Offerwall/OfferwallRewardPopup" and
/// "Offerwall/OfferwallAwardWillBeSoonPopup". Each copy stands on a root of its own over every scene, since a reward
/// may be waiting while a level runs.
/// </summary>
public sealed class OfferwallDialogs : Blueprint

{
    public const string REWARD_POPUP = "Offerwall/OfferwallRewardPopup";
    public const string SOON_POPUP = "Offerwall/OfferwallAwardWillBeSoonPopup";
    public const int ORDER = 960;

    private readonly Func<SceneNode> _build;

    private OfferwallDialogs(Func<SceneNode> build) => _build = build;

    public static void Register()
    {
        Resources.RegisterBlueprint(REWARD_POPUP, () => new OfferwallDialogs(() => OfferwallPopup_GiveReward.Build().Node));
        Resources.RegisterBlueprint(SOON_POPUP, () => new OfferwallDialogs(() => OfferwallPopup_OfferWillBeHereSoon.Build().Node));
    }

    /// <summary>A new copy of the template at a resource path, or none when there is no such template.</summary>
    public static SceneNode? Instantiate(string path) => Resources.Load<OfferwallDialogs>(path)?._build();

    /// <summary>The dialog's own root goes with it.</summary>
    public static void DestroyRoot(BasePopupDialogController dialog)
    {
        if (dialog.Node.Parent is { IsDestroyed: false, Parent: null } root)
            EngineObject.Destroy(root);
    }

    /// <summary>A dialog frame with the controller on its node, on a root of its own drawn over every scene.</summary>
    public static T Frame<T>(string name, string titleKey, Point2 size, out DialogFrame frame) where T : BasePopupDialogController, new()
    {
        var root = new SceneNode(name);
        root.AddComponent<RectBox>().Stretch();
        frame = Kit.DialogFrame(root, PopupKit.Text(titleKey), size, ORDER);
        frame.Node.Name = name + "Frame";
        frame.Node.SetActive(false);
        var dialog = frame.Node.AddComponent<T>();
        dialog.Bind(frame, backdropCloses: false);
        frame.Close.OnClick.RemoveAllListeners();
        frame.Close.OnClick.AddListener(dialog.CloseDialog);
        return dialog;
    }
}
