/*
 * Selects a voice's sound source; VoiceRenderer handles Noise, Pluck and Fm separately.
 */
namespace Mossgrove.Engine;

internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
    Pluck,
    Fm,
}
