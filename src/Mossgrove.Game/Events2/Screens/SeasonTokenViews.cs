using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;

namespace Mossgrove.Events2;

/// <summary>A flying token: the season's token picture, when a season collection exists.</summary>
public sealed class SeasonCollectionTokenFlyToTargetUI : FlyToTargetUI
{
    public Image? _tokenImage;

    /// <summary>One token of a burst flying into the collection's button.</summary>
    public static Template<SeasonCollectionTokenFlyToTargetUI> Template { get; } = new("SeasonToken", (node, motor) =>
    {
        node.AddComponent<RectBox>().SizeDelta = new Point2(96, 96);
        motor._tokenImage = Kit.Image(node, "Picture", SeasonArt.Token, new Point2(96, 96), ImageType.Simple);
        motor._tokenImage.PreserveAspect = true;
        motor._tokenImage.RaycastTarget = false;
        motor.Tune(0.7f, 19);
        BuildAppearAnimator(node, motor._tokenImage.Node);
    });

    protected override void Start()
    {
        base.Start();
        if (_tokenImage != null && EventsManager.Instance?.GetEvent<SeasonCollectionEvent>() != null && SeasonIcons.Get(i => i.Token) is { } token)
            _tokenImage.Sprite = token;
    }
}

/// <summary>A token reward anywhere rewards are shown: the season's token and the amount.</summary>
public sealed class SeasonCollectionTokenRewardIcon : BaseEventRewardIcon
{
    public Label? _amountText;

    /// <summary>The reward icons' body with the token and an amount line; the dictionary holds it for token rewards.</summary>
    public static Template<SeasonCollectionTokenRewardIcon> Template { get; } = new("TokenRewardIcon", (node, icon) =>
    {
        var body = BuildBody(node, icon);
        icon._rewardImage!.Sprite = UiStyle.Sprite(SeasonArt.Token);
        icon._amountText = AmountLine(body, "Amount", out _);
    });

    public override void SetIcon(EventRewardParameter reward, bool showText)
    {
        RewardParameters = reward;
        if (EventsManager.Instance?.GetEvent<SeasonCollectionEvent>()?.Config == null)
            return;
        if (SeasonIcons.Get(i => i.Token) is not { } token)
            return;
        if (_rewardImage != null)
            _rewardImage.Sprite = token;
        if (showText && _amountText != null)
        {
            _amountText.Text = reward.RewardQuantity.ToString(CultureInfo.CurrentCulture);
            _amountText.Node.SetActive(true);
        }
    }
}

/// <summary>Puts the season's token picture into the image beside it when it is made.</summary>
public sealed class SetSeasonCollectionTokenView : SceneActor
{
    public Image? _tokenImage;

    protected override void Awake()
    {
        _tokenImage ??= GetComponent<Image>();
        if (_tokenImage != null && SeasonIcons.Get(i => i.Token) is { } token)
            _tokenImage.Sprite = token;
    }
}

public enum RewardTrack
{
    FREE = 0,
    VIP = 1,
    BOTH = 2,
}

/// <summary>How many tokens the running season pass holds on a track, or on both.</summary>
public sealed class SetSeasonPassTokenAmount : SceneActor
{
    public Label? _tokenAmount;
    public RewardTrack _rewardTrack = RewardTrack.BOTH;

    protected override void Awake()
    {
        _tokenAmount ??= GetComponent<Label>();
        if (_tokenAmount == null || EventManager.Instance == null || SeasonPassLink.First(false, false) is not { } pass)
            return;
        var (free, vip) = SeasonPassLink.TokenRewards(pass);
        _tokenAmount.Text = (_rewardTrack switch { RewardTrack.FREE => free, RewardTrack.VIP => vip, _ => free + vip }).ToString(CultureInfo.CurrentCulture);
    }
}

/// <summary>The token counter of the HUD: the season's token picture and the count, kept up to date when asked.</summary>
public sealed class TokensHUDView : SceneActor
{
    public Label? _tokensAmountText;
    public Image? _tokenImage;
    public bool _runUpdateForTokenAmount;

    protected override void Awake()
    {
        if (EventsManager.Instance?.GetEvent<SeasonCollectionEvent>()?.Config?.Images is not { Token.Length: > 0 })
            return;
        if (_tokenImage != null && SeasonIcons.Get(i => i.Token) is { } token)
            _tokenImage.Sprite = token;
        SetTokensText();
    }

    protected override void Update()
    {
        if (_runUpdateForTokenAmount)
            SetTokensText();
    }

    public void SetTokensText()
    {
        if (TokensManager.Instance is { } tokens && _tokensAmountText != null)
            _tokensAmountText.Text = tokens.GetTokenCount().ToString("N0", CultureInfo.CurrentCulture);
    }
}

public enum BackingType
{
    IAP = 0,
    SEASONPASS = 1,
}

/// <summary>Dresses a shop panel in the season's backing and ribbon.</summary>
public sealed class SeasonCollectionPanelSkin : SceneActor
{
    public Image? _panelBackingImage;
    public Image? _ribbonImage;
    public BackingType _backingType;

    protected override void Awake()
    {
        if (EventsManager.Instance?.GetEvent<SeasonCollectionEvent>()?.Config is not { } config)
            return;
        var images = config.Images;
        var backing = _backingType == BackingType.IAP ? images?.PromoBackground : images?.SeasonPassBackground;
        if (_panelBackingImage != null && !string.IsNullOrEmpty(backing) && EventsManager.Instance.IconLibrary.GetIcon(backing) is { } sprite)
            _panelBackingImage.Sprite = sprite;
        if (_ribbonImage != null && !string.IsNullOrEmpty(images?.Ribbon) && EventsManager.Instance.IconLibrary.GetIcon(images.Ribbon) is { } ribbon)
            _ribbonImage.Sprite = ribbon;
    }
}

/// <summary>The player's green cash beside the season's prices, kept up to date while it shows.</summary>
public sealed class GreenCashCounter : SceneActor
{
    public Label? _amount;

    protected override void Update()
    {
        if (_amount != null)
            _amount.Text = SeasonCollectionReward.GreenCash().ToString("N0", CultureInfo.CurrentCulture);
    }
}
