using System.Text;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Core;

/// <summary>One entry: a popup key and the dialog template it stands for.</summary>
public sealed class PopupDialogParameter
{
    public string DialogName = "";
    public BasePopupDialogController? Dialog;
    /// <summary>Builds a fresh copy of the dialog under a parent; entries without it are opened by their owner.</summary>
    public Func<SceneNode?, BasePopupDialogController>? Make;
}

/// <summary>Names dialogs by popup key; keys are exact, case-sensitive text.</summary>
public sealed class PopupDialogDictionaryBlueprint : Blueprint
{
    private readonly List<PopupDialogParameter> _popupDialogDictionary = new();

    public List<PopupDialogParameter> PopupDialogDictionary => _popupDialogDictionary;

    public BasePopupDialogController? GetDialog(string dialogName) =>
        _popupDialogDictionary.FirstOrDefault(p => p.DialogName == dialogName)?.Dialog;

    public bool HasDialog(string dialogName) => _popupDialogDictionary.Any(p => p.DialogName == dialogName && p.Dialog != null);

    /// <summary>A fresh copy of the key's dialog under the parent, or none for a key without a maker.</summary>
    public BasePopupDialogController? Instantiate(string dialogName, SceneNode? parent) =>
        _popupDialogDictionary.FirstOrDefault(p => p.DialogName == dialogName)?.Make?.Invoke(parent);

    /// <summary>Adds a template under its key: its uncopied original stands for it in lookups by dialog.</summary>
    public void Add<T>(string dialogName, Template<T> template) where T : BasePopupDialogController, new() =>
        _popupDialogDictionary.Add(new PopupDialogParameter { DialogName = dialogName, Dialog = template.Prototype, Make = parent => template.Instantiate(parent) });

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
