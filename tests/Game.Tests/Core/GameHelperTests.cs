/*
 * Checks how GameHelper.GetPrettyCurrency shortens amounts on both sides of its k and M limits,
 * for a negative amount and for the largest int.
 */
namespace Wheelhouse.Tests.Core;

public class GameHelperTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1k")]
    [InlineData(1001, "1.0k")]
    [InlineData(1500, "1.5k")]
    [InlineData(12345, "12.3k")]
    [InlineData(999999, "1000.0k")]
    [InlineData(1000000, "1.0M")]
    [InlineData(2147483647, "2.1G")]
    [InlineData(-5, "-5")]
    public void Pretty_currency(int cash, string text)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so "12.3k" for 12345 shows that the result does not
            // follow the current culture.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal(text, GameHelper.GetPrettyCurrency(cash));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }
}
