namespace Taskiran.Platform.Files;

/// <summary>The few facts of a file's status the careful layer looks at.</summary>
internal readonly record struct FileStat(ushort Mode, uint Owner, ulong Inode, ulong Device, long Size, long ModifiedTicks)
{
    private const int TypeMask = 0xF000;

    public EntryKind Kind => (Mode & TypeMask) switch
    {
        0x8000 => EntryKind.RegularFile,
        0x4000 => EntryKind.Folder,
        0xA000 => EntryKind.SymbolicLink,
        0x1000 => EntryKind.NamedPipe,
        0x2000 or 0x6000 => EntryKind.Device,
        0xC000 => EntryKind.Socket,
        _ => EntryKind.Other,
    };

    /// <summary>The permission bits (rwx for user, group and others).</summary>
    public int Permissions => Mode & 0x1FF;

    public bool SameFileAs(FileStat other) => Inode == other.Inode && Device == other.Device;
}
