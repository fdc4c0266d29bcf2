/*
 * Selects the output of StateVariableFilter.Process; None and OnePole return its input unchanged.
 */
namespace Mossgrove.Engine;

internal enum FilterKind
{
    None,
    LowPass,
    HighPass,
    BandPass,
    OnePole,
}
