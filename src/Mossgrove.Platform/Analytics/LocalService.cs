namespace Mossgrove.Platform;

/// <summary>
/// The base of the local forms of the outside services: each call is recorded in a bounded JSON-lines file.
/// Tests set <see cref="FailWith"/> to make every call throw, as an unavailable service would.
/// </summary>
public abstract class LocalService
{
    protected LocalService(JsonLinesFile record) => Record = record;

    public JsonLinesFile Record { get; }

    public Exception? FailWith { get; set; }

    protected void ThrowIfFailing()
    {
        if (FailWith is { } e)
            throw e;
    }
}
