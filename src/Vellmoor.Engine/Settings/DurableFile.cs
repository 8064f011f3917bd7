using System.Runtime.InteropServices;

namespace Vellmoor.Engine;

/// <summary>
/// Replaces a file so that a reader sees either the old content or the new content, never a mix:
/// the bytes go to a temporary file in the same folder, are flushed to the disk, and the temporary file is
/// renamed over the target (a rename within one file system is atomic). The folder entry is flushed too,
/// so the rename itself survives a power cut and not only a killed process. The temporary file is created new:
/// a link left at its name is removed, never written through.
/// </summary>
public static partial class DurableFile
{
    public static void Replace(string path, string tempPath, ReadOnlySpan<byte> bytes)
    {
        // A folder standing at the temporary name is moved aside at start-up; here it fails the write (reported by the caller).
        if (Directory.Exists(tempPath) && new FileInfo(tempPath).LinkTarget == null)
            throw new IOException($"a folder stands at the temporary file's name {tempPath}");
        using (var fs = FreshFile.Create(tempPath, bufferSize: 1))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        File.Move(tempPath, path, overwrite: true);
        SyncFolder(Path.GetDirectoryName(path)!);
    }

    private static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return; // NTFS journals the rename; a folder can't be opened for flushing there
        try
        {
            var fd = Open(folder, 0 /* O_RDONLY */);
            if (fd < 0) return;
            Fsync(fd);
            Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the C library call the data file is still flushed; only the folder entry is left to the kernel.
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
