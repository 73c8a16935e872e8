namespace Taskiran.Platform.Store;

/// <summary>
/// One save handed from the frame to the writer: a copy of the values, and afterwards what became of it. The main
/// thread fills it and reads the outcome back; the writer thread owns it in between. Jobs are reused.
/// </summary>
internal sealed class SaveJob
{
    /// <summary>The values, copied as pairs (no hashing on the frame); the writer sorts them in place.</summary>
    public List<KeyValuePair<string, float>> Values { get; } = new();

    /// <summary>Where to save.</summary>
    public string Path { get; set; } = "";

    /// <summary>The store's count of changes when the copy was taken: a success saves every change up to it.</summary>
    public long Changes { get; set; }

    public SaveOutcome Outcome { get; set; }

    public SaveProblem Problem { get; set; }

    /// <summary>Why it failed; null on success.</summary>
    public string? Error { get; set; }

    /// <summary>The file that turned out to be from a later version of the game (Outcome Newer).</summary>
    public string? NewerFile { get; set; }

    public string? NewerProblem { get; set; }

    /// <summary>Log lines of things done along the way (a damaged file moved aside), written by the main thread.</summary>
    public List<string> Warnings { get; } = new();

    public void Reset(string path, long changes)
    {
        Path = path;
        Changes = changes;
        Outcome = SaveOutcome.Saved;
        Problem = SaveProblem.None;
        Error = null;
        NewerFile = null;
        NewerProblem = null;
        Warnings.Clear();
    }
}
