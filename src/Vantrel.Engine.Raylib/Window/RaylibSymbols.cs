using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib.Window;

/// <summary>Finds functions of the window library that Raylib links in but does not export, by Raylib's own symbol table.</summary>
/// <remarks>Each address is trusted only when the table also places an exported function exactly where the loader put it.</remarks>
internal static partial class RaylibSymbols
{
    /// <summary>The address of one function by its symbol, or null.</summary>
    public static IntPtr? Find(string name) => FindAll(name).TryGetValue(name, out var address) ? address : null;

    /// <summary>The addresses of the named functions that were found (the library file is read once).</summary>
    public static Dictionary<string, IntPtr> FindAll(params string[] names)
    {
        var addresses = new Dictionary<string, IntPtr>(StringComparer.Ordinal);
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Rl).Assembly, null);
            var known = NativeLibrary.GetExport(library, "InitWindow");
            if (Dladdr(known, out var info) == 0 || info.FileName == IntPtr.Zero)
            {
                return addresses;
            }
            var file = File.ReadAllBytes(Marshal.PtrToStringUTF8(info.FileName)!);
            var symbols = ReadSymbols(file, [.. names, "InitWindow"]);
            // The export must land where the symbol table says, or the table is not the loaded library's.
            if (!symbols.TryGetValue("InitWindow", out var check) || info.Base + (nint)check != known)
            {
                return addresses;
            }
            foreach (var name in names)
            {
                if (symbols.TryGetValue(name, out var value))
                {
                    addresses[name] = info.Base + (nint)value;
                }
            }
            return addresses;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or ArgumentOutOfRangeException)
        {
            return addresses;
        }
    }

    // The values of the named symbols in an ELF64 little-endian file's symbol table.
    private static Dictionary<string, ulong> ReadSymbols(byte[] elf, string[] names)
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
