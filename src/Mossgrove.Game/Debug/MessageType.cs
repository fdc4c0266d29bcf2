/*
 * Severity of a developer message, by which LogMessage picks the engine log's level.
 */
namespace Mossgrove.Debug;

public enum MessageType
{
    NONE = 0,
    WARNING = 1,
    ERROR = 2,
}
