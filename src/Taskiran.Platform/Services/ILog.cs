namespace Taskiran.Platform.Services;

/// <summary>The diagnostic log: one warning line at a time.</summary>
public interface ILog
{
    void Warning(string message);
}
