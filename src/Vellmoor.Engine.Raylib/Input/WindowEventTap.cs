using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using RL = Raylib_cs.Raylib;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// Hears the window's mouse-button and key events as they are dispatched, in order, before the window library
/// folds them into the once-a-frame button and key state (where a press and release between two frames cancel
/// out). It sits in front of the library's own handlers, which still get every event. The handlers are reached
/// through the native library's symbol table, which Linux builds of it carry; where they can't be found the
/// bridge reads the state and the queued key presses instead.
/// </summary>
internal static unsafe class WindowEventTap
{
    internal readonly record struct RawEvent(bool isKey, int code, bool down, System.Numerics.Vector2 position);

    private static readonly List<RawEvent> Pending = new();
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _nextButton;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void> _nextKey;

    /// <summary>Whether events are being heard (installed on the current window).</summary>
    public static bool Installed { get; private set; }

    private const int Release = 0, Press = 1;

    /// <summary>Puts the handlers in front of the library's; call once the window is open. False where it can't.</summary>
    public static bool TryInstall()
    {
        if (Installed) return true;
        try
        {
            if (!OperatingSystem.IsLinux()) return false;
            var (path, exported) = FindLibrary();
            if (path == null || exported == IntPtr.Zero) return false;
            var symbols = ReadSymbols(path, "InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetKeyCallback");
            if (symbols.Count < 4) return false;
            var bias = exported - (nint)symbols["InitWindow"];
            var current = (delegate* unmanaged[Cdecl]<IntPtr>)(bias + (nint)symbols["glfwGetCurrentContext"]);
            var setButton = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(bias + (nint)symbols["glfwSetMouseButtonCallback"]);
            var setKey = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(bias + (nint)symbols["glfwSetKeyCallback"]);
            var window = current();
            if (window == IntPtr.Zero) return false;
            _nextButton = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)setButton(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
            _nextKey = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)setKey(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)&OnKey);
            Installed = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or FormatException or ArgumentException)
        {
            Log.Warning("Input: the window's events can't be heard one by one (" + e.Message + "); presses shorter than a frame may be lost.");
            return false;
        }
    }

    /// <summary>The events heard since the last call, oldest first.</summary>
    public static int Drain(List<RawEvent> into)
    {
        into.AddRange(Pending);
        var n = Pending.Count;
        Pending.Clear();
        return n;
    }

    /// <summary>The window is closing: the handlers go with it.</summary>
    public static void Uninstall()
    {
        Installed = false;
        Pending.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // The library's handler first, so the position and state it keeps are those of this event.
        if (_nextButton != null) _nextButton(window, button, action, mods);
        if (Installed && action is Press or Release) Pending.Add(new RawEvent(false, button, action == Press, RL.GetMousePosition()));
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnKey(IntPtr window, int key, int scancode, int action, int mods)
    {
        if (_nextKey != null) _nextKey(window, key, scancode, action, mods);
        if (Installed && action is Press or Release) Pending.Add(new RawEvent(true, key, action == Press, default));
    }

    /// <summary>The loaded native library's file and the address of one of its exported functions.</summary>
    private static (string? path, IntPtr exported) FindLibrary()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(RL).Assembly, null, out var handle)) return (null, IntPtr.Zero);
        if (!NativeLibrary.TryGetExport(handle, "InitWindow", out var exported)) return (null, IntPtr.Zero);
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var slash = line.IndexOf('/');
            if (slash < 0 || !line.Contains("libraylib", StringComparison.Ordinal)) continue;
            return (line[slash..].Trim(), exported);
        }
        return (null, IntPtr.Zero);
    }

    /// <summary>Values of the named symbols in an ELF64 file's symbol table (the static one, which names internal functions).</summary>
    private static Dictionary<string, ulong> ReadSymbols(string path, params string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 64 || bytes[0] != 0x7f || bytes[1] != 'E' || bytes[2] != 'L' || bytes[3] != 'F' || bytes[4] != 2 || bytes[5] != 1)
            return found;
        var span = bytes.AsSpan();
        var shoff = (long)BitConverter.ToUInt64(span[0x28..]);
        int shentsize = BitConverter.ToUInt16(span[0x3A..]), shnum = BitConverter.ToUInt16(span[0x3C..]);
        const uint SymTab = 2;
        for (var i = 0; i < shnum; i++)
        {
            var sh = span.Slice((int)(shoff + (long)i * shentsize), shentsize);
            if (BitConverter.ToUInt32(sh[4..]) != SymTab) continue;
            var offset = (long)BitConverter.ToUInt64(sh[0x18..]);
            var size = (long)BitConverter.ToUInt64(sh[0x20..]);
            var link = (int)BitConverter.ToUInt32(sh[0x28..]);
            var entsize = (long)BitConverter.ToUInt64(sh[0x38..]);
            var str = span.Slice((int)(shoff + (long)link * shentsize), shentsize);
            var strOffset = (long)BitConverter.ToUInt64(str[0x18..]);
            if (entsize < 24) return found;
            for (long s = 0; s + entsize <= size; s += entsize)
            {
                var sym = span.Slice((int)(offset + s), (int)entsize);
                var nameAt = strOffset + BitConverter.ToUInt32(sym);
                var end = Array.IndexOf(bytes, (byte)0, (int)nameAt);
                if (end < 0) continue;
                var name = Encoding.ASCII.GetString(bytes, (int)nameAt, end - (int)nameAt);
                if (Array.IndexOf(names, name) < 0) continue;
                var value = BitConverter.ToUInt64(sym[8..]);
                if (value != 0) found[name] = value;
            }
        }
        return found;
    }
}
