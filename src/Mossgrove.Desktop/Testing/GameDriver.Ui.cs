using Mossgrove.Engine;

namespace Mossgrove.Desktop;

public sealed partial class GameDriver
{
    /// <summary>Whether a control, found by node name or label text, could take a tap now (shown, on top, enabled).</summary>
    public bool CanTap(string nameOrLabel) => World.Ui.FindControl(nameOrLabel) is { } control && World.Ui.CanTap(control, out _);

    /// <summary>
    /// Taps a control by node name or label text through the real input path; a covered, hidden or disabled control
    /// fails. A control on a dialog still popping in is tapped once the dialog has popped in, as soon as a player could.
    /// </summary>
    public void Tap(string nameOrLabel)
    {
        var control = World.Ui.FindControl(nameOrLabel);
        if (control is null || !World.Ui.CanTap(control, out _))
        {
            for (var frame = 0; AnyDialogOpening() && frame <= DialogFrame.OpeningSeconds * 60 + 1; frame++)
                Step();
            control = World.Ui.FindControl(nameOrLabel);
        }
        if (control is null)
            throw new InvalidOperationException($"No shown control is named or labelled \"{nameOrLabel}\"");
        if (!World.Ui.CanTap(control, out var at))
            throw new InvalidOperationException($"\"{nameOrLabel}\" ({control.Path}) cannot be tapped: it is covered, hidden or disabled");
        TapAt(at);
    }

    private bool AnyDialogOpening() => World.Ui.Canvases.Any(c => c.IsShown && c.Node.GetComponent<DialogFrame>() is { IsOpening: true });

    /// <summary>A picture of the current frame, drawn without a window; the real window's renderer draws the same list.</summary>
    public void Screenshot(string path) => SoftwareFrame.SavePng(Host.BuildDrawList(), path);
}
