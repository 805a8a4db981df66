/*
 * Turns spaced hex text into bytes for tests and prints bytes in the same form, so both can be
 * compared as text.
 */
namespace Oriel.Tests;

/// <summary>Hex texts such as "E5 00 00" as byte arrays, and back.</summary>
public static class Bytes
{
    public static byte[] Hex(string hex)
        => hex.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(h => Convert.ToByte(h, 16)).ToArray();

    public static sbyte[] Signed(string hex) => RecordStore.toSigned(Hex(hex));

    public static string ToHex(ReadOnlySpan<byte> data) => Convert.ToHexString(data).Chunk2();

    /// <summary>
    /// Null gives an empty text; the unchecked cast keeps the bits, so -27 prints as E5.
    /// </summary>
    public static string ToHex(sbyte[]? data) => data == null ? "" : ToHex(data.Select(b => unchecked((byte)b)).ToArray());

    private static string Chunk2(this string s)
        => string.Join(" ", Enumerable.Range(0, s.Length / 2).Select(i => s.Substring(i * 2, 2)));
}
