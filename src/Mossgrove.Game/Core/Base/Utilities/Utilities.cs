/*
 * Answers small questions about the clock, the main camera, the screen and the first touch, and
 * offers helpers for easing, arithmetic, node trees, vectors and flat textures. The members here
 * keep no state between calls: camera, screen and input are read anew on each use, so results can
 * change from frame to frame.
 */
using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>Small shared measures and helpers: time, screen, easing, touches, layers, lists.</summary>
public static partial class Utilities
{
    public delegate TOut MapFunc<TOut, TArg>(TArg arg);

    public delegate bool FilterFunc<TArg>(TArg arg);

    /// <summary>Milliseconds since 1970-01-01 UTC by the device clock, with fraction.</summary>
    public static double SystemTimeInMilliseconds => (Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>
    /// Falls to 0 while there is no main camera, so a caller that divides by it must check first.
    /// </summary>
    public static float WorldWidth => Camera2D.Main is { } camera ? camera.WorldWidth : 0;

    public static float WorldHeight => Camera2D.Main is { } camera ? 2 * camera.OrthographicSize : 0;

    public static float XScale => Screen.Width / 1080f;

    public static float YScale => Screen.Height / 1920f;

    public static float EaseIn(float t) => t * t * t;

    /// <summary>
    /// EaseIn turned round: at t = 0.5 this gives 1 - 0.125 = 0.875, where EaseIn gives 0.125.
    /// Neither clamps t.
    /// </summary>
    public static float EaseOut(float t) => 1 - (1 - t) * (1 - t) * (1 - t);

    public static Point2 MousePosition() => Input.TouchCount > 0 ? Input.GetTouch(0).Position : Point2.Zero;

    /// <summary>The first touch has just begun; the mouse button is not asked.</summary>
    public static bool MouseDown(int mouseButtonNumber) => Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began;

    public static bool MouseUp(int mouseButtonNumber) => Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Ended;

    public static bool MouseNone() => !Input.GetMouseButton(0) && Input.TouchCount == 0;

    public static char CharToLower(char c) => c is >= 'A' and <= 'Z' ? (char)(c + 32) : c;

    /// <summary>The largest common divisor found by counting down from the smaller value; 1 when it is 1 or less.</summary>
    public static int GCD(int a, int b)
    {
        // For 12 and 18 the count starts at 12 and stops at 6, the first value that divides both.
        for (var n = Math.Min(a, b); n > 1; n--)
        {
            if (a % n == 0 && b % n == 0)
                return n;
        }
        return 1;
    }

    public static void SetLayer(SceneNode node, int layer, bool applyToChildren = false)
    {
        node.Layer = layer;
        if (!applyToChildren)
            return;
        for (var i = 0; i < node.ChildCount; i++)
            SetLayer(node.GetChild(i), layer, true);
    }

    public static void DestroyAllChildren(SceneNode parent)
    {
        // Runs from the last child down, so the indexes still to visit stay valid even if a child
        // leaves the list at once.
        for (var i = parent.ChildCount - 1; i >= 0; i--)
            EngineObject.Destroy(parent.GetChild(i));
    }

    public static Point2 Rotate(Point2 v, float degrees)
    {
        // The factor is pi / 180; (1, 0) turned by 90 degrees becomes about (0, 1).
        var theta = degrees * 0.017453292f;
        var (sin, cos) = MathF.SinCos(theta);
        return new Point2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    public static void SwapValue<T>(ref T a, ref T b) => (a, b) = (b, a);

    /// <summary>A flat texture of one colour.</summary>
    public static Texture CreateTexture(int width, int height, Rgba color)
    {
        var pixels = new byte[width * height * 4];
        // Textures hold premultiplied colour.
        static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
        // Red 1 at alpha 0.5 is stored as 128: 127.5, rounded to the even neighbour.
        byte r = Byte(color.R * color.A), g = Byte(color.G * color.A), b = Byte(color.B * color.A), a = Byte(color.A);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }
        return new Texture($"flat {width}x{height}", width, height, pixels);
    }
}
