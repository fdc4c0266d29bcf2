using System.Text;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Core;

/// <summary>One entry: a popup key and the dialog template it stands for.</summary>
public sealed class PopupDialogParameter
{
    private BasePopupDialogController? _dialog;
    private Func<BasePopupDialogController>? _original;
    private string? _originalName;

    public string DialogName = "";

    /// <summary>The dialog that stands for the key; for a template, its uncopied original, built when first asked for.</summary>
    public BasePopupDialogController? Dialog
    {
        get => _original is { } original ? original() : _dialog;
        set
        {
            _dialog = value;
            _original = null;
            _originalName = null;
        }
    }

    /// <summary>Builds a fresh copy of the dialog under a parent; entries without it are opened by their owner.</summary>
    public Func<SceneNode?, BasePopupDialogController>? Make;

    /// <summary>Whether a dialog stands for the key, without building a template's original.</summary>
    public bool HasDialog => _original is not null || _dialog != null;

    /// <summary>The name of the dialog's node (copies are named after it), without building a template's original.</summary>
    public string? DialogNodeName => _original is not null ? _originalName : _dialog != null ? _dialog.Node.Name : null;

    /// <summary>
    /// An entry for a dialog its owner builds when it is first asked for (or when the owner gets round to it): reading
    /// <see cref="Dialog"/> asks the owner, which builds it then if it has not yet.
    /// </summary>
    public static PopupDialogParameter Later(string dialogName, Func<BasePopupDialogController?> dialog) =>
        new PopupDialogParameter { DialogName = dialogName }.StandLater(dialog);

    /// <summary>This entry stands for a dialog its owner builds when first asked for (see <see cref="Later"/>).</summary>
    public PopupDialogParameter StandLater(Func<BasePopupDialogController?> dialog)
    {
        _dialog = null;
        _original = () => dialog()!;
        _originalName = DialogName;
        return this;
    }

    /// <summary>
    /// An entry for a template: registering the many event dialogs at the start builds none of them; an original is
    /// built only for what reads it.
    /// </summary>
    public static PopupDialogParameter Of<T>(string dialogName, Template<T> template) where T : BasePopupDialogController, new() =>
        new() { DialogName = dialogName, _original = () => template.Prototype, _originalName = template.Name, Make = parent => template.Instantiate(parent) };
}

/// <summary>Names dialogs by popup key; keys are exact, case-sensitive text.</summary>
public sealed class PopupDialogDictionaryBlueprint : Blueprint
{
    private readonly List<PopupDialogParameter> _popupDialogDictionary = new();

    public List<PopupDialogParameter> PopupDialogDictionary => _popupDialogDictionary;

    public BasePopupDialogController? GetDialog(string dialogName) =>
        _popupDialogDictionary.FirstOrDefault(p => p.DialogName == dialogName)?.Dialog;

    public bool HasDialog(string dialogName) => _popupDialogDictionary.Any(p => p.DialogName == dialogName && p.HasDialog);

    /// <summary>A fresh copy of the key's dialog under the parent, or none for a key without a maker.</summary>
    public BasePopupDialogController? Instantiate(string dialogName, SceneNode? parent) =>
        _popupDialogDictionary.FirstOrDefault(p => p.DialogName == dialogName)?.Make?.Invoke(parent);

    /// <summary>Adds a template under its key: its uncopied original stands for it in lookups by dialog.</summary>
    public void Add<T>(string dialogName, Template<T> template) where T : BasePopupDialogController, new() =>
        _popupDialogDictionary.Add(PopupDialogParameter.Of(dialogName, template));

    public bool HasKey(string dialogName) => _popupDialogDictionary.Any(p => p.DialogName == dialogName);

    /// <summary>An editing aid: duplicate names or dialogs, then blank names and empty dialogs.</summary>
    public string Validate()
    {
        var report = new StringBuilder();
        var list = _popupDialogDictionary;
        for (var i = 0; i < list.Count; i++)
            for (var j = i + 1; j < list.Count; j++)
                if (list[i].DialogName == list[j].DialogName)
                    report.Append($"[{Name}] The Dialog Names at Element {i} and Element {j} are identical, this is not allowed!\n");
        for (var i = 0; i < list.Count; i++)
            for (var j = i + 1; j < list.Count; j++)
                if (SameDialog(list[i].Dialog, list[j].Dialog))
                    report.Append($"[{Name}] The Dialogs at Element {i} and Element {j} are identical, this is not allowed!\n");
        if (report.Length == 0)
        {
            for (var i = 0; i < list.Count; i++)
                if (string.IsNullOrEmpty(list[i].DialogName))
                    report.Append($"[{Name}] The Dialog Name at Element {i} is blank!\n");
            for (var i = 0; i < list.Count; i++)
                if (list[i].Dialog == null)
                    report.Append($"[{Name}] The Dialog at Element {i} is empty!\n");
            if (report.Length == 0)
                report.Append("Dictionary is valid!");
        }
        return report.ToString().TrimEnd();
    }

    private static bool SameDialog(BasePopupDialogController? a, BasePopupDialogController? b) =>
        (a == null && b == null) || (a is not null && ReferenceEquals(a, b));
}
