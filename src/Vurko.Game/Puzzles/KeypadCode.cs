using Vurko.Platform.Device;

namespace Safe_Desk;

/// <summary>
/// The four digits a lock makes up for itself. The keypad's 9 is never part of a code: every digit
/// is drawn from 0 to 8, so a guess with a 9 in it is always wrong.
/// </summary>
public static class KeypadCode
{
    public const int Length = 4;

    /// <summary>Four draws from 0 to 8 from the shared generator, written in the order drawn.</summary>
    public static string Generate(GameRandom random)
    {
        Span<char> digits = stackalloc char[Length];
        for (int i = 0; i < Length; i++) digits[i] = (char)('0' + random.Range(0, 9));
        return new string(digits);
    }
}
