/*
 * Hands a test a new temporary directory and deletes it with its contents on disposal, letting an
 * IOException there pass.
 */
namespace Mossgrove.Game.Tests.Desktop;

internal sealed class TempDir : IDisposable
{
    public DirectoryInfo Info { get; } = Directory.CreateTempSubdirectory("mossgrove-test-");

    public string Path => Info.FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Info.Delete(recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
