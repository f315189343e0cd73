namespace Wheelhouse.Engine.Tests.UI;

public class LabelNumberTests
{
    [Fact]
    public void A_number_with_words_around_it_reads_as_the_same_text_through_every_change()
    {
        using var ui = new UiFixture();
        var label = new SceneObject("Count", ui.Canvas.transform, ui: true).AddComponent<Label>();
        (long value, string prefix, string suffix)[] shown =
        [
            (5, "", ""),
            (-1234567890123, "Reward in ", " s"),
            (4, "A far longer prefix than any before it: ", "!"),
            (4, "Ad ends in ", " s"),
        ];
        foreach (var (value, prefix, suffix) in shown)
        {
            label.SetNumber(value, prefix, suffix);
            var expected = prefix + value + suffix;
            Assert.Equal(expected, label.Characters.ToString());
            Assert.Equal(expected, label.text);
        }
        label.text = "plain";
        Assert.False(label.ShowsNumber);
        Assert.Equal("plain", label.Characters.ToString());
    }
}
