
/*
 * Feeds level JSON as text to LevelReader.Read and checks the placements and stages it returns, or
 * the message of the LevelFormatException it throws. The tests use Minimal as it stands or with a
 * piece of its text replaced, apart from rows that supply a whole text of their own, so Minimal
 * must stay valid and keep its wording. The file name passed in is a label that heads the
 * messages; the tests put no such file on disk.
 */
namespace Wheelhouse.Content.Tests.Levels;

public class LevelReaderTests
{
    /// <summary>
    /// The order of the objects matters to the tests: the vehicle is objects[0], the marker
    /// objects[1] and the zone objects[2], as the expected messages have them. Fields such as the
    /// camera distance are left out, so that their defaults can be checked.
    /// </summary>
    const string Minimal = """
        {
          "pointStart": { "position": [0, 10, -20], "rotation": [30, 0, 0] },
          "ground": { "size": [100, 100] },
          "objects": [
            { "name": "Police", "kind": "vehicle", "piece": "Police" },
            { "name": "Title", "kind": "marker", "position": [0, 3, 10] },
            { "name": "Goal", "kind": "zone", "tag": "StateEnd", "size": [6, 3, 6], "active": false }
          ],
          "stages": [ { "vehicle": "Police", "titlePoint": "Title", "goal": "Goal", "show": ["Goal"] } ]
        }
        """;

    [Fact]
    public void ReadsPlacementsStagesAndDefaults()
    {
        var level = LevelReader.Read("level-9.json", Minimal);
        Assert.Equal(3, level.Objects.Count);
        Assert.Equal(30f, level.PointStart.Rotation.X);
        var stage = Assert.Single(level.Stages);
        Assert.Equal("Police", stage.Vehicle);
        // Minimal sets none of the next three fields, so these are the reader's defaults.
        Assert.Equal(8f, stage.CameraDistance);
        Assert.True(stage.DriveForward);
        Assert.Null(stage.Outline);
        Assert.Equal(["Goal"], stage.Show);
        Assert.False(level.Objects[2].Active);
        Assert.False(level.Objects[1].Collider);
    }

    [Fact]
    public void ACameraZoneCarriesItsFraming()
    {
        // The marker becomes a camera zone in place, so it stays objects[1] and keeps its name and
        // position. The angle is read in file order, x first.
        var json = Minimal.Replace("\"kind\": \"marker\"", "\"kind\": \"cameraZone\", \"size\": [9, 4, 9], \"cameraDistance\": 17, \"cameraAngle\": [40, 90, 0]");
        var zone = LevelReader.Read("level-9.json", json).Objects[1];
        Assert.Equal(ObjectKind.CameraZone, zone.Kind);
        Assert.Equal(17f, zone.CameraDistance);
        Assert.Equal(new System.Numerics.Vector3(40f, 90f, 0f), zone.CameraAngle);
    }

