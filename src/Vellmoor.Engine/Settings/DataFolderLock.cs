using System.Globalization;
using System.Text;

namespace Vellmoor.Engine;

/// <summary>
/// Keeps a second copy of the game off a data folder that one copy is playing in: the lock file is opened for
/// the life of the store with no sharing (an operating-system lock, taken atomically and dropped by the system
/// when the process ends, however it ends). The file holds the holder's process id while held, so a later start
/// can tell a lock left by a killed copy (taken over) from one still held.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "vellmoor.lock";
    public const string TakenOverInfo = "Data folder lock taken over: the copy of the game that held it";
    private const int MaxHolderBytes = 64;

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    public enum Outcome { Taken, InUse, Unavailable }

    /// <summary>
    /// Takes the folder's lock. <see cref="Outcome.InUse"/> when another process holds it (<paramref name="holder"/>
    /// names it when known); <see cref="Outcome.Unavailable"/> when the folder can't hold a lock file at all, which
    /// the store's own writes will report.
    /// </summary>
    public static Outcome TryTake(string folder, out DataFolderLock? taken, out string holder)
    {
        taken = null;
        holder = "";
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (new FileInfo(path).LinkTarget != null || (File.Exists(path) && !RegularFile.IsRegular(path))) FreshFile.Clear(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Outcome.Unavailable; }

        FileStream stream;
        try { stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1); }
        catch (IOException) when (RegularFile.IsRegular(path))
        {
            holder = Holder(RegularFile.TryReadAll(path, MaxHolderBytes, out _));
            return Outcome.InUse;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Outcome.Unavailable; }

        try
        {
            var left = new byte[MaxHolderBytes];
            var n = stream.Read(left, 0, left.Length);
            var previous = Holder(left[..n]);
            if (previous.Length > 0 && previous != Environment.ProcessId.ToString(CultureInfo.InvariantCulture))
                Log.Info($"{TakenOverInfo} (process {previous}) ended without releasing it ({path}).");
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture)));
            stream.Flush();
        }
        catch (IOException) { } // the id is only for the log; the lock itself is held
        taken = new DataFolderLock(stream);
        return Outcome.Taken;
    }

    private static string Holder(byte[]? bytes)
    {
        if (bytes == null) return "";
        var text = Encoding.ASCII.GetString(bytes).Trim();
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _) ? text : "";
    }

    /// <summary>Empties the file (a clean release leaves no holder to report) and drops the lock.</summary>
    public void Dispose()
    {
        try { _stream.SetLength(0); }
        catch (IOException) { }
        _stream.Dispose();
    }
}
