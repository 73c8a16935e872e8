namespace Taskiran.Platform.Services;

/// <summary>Opens a web page with the system's handler. Only http and https addresses are opened.</summary>
public interface ILinkOpener
{
    /// <summary>True when the address was handed to the system; false when it was refused (and logged).</summary>
    bool Open(string url);
}
