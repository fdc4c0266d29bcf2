using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Touch 0's press and release; the mouse appears as that touch.</summary>
public static class Utilities
{
    public static bool MouseDown(int button) => Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began;

    public static bool MouseUp(int button) => Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Ended;
}
