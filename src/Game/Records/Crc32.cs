/*
 * Computes a CRC-32 byte by byte through a 256-entry table that is filled once, at type
 * initialization; GhostFile appends the result to its data when encoding and compares it again
 * when decoding.
 */
namespace DepotDriver.Game.Records;

/// <summary>CRC-32 (IEEE 802.3, reflected), the check of the ghost file.</summary>
internal static class Crc32
{
    private static readonly uint[] Table = Build();

    public static uint Of(ReadOnlySpan<byte> data)
    {
        var crc = 0xFFFF_FFFFu;
        foreach (var b in data)
            crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    private static uint[] Build()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB8_8320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
