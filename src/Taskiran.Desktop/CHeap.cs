using System.Runtime.InteropServices;

namespace Taskiran.Desktop;

/// <summary>
/// The C library's heap, where the graphics driver keeps what it makes while drawing something new: the software
/// renderer's shader compiler allocates tens of megabytes the first time a scene is drawn and frees them, and glibc
/// keeps the freed pages in the process. Handing them back after a scene change keeps the resident memory at what is
/// in use.
/// </summary>
internal static partial class CHeap
{
    /// <summary>Returns the C heap's free pages to the system where the C library can (glibc); false elsewhere.</summary>
    public static bool Trim()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            MallocTrim(0);
            return true;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library (musl): it gives memory back by itself or not at all.
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
