/*
 * Checks how JsonRecord.Overwrite fills an existing object from JSON that is partly damaged: it
 * returns the paths of the members it could not accept and still reads the rest. Sample and Pick
 * offer it numbers, lists and a nested object. The theory damages one member at a time, and the
 * fact mixes sound and damaged ones.
 */
namespace Wheelhouse.Engine.Tests.Storage;

public class JsonRecordDamageTests
{
    sealed class Pick
    {
        public string name = "";
        [StoredRange(0, 99)] public int number = 0;
    }

    sealed class Sample
    {
        /// <summary>
        /// The default is not zero, so a kept value can be told from one reset to zero.
        /// </summary>
        [StoredRange(0, 1000)] public int level = 5;
        public float speed = 1f;
        [StoredRange(0, 9)] public List<int> owned = new();
        public List<Pick> picks = new();
        public Pick best = new();
    }

    /// <summary>
    /// Besides values out of range, the cases cover a string in place of a number and 1e39, which
    /// exceeds the largest float of about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("""{"level":-5}""", "level")]
    [InlineData("""{"level":1001}""", "level")]
    [InlineData("""{"level":1e30}""", "level")]
    [InlineData("""{"level":"3"}""", "level")]
    [InlineData("""{"speed":1e39}""", "speed")]
    [InlineData("""{"owned":[1,12,2]}""", "owned[1]")]
    [InlineData("""{"picks":[{"name":"a","number":1},{"name":"b","number":-1},{"name":"c","number":3}]}""", "picks[1]")]
    [InlineData("""{"best":{"number":100}}""", "best.number")]
    public void A_member_that_cannot_be_read_or_is_out_of_range_keeps_its_value_and_is_named(string json, string damaged)
    {
        var read = new Sample();
        var report = JsonRecord.Overwrite(json, read);

        Assert.Equal([damaged], report);
        var fresh = new Sample();
        Assert.Equal((fresh.level, fresh.speed, fresh.best.number), (read.level, read.speed, read.best.number));
        // A damaged list element is dropped and the rest close up, so [1,12,2] becomes [1,2],
        // while the report names its index in the JSON.
        if (damaged.StartsWith("owned", StringComparison.Ordinal)) Assert.Equal([1, 2], read.owned);
        if (damaged.StartsWith("picks", StringComparison.Ordinal)) Assert.Equal(["a", "c"], read.picks.Select(p => p.name));
    }

    [Fact]
    public void Sound_members_beside_damaged_ones_are_read()
    {
        var read = new Sample();
        var report = JsonRecord.Overwrite("""{"level":7,"speed":"fast","owned":[3],"best":{"name":"x","number":-4}}""", read);

        // Damage inside a nested object costs only the member concerned: best.number is reported,
        // yet best.name is still read.
        Assert.Equal(["speed", "best.number"], report);
        Assert.Equal((7, "x"), (read.level, read.best.name));
        Assert.Equal([3], read.owned);
    }
}
