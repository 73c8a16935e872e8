namespace Taskiran.Platform.Store;

/// <summary>What loading found: the values to start from, where they came from, where saves go and the one log line.</summary>
internal sealed class ProgressLoadResult
{
    public ProgressLoadResult(Dictionary<string, float> values, string? loadedFrom, string? savePath, string? message, bool fromTemporary = false)
    {
        Values = values;
        LoadedFrom = loadedFrom;
        SavePath = savePath;
        Message = message;
        FromTemporary = fromTemporary;
    }

    public Dictionary<string, float> Values { get; }

    /// <summary>The file the values came from; null for empty progress.</summary>
    public string? LoadedFrom { get; }

    /// <summary>Where saves go; null when nothing may be written.</summary>
    public string? SavePath { get; }

    /// <summary>The single log line describing anything unusual; null when all was normal.</summary>
    public string? Message { get; }

    /// <summary>The values came from a save cut short before its renames: they still have to reach the file itself.</summary>
    public bool FromTemporary { get; }
}
