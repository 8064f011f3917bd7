using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vellmoor.Engine;

/// <summary>
/// Reads files the game keeps or is handed (saves, scripts, caches) only when they are regular files, and never
/// more than a given number of bytes. A device reports a length of 0 and never ends (/dev/zero), and opening a
/// named pipe for reading blocks until a writer comes: so the file is opened without blocking, its type is
/// checked on the open handle, and the read stops one byte past the limit.
/// </summary>
public static partial class RegularFile
{
    /// <summary>
    /// The whole content of <paramref name="path"/>, or null with <paramref name="reason"/> saying why: missing,
    /// not a regular file, over <paramref name="maxBytes"/>, or not readable.
    /// </summary>
    public static byte[]? TryReadAll(string path, long maxBytes, out string reason)
    {
        reason = "";
        try
        {
            using var stream = OpenRegular(path, out reason);
            if (stream == null) return null;
            if (stream.Length > maxBytes)
            {
                reason = $"the file is {stream.Length} bytes, over the limit of {maxBytes}";
                return null;
            }
            var buffer = new MemoryStream();
            var chunk = new byte[64 * 1024];
            while (true)
            {
                var want = (int)Math.Min(chunk.Length, maxBytes + 1 - buffer.Length);
                var n = stream.Read(chunk, 0, want);
                if (n == 0) break;
                buffer.Write(chunk, 0, n);
                if (buffer.Length > maxBytes)
                {
                    reason = $"the file is over the limit of {maxBytes} bytes";
                    return null;
                }
            }
            return buffer.ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return null;
        }
    }

    /// <summary>The text of a UTF-8 file, read as <see cref="TryReadAll"/> reads it.</summary>
    public static string? TryReadText(string path, long maxBytes, out string reason)
    {
        var bytes = TryReadAll(path, maxBytes, out reason);
        if (bytes == null) return null;
        using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static FileStream? OpenRegular(string path, out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux())
        {
            if (!File.Exists(path)) { reason = Directory.Exists(path) ? "it is a folder, not a file" : "the file does not exist"; return null; }
            if ((File.GetAttributes(path) & FileAttributes.Device) != 0) { reason = "it is a device, not a regular file"; return null; }
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        }

        var fd = Open(path, ORdOnly | ONonBlock | OCloExec);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            reason = errno == ENoEnt ? "the file does not exist" : Marshal.GetPInvokeErrorMessage(errno);
            return null;
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        var type = TypeOf(fd);
        if (type != SIfReg)
        {
            handle.Dispose();
            reason = "it is " + Describe(type) + ", not a regular file";
            return null;
        }
        return new FileStream(handle, FileAccess.Read, bufferSize: 1);
    }

    /// <summary>Whether a regular file itself (not a link, folder, device or pipe) stands at <paramref name="path"/>.</summary>
    public static bool IsRegular(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.Exists(path) && (File.GetAttributes(path) & (FileAttributes.Device | FileAttributes.ReparsePoint)) == 0;
        return TypeAt(path) == SIfReg;
    }

    private static string Describe(int type) => type switch
    {
        SIfDir => "a folder",
        SIfChr => "a character device",
        SIfBlk => "a block device",
        SIfIfo => "a named pipe",
        SIfSock => "a socket",
        _ => "of an unknown kind",
    };

    // ---- Linux calls -------------------------------------------------------------------------------------

    private const int ORdOnly = 0;
    private const int ONonBlock = 0x800;
    private const int OCloExec = 0x80000;
    private const int ENoEnt = 2;
    private const int AtEmptyPath = 0x1000;
    private const int AtSymlinkNoFollow = 0x100;
    private const int AtFdCwd = -100;
    private const uint StatxType = 1;
    private const int StatxModeOffset = 28; // the layout of struct statx is the same on every architecture
    private const int SIfMt = 0xF000, SIfReg = 0x8000, SIfDir = 0x4000, SIfChr = 0x2000, SIfBlk = 0x6000, SIfIfo = 0x1000, SIfSock = 0xC000;

    private static unsafe int TypeAt(string path)
    {
        var buffer = stackalloc byte[256];
        if (Statx(AtFdCwd, path, AtSymlinkNoFollow, StatxType, buffer) != 0) return 0;
        return *(ushort*)(buffer + StatxModeOffset) & SIfMt;
    }

    private static unsafe int TypeOf(int fd)
    {
        var buffer = stackalloc byte[256];
        if (Statx(fd, "", AtEmptyPath, StatxType, buffer) != 0) return 0;
        return *(ushort*)(buffer + StatxModeOffset) & SIfMt;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int Statx(int dirfd, string path, int flags, uint mask, byte* buffer);
}
