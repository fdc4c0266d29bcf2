using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Events;

/// <summary>
/// What an idle decoration among a collection event's rewards adds beside its picture: the business it goes to, the
/// points it brings, and a "new" tag while the player does not own it. Any other reward shows only its amount.
/// </summary>
public sealed partial class IdleChasePrizeIconPeripherals : SceneActor
{
    public SceneNode? _newTag;
    public SceneNode? _idleDetailsObject;
    public Image? _idleDetailsImage;
    public Label? _idleDetailsText;
    public Label? _grandPrizeAmountText;
    private Skin? _skin;

    public Skin? Skin => _skin;

    public void SetUp(EventRewardParameter reward, bool displayPeripherals)
    {
        var shown = displayPeripherals && reward.EventReward == EventRewardType.IdleSkin;
        _skin = ShowDetails(shown ? reward : null, _newTag, _idleDetailsObject, _idleDetailsImage, _idleDetailsText);
        if (_grandPrizeAmountText == null)
            return;
        _grandPrizeAmountText.Node.SetActive(!shown);
        if (!shown)
            _grandPrizeAmountText.Text = reward.RewardQuantity.ToString("N0", CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// Shows the details frame for an idle-skin reward (none hides it with the tag) and fills it from the grove's
    /// skin: a skin the player lacks is tagged new. Without the grove the frame stays empty. Answers the skin found.
    /// </summary>
    public static Skin? ShowDetails(EventRewardParameter? skinReward, SceneNode? newTag, SceneNode? details, Image? image, Label? text)
    {
        var shown = skinReward is { EventReward: EventRewardType.IdleSkin };
        details?.SetActive(shown);
        newTag?.SetActive(false);
        var skin = shown ? IdleGame.Instance?.FindSkinFromEventReward(skinReward!) : null;
        if (image != null)
        {
            image.Enabled = skin != null;
            if (skin != null)
                IdleUi.SetPicture(image, IdleUi.BusinessIcon(skin.Business));
        }
        if (text != null)
            text.Text = skin == null ? "" : string.Format(CultureInfo.InvariantCulture, "+{0}", skin.Points);
        if (skin != null)
            newTag?.SetActive(!skin.IsUnlocked());
        return skin;
    }
}
