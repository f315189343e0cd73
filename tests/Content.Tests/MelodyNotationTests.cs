/*
 * Checks MelodyNotation.Parse by the notes it returns and the tunes it refuses.
 */
namespace Wheelhouse.Content.Tests;

public sealed class MelodyNotationTests
{
    [Fact]
    public void A_tune_reads_as_notes_placed_in_their_bars()
    {
        // Lengths count half beats and default to two, so bar one lasts 1 + 0.5 + 0.5 + 2 = 4
        // beats.
        var bars = MelodyNotation.Parse("c4 e4:1 r:1 bb4:4 | r:6 b5:1 c#6:1");
        Assert.Equal(
            [new(0f, 1f, 60), new(1f, 0.5f, 64), new(2f, 2f, 70)],
            bars[0]);
        Assert.Equal([new(3f, 0.5f, 83), new(3.5f, 0.5f, 85)], bars[1]);
    }

    [Theory]
    [InlineData("c4 d4 e4")]
    [InlineData("c4:4 | c4:10")]
    [InlineData("h4:8")]
    public void A_bar_that_does_not_hold_four_beats_or_a_note_that_is_not_one_is_refused(string tune) =>
        Assert.Throws<FormatException>(() => MelodyNotation.Parse(tune));
}
