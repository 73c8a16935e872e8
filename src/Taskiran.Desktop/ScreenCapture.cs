using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Taskiran.Platform.Files;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop;

/// <summary>Saves the frame being drawn as a PNG. Call between drawing and the buffer swap.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Raylib saves its own "screenshotNNN.png" into the working folder when F12 is pressed. The game's F12 saves next
    /// to the store instead, and the game itself never saves files through raylib, so raylib's file saving is refused.
    /// </summary>
    public static unsafe void DisableRaylibCapture() => Raylib.SetSaveFileDataCallback(&RefuseSave);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe CBool RefuseSave(sbyte* fileName, void* data, int dataSize) => false;

    public static unsafe bool Save(string path, ILog log)
    {
        // Everything queued so far must reach the frame buffer before it is read.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var size = 0;
            byte* data;
            fixed (byte* type = ".png\0"u8)
                data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (data == null || size <= 0)
            {
                log.Error($"Screenshot failed: the frame could not be encoded as PNG ({path}).");
                return false;
            }
            try
            {
                var full = Path.GetFullPath(path);
                // Written beside and renamed into place: a link planted at the name is replaced, never followed.
                SafeFile.WriteAtomically(full, new ReadOnlySpan<byte>(data, size));
                log.Info($"Screenshot saved: {full} ({image.Width}x{image.Height}).");
                return true;
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Screenshot could not be written to {path}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
