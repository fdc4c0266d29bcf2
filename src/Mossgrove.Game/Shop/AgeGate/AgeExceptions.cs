/*
 * Gives each refusal of the age gate a code callers can branch on, as IsAllowedOrSwitchedOff does
 * with DISABLED, while the message joins that code and the optional description for reading.
 */
namespace Mossgrove.Shop;

/// <summary>Why the age gate cannot answer.</summary>
public sealed class AgeExceptions : Exception
{
    public enum eExceptionTypes
    {
        NOT_INITIALIZED = 0,
        NOT_CONFIGURED = 1,
        INVALID_CALLBACK = 2,
        NO_PRECHECK = 3,
        DISABLED = 4,
    }

    public AgeExceptions(eExceptionTypes code, string? description = null)
        : base("Age Exception " + code + "\n" + description)
    {
        _ErrorCode = code;
        _Description = description;
    }

    public eExceptionTypes _ErrorCode { get; }

    public string? _Description { get; }

    public eExceptionTypes GetError() => _ErrorCode;
}
