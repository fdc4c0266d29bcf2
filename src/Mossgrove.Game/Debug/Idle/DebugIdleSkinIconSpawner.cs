/*
 * Configure stores the view parts and the managers, Awake readies the managers, and Start fills
 * the grid through Build, so Configure has to run before the actor wakes. Build walks businesses,
 * slots and skin options, makes one cell per skin and size, and files each cell in a dictionary
 * under its upper-cased names. A search then only switches existing cells on and off; nothing is
 * rebuilt. The number of skins Build made is shown again when the search text is empty.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Idle;

namespace Mossgrove.Debug;

/// <summary>
/// A gallery of every skin of the map as the events show it, at one size or at several (each skin then starting a
/// row of its own), searchable by business, slot or option name.
/// </summary>
public sealed class DebugIdleSkinIconSpawner : SceneActor
{
    public const int DEFAULT_SIZE = 256;
    public const string NUM_SKINS_TEXT = "Number of Skins Showing: ";

    private IdleGameDataManager? _idleGameDataManager;
    private EventManager? _eventManager;
    private SceneNode? _idleGameParent;
    private bool _justCreateDefaultSize = true;
    private ScrollView? _rewardsScrollRect;
    private GridLayout? _layoutGroup;
    private Template<DebugIdleSkinIconParentController>? _iconParentTemplate;
    private List<int> _iconSizes = new();
    private Label? _numSkinsText;
    private Dictionary<string, List<SceneNode>> _searchDictionary = new();
    /// <summary>
    /// Counts skins, not cells: 10 skins at 3 sizes make 30 cells and still count as 10.
    /// </summary>
    private int _numSkinsMade;

    /// <summary>Authoring: the scroll view and the grid the cells go in, how one is made, the count's label and the sizes.</summary>
    public void Configure(ScrollView scroll, GridLayout grid, Template<DebugIdleSkinIconParentController> cell, Label count, IEnumerable<int>? sizes = null)
    {
        (_rewardsScrollRect, _layoutGroup, _iconParentTemplate, _numSkinsText) = (scroll, grid, cell, count);
        _iconSizes = sizes?.ToList() ?? new List<int>();
        // With no sizes given, each skin gets one cell at DEFAULT_SIZE, and both the row padding
        // and the division in the search count are left out.
        _justCreateDefaultSize = _iconSizes.Count == 0;
        _idleGameDataManager = IdleGameDataManager.Instance;
        _eventManager = EventManager.Instance;
        _idleGameParent = IdleGame.Instance?.Node;
    }

    public int NumSkinsMade => _numSkinsMade;

    public string CountText => _numSkinsText?.Text ?? "";

    protected override void Awake()
    {
        _searchDictionary = new Dictionary<string, List<SceneNode>>();
        _eventManager?.Initialize(false);
        _idleGameDataManager?.Node.SetActive(true);
    }

    protected override void Start()
    {
        _idleGameParent?.SetActive(true);
        Build();
    }

    private void Build()
    {
        if (_layoutGroup == null || _iconParentTemplate is null || IdleGame.Instance is not { } idle)
            return;
        var columns = _layoutGroup.ConstraintCount;
        var sizes = _iconSizes.Count;
        foreach (var business in idle.Businesses)
        {
            foreach (var slot in business.DecorateSlots)
            {
                foreach (var skin in slot.SkinOptions)
                {
                    var reward = new EventRewardParameter
                    {
                        EventReward = EventRewardType.IdleSkin,
                        IdleBusinessName = business.BusinessName,
                        IdleDecorationName = slot.DecorateSlotName,
                        IdleSkinName = skin.DecorateOptionName,
                    };
                    // Upper case here matches the upper-cased search text, which lets an ordinal
                    // comparison ignore case.
                    var keys = new[] { business.BusinessName, slot.DecorateSlotName, skin.DecorateOptionName }.Select(k => k.ToUpperInvariant());
                    foreach (var size in _justCreateDefaultSize ? new List<int> { DEFAULT_SIZE } : _iconSizes)
                        Register(keys, MakeCell(reward, size).Node);
                    // The column check keeps the remainder below from dividing by zero.
                    if (!_justCreateDefaultSize && columns > 0)
                    {
                        // Blank cells fill up the row so that the next skin starts a new one: 6
                        // sizes in 4 columns leave 2 over, so 4 - 2 = 2 blanks follow. They are
                        // not registered under a name, so a search hides them and only an empty
                        // search brings them back.
                        for (var i = 0; i < columns - sizes % columns; i++)
                            new SceneNode("Group Padding", _layoutGroup.Node).AddComponent<RectBox>();
                    }
                }
                _numSkinsMade += slot.SkinOptions.Count;
            }
        }
        ShowCount(_numSkinsMade);
    }

    private DebugIdleSkinIconParentController MakeCell(EventRewardParameter reward, int size)
    {
        // Build has already returned if the template or the grid is null, which is what the
        // null-forgiving marks rely on.
        var cell = _iconParentTemplate!.Instantiate(_layoutGroup!.Node);
        cell.SetUpIconParent(reward, reward, size);
        return cell;
    }

    private void Register(IEnumerable<string> keys, SceneNode cell)
    {
        // A name shared by several skins, such as that of their business, gathers the cells of
        // them all in one list.
        foreach (var key in keys)
        {
            if (!_searchDictionary.TryGetValue(key, out var list))
                _searchDictionary[key] = list = new List<SceneNode>();
            list.Add(cell);
        }
    }

    /// <summary>Shows the cells whose business, slot or option name holds the text (every cell for an empty one).</summary>
    public void OnSearchBarEndEdit(string input)
    {
        if (_layoutGroup == null)
            return;
        // The cells found start at the top of the gallery, wherever it was scrolled to.
        if (_rewardsScrollRect != null)
            _rewardsScrollRect.NormalizedPosition = new Point2(0, 1);
        if (input.Length == 0)
        {
            foreach (var child in _layoutGroup.Node.Children)
                child.SetActive(true);
            ShowCount(_numSkinsMade);
            return;
        }
        foreach (var child in _layoutGroup.Node.Children)
            child.SetActive(false);
        var text = input.ToUpperInvariant();
        var shown = 0;
        foreach (var (key, cells) in _searchDictionary)
        {
            if (!key.Contains(text, StringComparison.Ordinal))
                continue;
            // A cell can sit under more than one matching key. All were hidden above, so an active
            // cell has already been found and is passed over, which counts it once.
            foreach (var cell in cells.Where(c => !c.ActiveSelf))
            {
                cell.SetActive(true);
                shown++;
            }
        }
        // Cells become skins by dividing by the number of sizes, since a skin's cells share the
        // same keys: 12 cells at 3 sizes are 4 skins.
        ShowCount(_justCreateDefaultSize ? shown : _iconSizes.Count == 0 ? 0 : shown / _iconSizes.Count);
    }

    private void ShowCount(int count)
    {
        if (_numSkinsText != null)
            _numSkinsText.Text = NUM_SKINS_TEXT + count;
    }
}