    /// <summary>
    /// A row is either text to find and its replacement with a bar between them, or, without a bar,
    /// a whole file. Some references are checked in steps: a Police with a passenger fails on its
    /// type, while a Bus gets as far as the name, and Title is then refused because it is a marker
    /// and not a passenger.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "level-9.json: not valid JSON")]
    [InlineData("[]", "level-9.json: the level must be a JSON object")]
    [InlineData("\"ground\": { \"size\": [100, 100] }|\"ground\": { \"size\": [100] }", "level-9.json: ground.size: expected an array of 2 numbers")]
    [InlineData("\"ground\": { \"size\": [100, 100] }|\"ground\": { \"size\": [100, -1] }", "level-9.json: ground.size: must be positive")]
    [InlineData("\"kind\": \"marker\"|\"kind\": \"tower\"", "level-9.json: objects[1].kind: 'tower' is not one of")]
    [InlineData("\"piece\": \"Police\"|\"piece\": \"Tank\"", "level-9.json: objects[0].piece: 'Tank' is not a vehicle")]
    [InlineData("\"tag\": \"StateEnd\", |", "level-9.json: objects[2].tag: a zone needs a tag")]
    [InlineData("\"name\": \"Title\"|\"name\": \"Police\"", "level-9.json: objects[1].name: 'Police' is used by an earlier object")]
    [InlineData("\"position\": [0, 3, 10]|\"position\": [0, \"3\", 10]", "level-9.json: objects[1].position: expected an array of 3 numbers")]
    [InlineData("\"titlePoint\": \"Title\"|\"titlePoint\": \"Nowhere\"", "level-9.json: stages[0].titlePoint: no object named 'Nowhere'")]
    [InlineData("\"vehicle\": \"Police\", |\"vehicle\": \"Goal\", ", "level-9.json: stages[0].vehicle: 'Goal' is not a vehicle")]
    [InlineData("\"show\": [\"Goal\"]|\"show\": [\"Goal\", \"Gaol\"]", "level-9.json: stages[0].show[1]: no object named 'Gaol'")]
    [InlineData("\"goal\": \"Goal\"|\"goal\": 3", "level-9.json: stages[0].goal: expected a string")]
    [InlineData("\"goal\": \"Goal\"|\"gaol\": \"Goal\"", "level-9.json: stages[0].gaol: unknown field")]
    [InlineData("\"stages\": [ { \"vehicle\": \"Police\", \"titlePoint\": \"Title\", \"goal\": \"Goal\", \"show\": [\"Goal\"] } ]|\"stages\": []", "level-9.json: stages: a level needs at least one stage")]
    [InlineData("\"pointStart\": { \"position\": [0, 10, -20], \"rotation\": [30, 0, 0] },|", "level-9.json: pointStart: missing")]
    [InlineData("\"active\": false|\"active\": \"no\"", "level-9.json: objects[2].active: expected true or false")]
    [InlineData("\"kind\": \"marker\"|\"kind\": \"cameraZone\", \"cameraAngle\": [40, 90, 0]", "level-9.json: objects[1].cameraDistance: missing")]
    [InlineData("\"kind\": \"marker\"|\"kind\": \"cameraZone\", \"cameraDistance\": 0, \"cameraAngle\": [40, 90, 0]", "level-9.json: objects[1].cameraDistance: must be positive")]
    [InlineData("\"piece\": \"Police\"|\"piece\": \"Police\", \"passenger\": \"Title\"", "level-9.json: objects[0].passenger: only a Bus or a Taxi picks a passenger up")]
    [InlineData("\"piece\": \"Police\"|\"piece\": \"Bus\", \"passenger\": \"Title\"", "level-9.json: objects[0].passenger: no passenger named 'Title'")]
    [InlineData("\"kind\": \"marker\"|\"kind\": \"passenger\"", "level-9.json: objects[1].walkTo: missing")]
    [InlineData("\"kind\": \"marker\"|\"kind\": \"passenger\", \"walkTo\": \"Nowhere\"", "level-9.json: objects[1].walkTo: no object named 'Nowhere'")]
    [InlineData("\"kind\": \"marker\"|\"kind\": \"fire\"", "level-9.json: objects[1].tag: a fire must be tagged \"Fire\"")]
    [InlineData("\"kind\": \"marker\"|\"kind\": \"targetSpot\"", "level-9.json: objects[1].vehicle: missing")]
    [InlineData("\"kind\": \"marker\"|\"kind\": \"targetSpot\", \"vehicle\": \"Police\"", "level-9.json: objects[1].vehicle: no broken-down vehicle named 'Police'")]
    [InlineData("\"kind\": \"marker\"|\"kind\": \"load\", \"dropAt\": \"Dock\"", "level-9.json: objects[1].dropAt: no object named 'Dock'")]
    [InlineData("\"piece\": \"Police\"|\"piece\": \"Police\", \"trailer\": \"Title\"", "level-9.json: objects[0].trailer: only a Truck tows a trailer")]
    [InlineData("\"piece\": \"Police\"|\"piece\": \"Truck\", \"trailer\": \"Title\"", "level-9.json: objects[0].trailer: no trailer named 'Title'")]
    public void MalformedFilesNameTheFileAndTheField(string edit, string message)
    {
        // An empty right side deletes the text: the row for the missing tag ends in a bar and
        // leaves the zone without one. Just the first two parts of the split are used, so the edit
        // itself cannot contain a bar. Should the left text not occur in Minimal, the valid file
        // is read and Throws fails.
        string json = edit.Contains('|') ? Minimal.Replace(edit.Split('|')[0], edit.Split('|')[1]) : edit;
        // Throws wants exactly this type, so an exception from a JSON parser does not pass unless
        // the reader turns it into this one.
        var e = Assert.Throws<LevelFormatException>(() => LevelReader.Read("level-9.json", json));
        Assert.StartsWith(message, e.Message);
    }
}
