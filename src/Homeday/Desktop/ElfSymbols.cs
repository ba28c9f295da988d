/*
 * Looks up symbol values by reading an ELF file's bytes directly. Find checks the header, walks
 * the section headers, and for each full symbol table follows the header's link to the string
 * table that holds its names. Slice cuts out the ranges and gives an empty span when one does not
 * fit, which Find skips or loops over zero times. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.Text;

namespace Homeday.Desktop;

/// <summary>Reads the values of named symbols from the full symbol table of a 64-bit little-endian ELF file.</summary>
internal static class ElfSymbols
{
    /// <summary>
    /// Stripping removes this table; the dynamic table has type 11 and is passed over, so a
    /// stripped library yields an empty result.
    /// </summary>
    private const uint SymbolTableSection = 2;

    /// <summary>The value of each wanted symbol found (absent names are left out); empty if the file is not such an ELF file.</summary>
    public static Dictionary<string, ulong> Find(string path, params string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return found;
        }

        var span = data.AsSpan();
        // The ELF64 header is 64 bytes, so this length test also covers the fixed offsets read
        // below. Byte 4 being 2 means 64-bit, byte 5 being 1 means little-endian.
        if (span.Length < 64 || span[0] != 0x7F || span[1] != (byte)'E' || span[2] != (byte)'L' || span[3] != (byte)'F' || span[4] != 2 || span[5] != 1)
        {
            return found;
        }

        ulong shoff = BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int shentsize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int shnum = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (int i = 0; i < shnum; i++)
        {
            var sh = Slice(span, shoff + (ulong)(i * shentsize), 64);
            if (sh.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(sh[4..]) != SymbolTableSection)
            {
                continue;
            }

            ulong offset = BinaryPrimitives.ReadUInt64LittleEndian(sh[0x18..]);
            ulong size = BinaryPrimitives.ReadUInt64LittleEndian(sh[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(sh[0x28..]);
            ulong entsize = BinaryPrimitives.ReadUInt64LittleEndian(sh[0x38..]);
            var strHeader = Slice(span, shoff + (ulong)(link * shentsize), 64);
            // An ELF64 symbol takes 24 bytes. The test also keeps a zero entry size from making
            // the loop below run forever.
            if (strHeader.IsEmpty || entsize < 24)
            {
                continue;
            }

            var strings = Slice(span, BinaryPrimitives.ReadUInt64LittleEndian(strHeader[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(strHeader[0x20..]));
            var symbols = Slice(span, offset, size);
            for (ulong s = 0; s + entsize <= (ulong)symbols.Length; s += entsize)
            {
                var sym = symbols[(int)s..];
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(sym);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
                // Skips symbols without a value, such as imports, and those with no name or a name
                // outside the string table.
                if (value == 0 || nameAt <= 0 || nameAt >= strings.Length)
                {
                    continue;
                }

                var rest = strings[nameAt..];
                int end = rest.IndexOf((byte)0);
                var name = end < 0 ? rest : rest[..end];
                foreach (var wanted in names)
                {
                    // Comparing lengths first avoids making a string for nearly every symbol.
                    if (name.Length == wanted.Length && Encoding.ASCII.GetString(name) == wanted)
                    {
                        // If a name occurs again, the later nonzero value replaces the earlier
                        // one.
                        found[wanted] = value;
                    }
                }
            }
        }

        return found;
    }

    private static Span<byte> Slice(Span<byte> data, ulong offset, ulong length) =>
        offset + length <= (ulong)data.Length ? data.Slice((int)offset, (int)length) : Span<byte>.Empty;
}
