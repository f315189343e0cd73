/*
 * Checks that a Label shows the right characters whether they come from SetNumber, SetText or the
 * text property. Characters and text must agree after each switch between these, since a label
 * that skips unchanged input could keep showing something stale.
 */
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
        Assert.False(label.ShowsWrittenCharacters);
        Assert.Equal("plain", label.Characters.ToString());
    }

    [Fact]
    public void Characters_written_in_and_numbers_take_turns_without_one_hiding_the_other()
    {
        using var ui = new UiFixture();
        var label = new SceneObject("Count", ui.Canvas.transform, ui: true).AddComponent<Label>();
        label.SetNumber(4, "Ad ends in ", " s");
        label.SetText("12/40");
        Assert.Equal("12/40", label.text);
        // The same number as before the characters: it must show again, not be taken for what is already there.
        label.SetNumber(4, "Ad ends in ", " s");
        Assert.Equal("Ad ends in 4 s", label.text);
        // Longer and then much shorter: the room must grow, and no tail of the long text may
        // remain.
        label.SetText("a counter longer than the room the label was made with");
        Assert.Equal("a counter longer than the room the label was made with", label.Characters.ToString());
        label.SetText("1.5k");
        Assert.Equal("1.5k", label.text);
    }
}
