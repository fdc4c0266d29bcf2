using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>What the window system tells the window: focus, size, typed text and keys.</summary>
internal sealed partial class MossgroveWindow
{
    private void Focus(bool focused)
    {
        if (Host is null || Host.World.HasFocus == focused)
            return;
        Log.Info(focused ? "Host: window focused" : "Host: window lost focus");
        Host.World.SetFocus(focused);
    }

    private void OnResized(object? sender, EventArgs e)
    {
        if (_resizing)
            return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;
        _resizing = true;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
        _mustDraw = 2;
        _renderer?.RedrawWhole();
        _resizing = false;
    }

    /// <summary>The window's place and size as the game closes, for the next launch; a minimised window keeps the last one.</summary>
    private void KeepPlacement()
    {
        var bounds = Window.ClientBounds;
        if (_minimised || bounds.Width <= 0 || bounds.Height <= 0)
            return;
        new WindowPlacement(Window.Position.X, Window.Position.Y, bounds.Width, bounds.Height).Save(_folder);
    }

    private void OnText(object? sender, TextInputEventArgs e)
    {
        Touched();
        if (!char.IsControl(e.Character))
            Host?.World.Input.FeedText(e.Character.ToString());
    }

    private void OnKey(object? sender, InputKeyEventArgs e)
    {
        Touched();
        Host?.World.Input.FeedKeys(backspace: e.Key == Keys.Back, enter: e.Key is Keys.Enter, escape: e.Key == Keys.Escape);
        Host?.World.Input.FeedKeyDown(ToKeyCode(e.Key));
    }

    /// <summary>The device's key as the game names it; keys the game never asks about are none.</summary>
    internal static KeyCode ToKeyCode(Keys key) => key switch
    {
        >= Keys.A and <= Keys.Z => KeyCode.A + (key - Keys.A),
        >= Keys.D0 and <= Keys.D9 => KeyCode.Alpha0 + (key - Keys.D0),
        >= Keys.F1 and <= Keys.F12 => KeyCode.F1 + (key - Keys.F1),
        Keys.Space => KeyCode.Space,
        Keys.Escape => KeyCode.Escape,
        Keys.Back => KeyCode.Backspace,
        Keys.Enter => KeyCode.Return,
        Keys.Tab => KeyCode.Tab,
        Keys.Up => KeyCode.UpArrow,
        Keys.Down => KeyCode.DownArrow,
        Keys.Left => KeyCode.LeftArrow,
        Keys.Right => KeyCode.RightArrow,
        _ => KeyCode.None,
    };
}
