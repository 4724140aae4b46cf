using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Desktop;

/// <summary>
/// Finds functions that the window library holds but does not export, by the symbol table its file
/// keeps (a 64-bit ELF shared object, not stripped). Null wherever that cannot be had: another
/// system, a stripped build, a name it does not hold.
/// </summary>
static unsafe partial class LibrarySymbols
{
    const int SymbolTableSection = 2, SymbolSize = 24, SectionHeaderSize = 64;

    [StructLayout(LayoutKind.Sequential)]
    struct LoadedObject
    {
        public nint FileName, Base, SymbolName, SymbolAddress;
    }

    [LibraryImport("libc", EntryPoint = "dladdr")]
    private static partial int FindObject(nint address, out LoadedObject found);

    /// <summary>The addresses of <paramref name="names"/> in the library that exports <paramref name="exported"/>, or null.</summary>
    public static nint[]? Find(nint exported, params string[] names)
    {
        if (!OperatingSystem.IsLinux() || exported == 0) return null;
        try
        {
            if (FindObject(exported, out var loaded) == 0 || Marshal.PtrToStringUTF8(loaded.FileName) is not { } path) return null;
            var values = Values(File.ReadAllBytes(path), names);
            return values.Any(v => v == 0) ? null : [.. values.Select(v => loaded.Base + (nint)v)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Each name's value in the file's symbol table (its place from the library's start), 0 where it has none.</summary>
    static ulong[] Values(ReadOnlySpan<byte> elf, string[] names)
    {
        var values = new ulong[names.Length];
        if (elf.Length < SectionHeaderSize || !elf[..4].SequenceEqual("\u007FELF"u8) || elf[4] != 2) return values;
        long sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        for (int i = 0; i < count; i++)
        {
            var header = elf.Slice((int)(sections + i * SectionHeaderSize), SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableSection) continue;
            var symbols = Section(elf, header);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var strings = Section(elf, elf.Slice((int)(sections + link * SectionHeaderSize), SectionHeaderSize));
            for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var nameBytes = strings[(int)BinaryPrimitives.ReadUInt32LittleEndian(symbols[at..])..];
                var name = Encoding.ASCII.GetString(nameBytes[..nameBytes.IndexOf((byte)0)]);
                int wanted = Array.IndexOf(names, name);
                if (wanted >= 0) values[wanted] = BinaryPrimitives.ReadUInt64LittleEndian(symbols[(at + 8)..]);
            }
        }
        return values;
    }

    static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> elf, ReadOnlySpan<byte> header) =>
        elf.Slice((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]));
}
