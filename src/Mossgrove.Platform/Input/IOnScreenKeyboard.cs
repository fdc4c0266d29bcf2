namespace Mossgrove.Platform;

/// <summary>The device's on-screen keyboard, as far as screens must keep clear of it. Heights are surface pixels.</summary>
public interface IOnScreenKeyboard
{
    bool IsVisible { get; }

    float ScreenHeight { get; }

    /// <summary>Height of the part of the window the keyboard leaves uncovered.</summary>
    float VisibleFrameHeight { get; }
}
