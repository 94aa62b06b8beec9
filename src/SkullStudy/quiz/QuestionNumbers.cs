using System.Globalization;

namespace SkullStudy;

/// <summary>
/// Numbers as the question text form writes and reads them: invariant digits and "." whatever the device's
/// language, floats to seven significant digits.
/// </summary>
internal static class QuestionNumbers
{
    public static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Seven significant digits, no trailing zeros, exponent form ("1.525879E-05", "1.234568E+07") below 1E-05 and
    /// from 1E+07 on. Negative zero is written "0", as the form has no use for the sign of a zero.
    /// </summary>
    public static string Format(float value) =>
        value == 0f ? "0" : value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>Surrounding white space and a leading sign allowed; 0 when the text is not an integer.</summary>
    public static int ParseInt(ReadOnlySpan<char> text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    /// <summary>White space, sign, "." and an exponent allowed; 0 when the text is not a number.</summary>
    public static float ParseFloat(ReadOnlySpan<char> text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : 0f;
}
