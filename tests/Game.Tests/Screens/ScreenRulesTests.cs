/*
 * Pins down small rules behind the screens with fixed inputs and results: the needle's multiplier,
 * the ad countdown text, the title's reference size and the store page address. They are called
 * directly, without opening a screen.
 */
using System.Numerics;

namespace Wheelhouse.Tests.Screens;

public class ScreenRulesTests
{
    /// <summary>
    /// The cases sit on both sides of each border. From -50 to 45 gives 2, from there out to -135
    /// and 145 gives 3, and beyond that 5. A border value belongs to the inner, lower band, and the
    /// bands are not symmetric about 0.
    /// </summary>
    [Theory]
    [InlineData(-235f, 5)]
    [InlineData(-135.5f, 5)]
    [InlineData(-135f, 3)]
    [InlineData(-50.5f, 3)]
    [InlineData(-50f, 2)]
    [InlineData(45f, 2)]
    [InlineData(45.5f, 3)]
    [InlineData(145f, 3)]
    [InlineData(145.5f, 5)]
    public void Needle_multiplier_follows_the_scale(float x, int multiplier) =>
        Assert.Equal(multiplier, NeedleScale.MultiplierAt(x));

    /// <summary>
    /// Rounding up keeps the label from reading 0 while time is left: 0.01 still shows 1, while an
    /// exact 4 stays 4.
    /// </summary>
    [Theory]
    [InlineData(5f, "Ads in 5 Seconds")]
    [InlineData(4.99f, "Ads in 5 Seconds")]
    [InlineData(4f, "Ads in 4 Seconds")]
    [InlineData(0.01f, "Ads in 1 Seconds")]
    public void Countdown_rounds_the_seconds_up(float left, string text)
    {
        using var h = new GameHarness();
        var label = new SceneObject("Countdown").AddComponent<Label>();
        Countdown.WriteAdsIn(label, left);
        Assert.Equal(text, label.text);
    }

    [Fact]
    public void Narrow_screens_use_a_720_wide_reference()
    {
        Assert.Equal(new Vector2(720f, 1280f), TitlePlacement.ScreenFactor(0.5625f));
        Assert.Equal(new Vector2(1280f * 0.75f, 1280f), TitlePlacement.ScreenFactor(0.75f));
        // Below 0.5625 the width is held at 720 and the height grows instead: 720 / 0.45 = 1600,
        // compared to three decimals because of float division.
        var narrow = TitlePlacement.ScreenFactor(0.45f);
        Assert.Equal(720f, narrow.X);
        Assert.Equal(1600f, narrow.Y, 3);
    }

    /// <summary>
    /// A trailing slash on the site is not doubled, and the package name is escaped so that its
    /// "&amp;" and "=" cannot start another query parameter. A site that is not https, or that
    /// brings its own query or user part, gives null.
    /// </summary>
    [Theory]
    [InlineData("https://play.google.com", "com.wheelhouse.game", "https://play.google.com/store/apps/details?id=com.wheelhouse.game")]
    [InlineData("https://play.google.com/", "a b&c=d", "https://play.google.com/store/apps/details?id=a%20b%26c%3Dd")]
    [InlineData("http://play.google.com", "x", null)]
    [InlineData("javascript:alert(1)", "x", null)]
    [InlineData("https://play.google.com?x=1", "x", null)]
    [InlineData("https://user@evil.example", "x", null)]
    public void Store_page_is_a_fixed_https_address(string site, string package, string? expected) =>
        Assert.Equal(expected, StorePage.Address(site, package));
}
