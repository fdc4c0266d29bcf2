namespace Mossgrove.Desktop;

/// <summary>
/// The film a screen's route starts: the window writes a PNG of each of the next frames into the folder given by
/// `--film`, then closes. Game time moves one fixed step a frame, so the pictures are exactly 1/60 s apart however
/// long each takes to write.
/// </summary>
public static class FilmRoll
{
    /// <summary>Frames still to be written; 0 when no film is rolling.</summary>
    public static int Remaining { get; private set; }

    /// <summary>True once a film has rolled to its end.</summary>
    public static bool Finished { get; private set; }

    public static void Start(int frames) => Remaining = frames;

    /// <summary>Counts a written frame; the last one finishes the film.</summary>
    public static void Took()
    {
        if (Remaining > 0 && --Remaining == 0)
            Finished = true;
    }
}
