namespace Taskiran.Platform.Files;

/// <summary>What a path names, looked at without following a link.</summary>
public enum EntryKind
{
    Missing,
    RegularFile,
    Folder,
    SymbolicLink,
    NamedPipe,
    Device,
    Socket,
    Other,
}
