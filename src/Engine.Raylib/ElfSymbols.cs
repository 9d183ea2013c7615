/*
 * Loads a whole ELF file into memory and looks up function addresses in it. TryFind checks the
 * file header, walks the section headers, and scans each symbol table it meets, taking names from
 * the string table that the section's link field selects and Section slices out. Results land in
 * the caller's array at the same index as the name. They are addresses as the file states them, so
 * a caller must combine them with where the library is loaded.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Raylib;

/// <summary>Reads the addresses of named functions from the symbol tables of a 64-bit little-endian ELF shared
/// library, including the local symbols that the library does not export.</summary>
internal static class ElfSymbols
{
    private const uint SymbolTable = 2;
    private const uint DynamicSymbolTable = 11;
    private const int FunctionType = 2;

    /// <summary>Fills <paramref name="values"/> with each name's address relative to the library's load address;
    /// true when every name was found as a function.</summary>
    public static bool TryFind(string path, string[] names, long[] values)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        ReadOnlySpan<byte> elf = file;
        // "\x7fELF", 64-bit, little-endian.
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != 'E' || elf[2] != 'L' || elf[3] != 'F' || elf[4] != 2 || elf[5] != 1)
            return false;
        long sectionsAt = BinaryPrimitives.ReadInt64LittleEndian(elf[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        // The loop reads header fields up to 0x38 + 8 = 64 bytes, and the whole header table must
        // lie within the file for its slices to succeed.
        if (sectionSize < 64 || sectionsAt <= 0 || sectionsAt + (long)sectionSize * sectionCount > elf.Length)
            return false;
        // -1 marks a name not yet found; after a false return from here on, some entries may be
        // filled and others still -1.
        Array.Fill(values, -1L);
        int found = 0;
        for (int s = 0; s < sectionCount && found < names.Length; s++)
        {
            ReadOnlySpan<byte> section = elf.Slice((int)(sectionsAt + (long)s * sectionSize), sectionSize);
            uint type = BinaryPrimitives.ReadUInt32LittleEndian(section[4..]);
            if (type is not (SymbolTable or DynamicSymbolTable))
                continue;
            long offset = BinaryPrimitives.ReadInt64LittleEndian(section[0x18..]);
            long size = BinaryPrimitives.ReadInt64LittleEndian(section[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            long entrySize = BinaryPrimitives.ReadInt64LittleEndian(section[0x38..]);
            if (entrySize < 24 || link >= sectionCount || offset < 0 || offset + size > elf.Length)
                continue;
            ReadOnlySpan<byte> strings = Section(elf, sectionsAt + (long)link * sectionSize);
            for (long at = offset; at + entrySize <= offset + size; at += entrySize)
            {
                ReadOnlySpan<byte> symbol = elf.Slice((int)at, 24);
                // The low four bits hold the type and the high four the binding, so 0x12 (global)
                // and 0x02 (local) both pass as functions.
                if ((symbol[4] & 0xf) != FunctionType)
                    continue;
                long value = BinaryPrimitives.ReadInt64LittleEndian(symbol[8..]);
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                // A zero value is a function the library only imports, with no address here.
                if (value == 0 || nameAt >= strings.Length)
                    continue;
                ReadOnlySpan<byte> name = strings[nameAt..];
                int end = name.IndexOf((byte)0);
                name = end < 0 ? name : name[..end];
                for (int n = 0; n < names.Length; n++)
                {
                    // The first match wins, so a name present in both tables counts once and found
                    // stays equal to the filled entries.
                    if (values[n] < 0 && name.SequenceEqual(Encoding.ASCII.GetBytes(names[n])))
                    {
                        values[n] = value;
                        found++;
                    }
                }
            }
        }
        return found == names.Length;
    }

    private static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> elf, long header)
    {
        long offset = BinaryPrimitives.ReadInt64LittleEndian(elf[(int)(header + 0x18)..]);
        long size = BinaryPrimitives.ReadInt64LittleEndian(elf[(int)(header + 0x20)..]);
        // An empty result makes the caller skip that table's symbols, since no name offset is
        // below length 0.
        return offset < 0 || offset + size > elf.Length ? ReadOnlySpan<byte>.Empty : elf.Slice((int)offset, (int)size);
    }
}
