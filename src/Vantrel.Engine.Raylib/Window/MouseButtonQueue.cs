using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib.Window;

/// <summary>Records every mouse button press and release as the window library reports it, so a click that comes and goes between two frames is not lost.</summary>
/// <remarks>
/// Raylib keeps only each button's state at the end of a frame's event poll: a press and its release in the same
/// poll (a tap, a fast click, a synthetic click) leave no trace. Raylib does not export its window library, so the
/// library's "set mouse button callback" function is looked up in Raylib's own symbol table; our callback records
/// the event and hands it on to Raylib's. Where the symbol cannot be found, input works as before.
/// </remarks>
internal static unsafe partial class MouseButtonQueue
{
    private const int MAX_QUEUED = 64;

    private static readonly List<(int Button, bool Down, Vector2 Position)> _events = [];
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _raylibCallback;

    /// <summary>True once the callback is in place.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Puts the recording callback in front of Raylib's, for the window just opened.</summary>
    public static void Install()
    {
        _events.Clear();
        if (!OperatingSystem.IsLinux() || FindRaylibSymbol("glfwSetMouseButtonCallback") is not { } setCallback)
        {
            return;
        }

        var set = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>>)(void*)setCallback;
        _raylibCallback = set((IntPtr)Rl.GetWindowHandle(), &OnButton);
        Installed = true;
    }

    /// <summary>Hands the events recorded since the last call to <paramref name="each"/>, in order, and forgets them.</summary>
    public static void Drain(Action<int, bool, Vector2> each)
    {
        foreach (var (button, down, position) in _events)
        {
            each(button, down, position);
        }
        _events.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (_events.Count < MAX_QUEUED)
        {
            // Raylib has already taken the pointer moves of this poll, so its position is where the button changed.
            _events.Add((button, action != 0, Rl.GetMousePosition()));
        }
        if (_raylibCallback != null)
        {
            _raylibCallback(window, button, action, mods);
        }
    }

    // The address of a function in the loaded Raylib library by its (not exported) symbol, or null.
    private static IntPtr? FindRaylibSymbol(string name)
    {
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Rl).Assembly, null);
            var known = NativeLibrary.GetExport(library, "InitWindow");
            if (Dladdr(known, out var info) == 0 || info.FileName == IntPtr.Zero)
            {
                return null;
            }
            var file = File.ReadAllBytes(Marshal.PtrToStringUTF8(info.FileName)!);
            var symbols = ReadSymbols(file, name, "InitWindow");
            // The export must land where the symbol table says, or the table is not the loaded library's.
            if (symbols.TryGetValue("InitWindow", out var check) && info.Base + (nint)check == known && symbols.TryGetValue(name, out var value))
            {
                return info.Base + (nint)value;
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    // The values of the named symbols in an ELF64 little-endian file's symbol table.
    private static Dictionary<string, ulong> ReadSymbols(byte[] elf, params string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[4] != 2 || elf[5] != 1)
        {
            return found;
        }
        var span = elf.AsSpan();
        var sectionsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (var i = 0; i < sectionCount; i++)
        {
            var section = span[(sectionsAt + (i * sectionSize))..];
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != 2)
            {
                continue;
            }
            var at = (int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]);
            var size = (int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]);
            var strings = span[(sectionsAt + ((int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]) * sectionSize))..];
            var stringsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            for (var symbol = at; symbol + 24 <= at + size; symbol += 24)
            {
                var nameAt = stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(span[symbol..]);
                var end = span[nameAt..].IndexOf((byte)0);
                var text = System.Text.Encoding.UTF8.GetString(span.Slice(nameAt, end));
                if (names.Contains(text))
                {
                    found[text] = BinaryPrimitives.ReadUInt64LittleEndian(span[(symbol + 8)..]);
                }
            }
        }
        return found;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public IntPtr FileName;
        public IntPtr Base;
        public IntPtr SymbolName;
        public IntPtr SymbolAddress;
    }

    [LibraryImport("libc.so.6", EntryPoint = "dladdr")]
    private static partial int Dladdr(IntPtr address, out DlInfo info);
}
