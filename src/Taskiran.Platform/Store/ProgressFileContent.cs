namespace Taskiran.Platform.Store;

/// <summary>The result of reading a progress file: its state, its values when good, and why it was refused otherwise.</summary>
internal sealed class ProgressFileContent
{
    private ProgressFileContent(ProgressFileState state, Dictionary<string, float>? values, string problem)
    {
        State = state;
        Values = values;
        Problem = problem;
    }

    public ProgressFileState State { get; }

    /// <summary>The values; only set when <see cref="State"/> is Good.</summary>
    public Dictionary<string, float>? Values { get; }

    /// <summary>A short reason for the log when the file was refused; empty when good.</summary>
    public string Problem { get; }

    public static ProgressFileContent Good(Dictionary<string, float> values) => new(ProgressFileState.Good, values, "");

    public static ProgressFileContent Damaged(string problem) => new(ProgressFileState.Damaged, null, problem);

    public static ProgressFileContent Newer(int format) =>
        new(ProgressFileState.Newer, null, $"it has format {format}, newer than this version of the game knows ({ProgressFileFormat.CurrentFormat})");
}
