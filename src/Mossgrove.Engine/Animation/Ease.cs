namespace Mossgrove.Engine;

/// <summary>
/// Easing functions from 0..1 to (about) 0..1. Out-back overshoots for dialogs that arrive with a bounce,
/// out-bounce lands what falls, in-out sine breathes for loops. Each is usable as a <c>Func&lt;float, float&gt;</c>.
/// </summary>
public static class Ease
{
    private const float BackOvershoot = 1.70158f;

    public static float Linear(float t) => t;

    public static float InQuad(float t) => t * t;
    public static float OutQuad(float t) => 1 - (1 - t) * (1 - t);
    public static float InOutQuad(float t) => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;

    public static float InCubic(float t) => t * t * t;
    public static float OutCubic(float t) => 1 - MathF.Pow(1 - t, 3);
    public static float InOutCubic(float t) => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2;

    public static float InSine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);
    public static float OutSine(float t) => MathF.Sin(t * MathF.PI / 2);
    public static float InOutSine(float t) => -(MathF.Cos(MathF.PI * t) - 1) / 2;

    public static float InBack(float t) => (BackOvershoot + 1) * t * t * t - BackOvershoot * t * t;

    public static float OutBack(float t)
    {
        var u = t - 1;
        return 1 + (BackOvershoot + 1) * u * u * u + BackOvershoot * u * u;
    }

    public static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d)
            return n * t * t;
        if (t < 2 / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }

    public static float OutElastic(float t) =>
        t <= 0 ? 0 : t >= 1 ? 1 : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1;

    /// <summary>Up and back down: 0 at both ends, 1 in the middle; for pulses and pops.</summary>
    public static float Hump(float t) => MathF.Sin(Maths.Clamp01(t) * MathF.PI);
}
