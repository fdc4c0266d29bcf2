/*
 * Draws a picture or a reward icon at one named place, from the first record of the held pass that
 * lists that place. Place builds the node with its image or tile box, Describing adds an optional
 * text line, and the base class then calls GetCurrentSeasonPassOrganizer and ApplySkin at start
 * and on each frame. Taking a pass raises _applySkin; ApplySkin clears the former look, picks a
 * source by location, turns it through Face and lowers the flag, so later frames change nothing
 * until a pass is taken again.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// Shows one of the season's idle skins at a named place of a pass screen: the full picture on the starting and
/// premium dialogs, the close-up (where the skin has a usable one) on the icon, header and event dialog, and a reward
/// icon on the moves and shop tiles; each facing the way its place needs. The pictures come from the idle game.
/// </summary>
public sealed class SeasonPassIdleSkinSkinner : SeasonPassSkinner
{
    /// <summary>
    /// Places where a picture must face left as shown; ShowsUnmirrored treats the other places in
    /// its range as wanting one that faces right.
    /// </summary>
    private static readonly IdleSkinLocation[] RightHandPlaces =
    {
        IdleSkinLocation.STARTING_DIALOG_RIGHT, IdleSkinLocation.STARTING_DIALOG_BEHIND, IdleSkinLocation.EVENT_DIALOG_RIGHT,
        IdleSkinLocation.MOVES_RIGHT, IdleSkinLocation.SHOP_RIGHT,
    };

    private IdleSkinLocation _skinLocation = IdleSkinLocation.NONE;
    private bool _checkQueuedPasses = true;
    private bool _checkExpiredPasses = true;
    /// <summary>
    /// Lets the place look for another pass once the held one has ended; without it the first pass
    /// taken is kept.
    /// </summary>
    private bool _sceneNodeIsPersistent;
    private Image? _idleSkinImage;
    private float _fullIconPosYAdjustment;
    private RectBox? _idleSkinParent;
    private string _skinDetailsString = "";
    private Label? _skinDetailsText;
    private BaseEventRewardIcon? _currentRewardIcon;
    /// <summary>
    /// The image's authored position, to which ApplySkin returns before adding any offset, so that
    /// repeated dressing doesn't make the picture creep upwards.
    /// </summary>
    private Point2 _imageHome;

    public IdleSkinLocation SkinLocation => _skinLocation;
    public BaseEventRewardIcon? CurrentRewardIcon => _currentRewardIcon;
    public Image? IdleSkinImage => _idleSkinImage;

    protected override (bool CheckExpired, bool CheckQueued) PassesAsked => (_checkExpiredPasses, _checkQueuedPasses);

    /// <summary>Authoring: a skin place under <paramref name="parent"/>; the image places show a picture, the tile places a reward icon.</summary>
    public static SeasonPassIdleSkinSkinner Place(SceneNode parent, IdleSkinLocation location, Point2 position, Point2 size, bool persistent = false)
    {
        var box = Kit.Box(parent, "IdleSkin_" + location, size);
        box.AnchoredPosition = position;
        // Inactive while it is put together, so that Awake runs only after the image it measures
        // has been made.
        box.Node.SetActive(false);
        var skinner = box.Node.AddComponent<SeasonPassIdleSkinSkinner>();
        skinner._skinLocation = location;
        skinner._sceneNodeIsPersistent = persistent;
        // Relies on the enum's order: the moves and shop places must stay together between these
        // two values, or a place gets the wrong kind of holder.
        if (location is >= IdleSkinLocation.MOVES_LEFT and <= IdleSkinLocation.SHOP_RIGHT)
            skinner._idleSkinParent = box;
        else
        {
            skinner._idleSkinImage = PopupKit.Picture(box.Node, "Skin", "ui/glow", size);
            skinner._idleSkinImage.Sprite = null;
            skinner._idleSkinImage.Enabled = false;
            // Raises a full picture standing in for a close-up by 8% of the place's height: 16
            // units for a height of 200.
            skinner._fullIconPosYAdjustment = size.Y * 0.08f;
        }
        box.Node.SetActive(true);
        return skinner;
    }

    /// <summary>Authoring: a line that names the skin, its points and its business.</summary>
    public SeasonPassIdleSkinSkinner Describing(Label text, string localizedFormat)
    {
        _skinDetailsText = text;
        _skinDetailsString = localizedFormat;
        return this;
    }

    protected override void Awake()
    {
        if (_idleSkinImage != null)
            _imageHome = _idleSkinImage.Box.AnchoredPosition;
    }

    public override void GetCurrentSeasonPassOrganizer()
    {
        if (_currentSeasonPassOrganizer != null && !(_sceneNodeIsPersistent && _currentSeasonPassOrganizer.IsPastEndTime))
            return;
        if (EventManager.Instance?.GetFirstSeasonPassOrganizer(_checkExpiredPasses, _checkQueuedPasses) is not { } pass)
            return;
        // A pass without an idle-skin list is not taken, and the skinner switches itself off
        // instead of asking again each frame.
        if (pass.SeasonPassEventData.IdleSkins == null)
        {
            Enabled = false;
            return;
        }
        Take(pass);
    }

    public override void ApplySkin()
    {
        if (!_applySkin || Definition is not { } definition)
            return;
        if (_currentRewardIcon != null && !_currentRewardIcon.IsDestroyed)
            Destroy(_currentRewardIcon.Node);
        // Must be emptied before Face runs, because Face turns the reward icon in preference to
        // the image.
        _currentRewardIcon = null;
        if (_idleSkinImage != null)
        {
            _idleSkinImage.Sprite = null;
            // Face negates the scale it finds, so without this reset a second dressing would turn
            // a mirrored picture back.
            _idleSkinImage.Node.LocalScale = new Point3(1, 1, 1);
            _idleSkinImage.Box.AnchoredPosition = _imageHome;
        }
        var record = (definition.IdleSkins ?? System.Array.Empty<SeasonPassIdleSkinSkinningData>())
            .FirstOrDefault(r => (r.SkinLocations ?? System.Array.Empty<IdleSkinLocation>()).Contains(_skinLocation));
        // No record names this place: the image is hidden and the flag lowered, so the search
        // isn't repeated every frame.
        if (record == null)
        {
            if (_idleSkinImage != null)
                _idleSkinImage.Enabled = false;
            _applySkin = false;
            return;
        }
        var reward = record.ToReward();
        var fetcher = IdleSkinDataFetcher.Instance;
        switch (_skinLocation)
        {
            case IdleSkinLocation.STARTING_DIALOG_LEFT or IdleSkinLocation.STARTING_DIALOG_RIGHT or IdleSkinLocation.STARTING_DIALOG_CENTER
                or IdleSkinLocation.STARTING_DIALOG_BEHIND or IdleSkinLocation.PREMIUM_DIALOG_SLOT_1 or IdleSkinLocation.PREMIUM_DIALOG_SLOT_2:
                if (_idleSkinImage == null)
                {
                    Destroy(Node);
                    return;
                }
                _idleSkinImage.Sprite = fetcher?.GetFullIcon(reward);
                Face((int)record.FullIconDirection, false);
                break;
            case IdleSkinLocation.ICON or IdleSkinLocation.HEADER or IdleSkinLocation.EVENT_DIALOG_LEFT or IdleSkinLocation.EVENT_DIALOG_RIGHT:
                if (_idleSkinImage == null)
                {
                    Destroy(Node);
                    return;
                }
                // A skin marked as having no usable close-up shows its full picture here, raised
                // from its home position and turned by the full picture's own direction.
                if (record.CloseupIconDirection != CloseupIconAssetDirection.DO_NOT_USE_CLOSEUP)
                {
                    _idleSkinImage.Sprite = fetcher?.GetCloseupIcon(reward);
                    Face((int)record.CloseupIconDirection, true);
                }
                else
                {
                    _idleSkinImage.Sprite = fetcher?.GetFullIcon(reward);
                    _idleSkinImage.Box.AnchoredPosition = _imageHome + new Point2(0, _fullIconPosYAdjustment);
                    Face((int)record.FullIconDirection, false);
                }
                break;
            case IdleSkinLocation.MOVES_LEFT or IdleSkinLocation.MOVES_RIGHT or IdleSkinLocation.SHOP_LEFT or IdleSkinLocation.SHOP_RIGHT:
                // A tile needs both its box and a mould for this reward; lacking either, the whole
                // node is removed.
                if (_idleSkinParent == null || EventManager.Instance?.RewardIconDictionary.GetRewardIconParameter(reward)?.RewardIconMould is not { } mould)
                {
                    Destroy(Node);
                    return;
                }
                _currentRewardIcon = mould.Make(_idleSkinParent.Node);
                _currentRewardIcon.SetIcon(reward, true);
                _currentRewardIcon.SetIconScale(_idleSkinParent.SizeDelta.X, _idleSkinParent.SizeDelta.Y);
                var closeup = record.CloseupIconDirection != CloseupIconAssetDirection.DO_NOT_USE_CLOSEUP;
                // The direction must be the one belonging to the kind of picture chosen, since the
                // two may face different ways.
                Face(closeup ? (int)record.CloseupIconDirection : (int)record.FullIconDirection, closeup);
                break;
            default:
                Face((int)record.FullIconDirection, false);
                break;
        }
        // An image left without a picture would show as a white square.
        if (_idleSkinImage != null)
            _idleSkinImage.Enabled = _idleSkinImage.Sprite != null;
        // The format receives the upper-case skin name as {0}, its points as {1} and the
        // upper-case business name as {2}; without a fetcher they become empty, 0 and empty.
        if (_skinDetailsText != null && _skinDetailsString.Length > 0)
            _skinDetailsText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, _skinDetailsString,
                (fetcher?.GetSkinName(reward) ?? "").ToUpperInvariant(), fetcher?.GetSkinPoints(reward) ?? 0, (fetcher?.GetBusinessName(reward) ?? "").ToUpperInvariant());
        _applySkin = false;
    }

    /// <summary>Whether a picture facing <paramref name="direction"/> (RIGHT 0, LEFT 1, STATIC 2) is shown as it comes at a place.</summary>
    public static bool ShowsUnmirrored(IdleSkinLocation location, int direction, bool closeup)
    {
        // A static picture has no side to face, and -1 leaves a close-up, though not a full
        // picture, as it comes.
        if (direction == 2 || (closeup && direction == -1))
            return true;
        if (location is < IdleSkinLocation.ICON or > IdleSkinLocation.SHOP_RIGHT)
            return true;
        // At MOVES_RIGHT a picture facing RIGHT (0) fails the test for 1 and is mirrored, while
        // one facing LEFT (1) stays; at MOVES_LEFT it is the other way round.
        return RightHandPlaces.Contains(location) ? direction == 1 : direction == 0;
    }

    private void Face(int direction, bool closeup)
    {
        if (ShowsUnmirrored(_skinLocation, direction, closeup))
            return;
        if (_currentRewardIcon != null)
            _currentRewardIcon.FlipVisual();
        else if (_idleSkinImage != null)
        {
            var scale = _idleSkinImage.Node.LocalScale;
            _idleSkinImage.Node.LocalScale = new Point3(-scale.X, scale.Y, scale.Z);
        }
    }
}
