/*
 * Generates random damage for byte data, along with harmless text to build good data from. CsCheck
 * draws the values of a Mutation, and Apply turns them into one edit, picked by Kind. ApplyAll
 * chains several edits, each working on the result of the one before. The drawn values fully
 * decide the outcome, so a failing case can be repeated from them.
 */
using System.Text;
using CsCheck;

namespace Vurko.Tests.Properties;

/// <summary>One change made to a good file: where (as a share of its length), how much, and with what.</summary>
public sealed record Mutation(int Kind, double At, int Length, byte[] Bytes)
{
    public override string ToString() => $"{Names[Kind]} at {At:0.###} len {Length} [{Convert.ToHexString(Bytes)}]";

    static readonly string[] Names = ["flip", "cut", "delete", "repeat", "insert", "bad-utf8", "half-char", "re-encode", "token"];

    static readonly byte[][] BadUtf8 =
    [
        [0xFF], [0xC0, 0x80], [0xED, 0xA0, 0x80], [0x80], [0xE2, 0x82], [0xF4, 0x90, 0x80, 0x80], [0xFE, 0xFF],
    ];

    static readonly string[] HalfCharacters = ["\\ud800", "\\udfff", "\\ud83d", "\\udc00\\ud800", "\\u0000", "\\uZZZZ"];

    static readonly string[] Tokens =
    [
        "{", "}", "[", "]", "\"", ",", ":", "null", "true", "1e999", "-0", "2147483648", "-2147483649", "1.5", "\n", "\r\n", "\t", "\\", "//", "\uFEFF", "é", "\u2028",
    ];

    static readonly Encoding[] Encodings =
    [
        new UnicodeEncoding(false, true), new UnicodeEncoding(true, true), Encoding.Latin1, new UTF32Encoding(false, true), new UTF8Encoding(true),
    ];

    /// <summary>
    /// Kind runs from 0 to 8, both included, and indexes the nine Names. A new kind needs a name, a
    /// wider range here and a case in Apply. Bytes has at least one element, which Apply needs for
    /// Bytes[0].
    /// </summary>
    public static readonly Gen<Mutation> Any =
        Gen.Select(Gen.Int[0, 8], Gen.Double[0, 1], Gen.Int[1, 64], Gen.Byte.Array[1, 8], (k, at, len, bytes) => new Mutation(k, at, len, bytes));

    /// <summary>One to four changes in a row.</summary>
    public static readonly Gen<Mutation[]> Some = Any.Array[1, 4];

    public static byte[] ApplyAll(byte[] data, Mutation[] mutations)
    {
        foreach (var m in mutations) data = m.Apply(data);
        return data;
    }

    /// <summary>
    /// Works on a copy and leaves the input as it was. The position is a share of the length and
    /// the count is cut to what remains: with 10 bytes, At 0.85 and Length 64, at is 8 and count is
    /// 2. Empty input gives 0 for both, which the range calls accept.
    /// </summary>
    public byte[] Apply(byte[] data)
    {
        var list = new List<byte>(data);
        int at = (int)(At * list.Count);
        int count = Math.Min(Length, list.Count - at);
        switch (Kind)
        {
            case 0:
                // The | 1 keeps the mask from being zero, so the byte is certain to change. At 1
                // points just past the end, hence the Min.
                if (list.Count > 0) list[Math.Min(at, list.Count - 1)] ^= (byte)(Bytes[0] | 1);
                break;
            case 1:
                list.RemoveRange(at, list.Count - at);
                break;
            case 2:
                list.RemoveRange(at, count);
                break;
            case 3:
                list.InsertRange(at, list.GetRange(at, count));
                break;
            case 4:
                list.InsertRange(at, Bytes);
                break;
            case 5:
                list.InsertRange(at, BadUtf8[Bytes[0] % BadUtf8.Length]);
                break;
            case 6:
                list.InsertRange(at, Encoding.ASCII.GetBytes(HalfCharacters[Bytes[0] % HalfCharacters.Length]));
                break;
            case 7:
                var encoding = Encodings[Bytes[0] % Encodings.Length];
                // Bytes that are not valid UTF-8 become replacement characters before they are
                // encoded again.
                return [.. encoding.GetPreamble(), .. encoding.GetBytes(Encoding.UTF8.GetString(data))];
            default:
                list.InsertRange(at, Encoding.UTF8.GetBytes(Tokens[Bytes[0] % Tokens.Length]));
                break;
        }
        return list.ToArray();
    }
}

/// <summary>The texts our good files are made of: printable ASCII and the accented letters of our three languages.</summary>
public static class Texts
{
    public static readonly Gen<string> Word = Gen.Char["abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789._-"].Array[1, 12].Select(c => new string(c));

    /// <summary>
    /// Unlike Word, this may be empty, and it includes quotes and backslashes, which JSON has to
    /// escape.
    /// </summary>
    public static readonly Gen<string> Sentence = Gen.Char["abcdefghijklmnopqrstuvwxyz ABCXYZ!?.,\"\\/'áéíóúãõçñ¿¡…—"].Array[0, 40].Select(c => new string(c));
}
