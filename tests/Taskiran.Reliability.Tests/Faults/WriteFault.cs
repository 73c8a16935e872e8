namespace Taskiran.Reliability.Tests.Faults;

/// <summary>What goes wrong with a write of the progress file's temporary copy.</summary>
public enum WriteFault
{
    /// <summary>Only the first part of the bytes reaches the disk, and the write reports success.</summary>
    Truncation,

    /// <summary>The right length arrives, all zeros (a lost page after a crash), and the write reports success.</summary>
    ZeroFill,

    /// <summary>One bit of one byte arrives flipped, and the write reports success.</summary>
    FlippedByte,

    /// <summary>Part of the bytes is written, then the disk reports it is full.</summary>
    FullDisk,

    /// <summary>The folder refuses the write outright.</summary>
    ReadOnlyFolder,
}
