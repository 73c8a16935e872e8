namespace Taskiran.Platform.Store;

/// <summary>Raised when a save would replace a file written by a later version of the game.</summary>
internal sealed class NewerProgressFileException : IOException
{
    public NewerProgressFileException(string path, string problem)
        : base($"'{path}' {problem}")
    {
        FilePath = path;
        Problem = problem;
    }

    public string FilePath { get; }

    public string Problem { get; }
}
