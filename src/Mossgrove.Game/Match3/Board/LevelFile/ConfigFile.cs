using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Base of level records: they write themselves back as JSON and describe themselves for the level tools.</summary>
public abstract class ConfigFile
{
    /// <summary>Replaces the file at <paramref name="destination"/> with this record as indented JSON.</summary>
    public virtual void SaveToFile(string destination)
    {
        var text = LevelFileJson.Write(this);
        var folder = Path.GetDirectoryName(destination);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        // Written beside the target and renamed, so a failed write never leaves half a level behind.
        var temporary = destination + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(text);
            writer.Flush();
            stream.Flush(true);
        }
        File.Move(temporary, destination, true);
        Log.Info($"[ConfigFile] Saved {destination}");
    }

    public virtual string Summarize() => "Override this function to add a summary of the config!";
}
