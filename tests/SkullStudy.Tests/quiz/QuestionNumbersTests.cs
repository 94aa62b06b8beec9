/*
 * Checks the number format that question lines rely on: floats with at most seven significant
 * digits and a decimal point, whatever the culture. Format is tried under several cultures, and
 * ParseFloat under one that uses a decimal comma. Text that is not a number is read as 0 by
 * ParseFloat and ParseInt and raises no error.
 */
using System.Globalization;

namespace SkullStudy.Tests.Quiz;

public class QuestionNumbersTests
{
    [Theory]
    [InlineData(0.25f, "0.25")]
    [InlineData(-3.4f, "-3.4")]
    [InlineData(31f, "31")]
    [InlineData(-2f, "-2")]
    [InlineData(0f, "0")]
    [InlineData(1.525879E-05f, "1.525879E-05")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(1234567f, "1234567")]
    [InlineData(12345678f, "1.234568E+07")]
    [InlineData(1f / 3f, "0.3333333")]
    [InlineData(1.1f, "1.1")]
    [InlineData(-4.2e-38f, "-4.2E-38")]
    [InlineData(3.4028235e38f, "3.402823E+38")]
    public void FloatsAreWrittenWithSevenDigitsAndAPointInEveryCulture(float value, string text)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // A comma in the output would do harm, because commas separate the parts of a camera
            // vector: 0.25 written as 0,25 would read as two parts.
            foreach (string culture in new[] { "", "de-DE", "fr-FR", "fa-IR" })
            {
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
                if (culture == "de-DE") Assert.Equal("0,5", 0.5f.ToString(CultureInfo.CurrentCulture)); // the culture is live
                Assert.Equal(text, QuestionNumbers.Format(value));
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Plain float formatting in current .NET gives "-0" here, so Format has to treat this value
    /// apart.
    /// </summary>
    [Fact]
    public void NegativeZeroIsWrittenWithoutSign() => Assert.Equal("0", QuestionNumbers.Format(-0f));

    [Theory]
    [InlineData("0.25", 0.25f)]
    [InlineData("  -3.4 ", -3.4f)]
    [InlineData("+31", 31f)]
    [InlineData("1.525879E-05", 1.525879E-05f)]
    [InlineData("2e3", 2000f)]
    [InlineData(".5", 0.5f)]
    [InlineData("0,25", 0f)]
    [InlineData("1,000", 0f)]
    [InlineData("", 0f)]
    [InlineData("abc", 0f)]
    public void FloatsAreReadWithAPointInEveryCulture(string text, float value)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German reads 0,25 as a quarter, so the expected 0 shows that the culture is not
            // used. "1,000" gives 0 too, as a comma is not accepted between thousands either.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(value, QuestionNumbers.ParseFloat(text));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// A fraction is not rounded or cut but gives 0, and so does 99999999999, which is beyond the
    /// int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData(" -1 ", -1)]
    [InlineData("+7", 7)]
    [InlineData("1.5", 0)]
    [InlineData("99999999999", 0)]
    [InlineData("", 0)]
    public void IntegersAllowWhiteSpaceAndASign(string text, int value) => Assert.Equal(value, QuestionNumbers.ParseInt(text));
}
