/*
 * Looks up symbol addresses by reading a whole ELF file into memory and walking its section
 * headers. Find owns the result and handles failures, while Scan fills it from each symbol table,
 * taking the names from the string table linked to it. The addresses are those written in the
 * file, not those of a loaded process.
 */
using System.Buffers.Binary;
using System.Text;

namespace Gubbo.Desktop.Input;

/// <summary>
/// Reads the addresses of named functions from a 64-bit little-endian ELF file's full symbol table, local symbols
/// included. Answers nothing (an empty result) for anything else: another format, a stripped file, a short read.
/// </summary>
public static class ElfSymbols
{
    private const int SymbolTable = 2;

    /// <summary>
    /// Names match exactly, including case. Names that are not found are simply absent, so callers
    /// must check for each one.
    /// </summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        try
        {
            var file = File.ReadAllBytes(path);
            Scan(file, names, found);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            // Scan may have added entries before it failed, so they are dropped: a failed read
            // gives an empty result, not a partial one.
            found.Clear();
        }
        return found;
    }

    private static void Scan(ReadOnlySpan<byte> elf, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        // The fixed header takes 64 bytes, so this length test covers the header reads below.
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F') return;
        if (elf[4] != 2 || elf[5] != 1) return; // 64-bit, little-endian only
        long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        for (int i = 0; i < sectionCount; i++)
        {
            var section = elf.Slice(checked((int)(sectionsAt + i * sectionSize)), sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable) continue;
            int at = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]));
            int size = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]));
            // For a symbol table, the link field holds the index of the section with its names.
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            int entry = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x38..]));
            var strings = elf.Slice(checked((int)(sectionsAt + link * sectionSize)), sectionSize);
            int stringsAt = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]));
            // A symbol record is 24 bytes. This also rules out a zero size, with which the loop
            // below would never advance.
            if (entry < 24) return;
            for (int s = at; s + entry <= at + size; s += entry)
            {
                int nameAt = stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(elf[s..]);
                var rest = elf[nameAt..];
                int end = rest.IndexOf((byte)0);
                // Skips symbols with an empty name (0) and names with no terminating zero byte
                // (-1).
                if (end <= 0) continue;
                string name = Encoding.ASCII.GetString(rest[..end]);
                // The address lies 8 bytes into the record. If a name occurs twice, the later
                // symbol replaces the earlier one.
                if (names.Contains(name)) found[name] = BinaryPrimitives.ReadUInt64LittleEndian(elf[(s + 8)..]);
            }
        }
    }
}
