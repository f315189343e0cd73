/*
 * Runs LevelCheck over the game's own levels and over small level files written by the tests, and
 * compares the fault lines it returns. Check is the way in for the written ones: it puts the given
 * files in a temporary content root, points Assets.ContentRoot there and runs the checker, which
 * takes no arguments. The spoilt cases start from the Sound text and change one piece of it, so
 * Sound itself must stay free of faults.
 */
namespace Wheelhouse.Content.Tests.Levels;

public sealed class LevelCheckTests : IDisposable
{
    readonly App app;
    /// <summary>
    /// Only a path at this point; Check creates the folder, and the GUID keeps parallel runs apart.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "wheelhouse-check-" + Guid.NewGuid().ToString("N"));

    public LevelCheckTests()
    {
        Log.EchoToConsole = false;
        app = new App(new HeadlessPlatform());
        ContentCatalog.RegisterAll(app);
        app.Scenes.Register("Empty", _ => { });
        app.Scenes.LoadNow("Empty");
    }

    public void Dispose()
    {
        app.Shutdown();
        // A test that never calls Check has no folder, and Directory.Delete throws on a missing
        // one.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    [Fact]
    public void Every_authored_level_passes_the_check()
    {
        var faults = LevelCheck.Run();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A police run up a straight road past a barrier to the finish, then a second stage round the corner; each case
    /// spoils one thing.
    /// </summary>
    const string Sound = """
        {
          "pointStart": { "position": [0, 10, -20] },
          "ground": { "size": [200, 200] },
          "objects": [
            { "name": "Road", "kind": "road", "points": [[0, -10], [0, 60], [40, 60]], "width": 9 },
            { "name": "Police", "kind": "vehicle", "piece": "Police" },
            { "name": "Barrier", "kind": "box", "position": [3, 0.5, 20], "size": [2.4, 1, 0.5] },
            { "name": "Walker", "kind": "bystander", "position": [-7, 0, 40] },
            { "name": "Title", "kind": "marker", "position": [0, 3, 5] },
            { "name": "Lamp", "kind": "piece", "piece": "Prop/StreetLamp", "position": [-6, 0, 10] },
            { "name": "Checkpoint", "kind": "zone", "tag": "State1b", "position": [0, 1.5, 50], "size": [8, 3, 4], "active": false },
            { "name": "Finish", "kind": "zone", "tag": "StateEnd", "position": [34, 1.5, 60], "size": [4, 3, 8], "active": false }
          ],
          "stages": [
            { "vehicle": "Police", "titlePoint": "Title", "title": "Up the road", "goal": "Checkpoint", "route": [[-1.5, 20], [0, 50]] },
            { "vehicle": "Police", "titlePoint": "Title", "title": "Round the corner", "goal": "Finish", "route": [[0, 60], [34, 60]] }
          ]
        }
        """;

    /// <summary>
    /// Each row gives the text to find in Sound, its replacement and the start of the expected
    /// fault. The numbers follow from the layout: the road is 9 wide, so x -8 lies beyond its 4.5
    /// half-width; the barrier is 2.4 wide at x 3 and begins at x 1.8, so a route through x 1.5
    /// leaves a vehicle no room; ground 100 deep ends at z 50, right where the first stage's route
    /// does.
    /// </summary>
    [Theory]
    [InlineData("\"route\": [[-1.5, 20], [0, 50]]", "\"route\": [[-1.5, 20], [-8, 35], [0, 50]]", "level-1.json: stages[0].route[1]: leaves the road at (")]
    [InlineData("\"route\": [[-1.5, 20], [0, 50]]", "\"route\": [[1.5, 20], [0, 50]]", "level-1.json: stages[0].route[0]: passes 0.0 m from 'Barrier'")]
    [InlineData("\"position\": [-7, 0, 40]", "\"position\": [-2, 0, 40]", "level-1.json: stages[0].route[1]: runs into the bystander 'Walker'")]
    [InlineData("\"kind\": \"box\", \"position\": [3, 0.5, 20], \"size\": [2.4, 1, 0.5]", "\"kind\": \"brokenDown\", \"position\": [-1.5, 0, 20]", "level-1.json: stages[0].route[0]: passes 0.0 m from 'Barrier'")]
    [InlineData("\"size\": [200, 200]", "\"size\": [200, 100]", "level-1.json: stages[0].route[1]: runs off the edge of the ground at (")]
    [InlineData("\"route\": [[0, 60], [34, 60]]", "\"route\": [[0, 60], [20, 60]]", "level-1.json: stages[1].route: never reaches its goal 'Finish'")]
    [InlineData(", \"route\": [[0, 60], [34, 60]]", "", "level-1.json: stages[1].route: missing")]
    [InlineData("\"goal\": \"Checkpoint\"", "\"goal\": \"Finish\"", "level-1.json: stages[0].goal: 'Finish' wins the level before the stages after it")]
    [InlineData("\"title\": \"Up the road\", ", "", "level-1.json: stages[0].title: missing")]
    [InlineData("\"title\": \"Up the road\", ", "\"title\": \"Up the road\", \"driveForward\": false, ", "level-1.json: stages[0].driveForward: the stage starts in reverse, but its way begins forward")]
    [InlineData("\"tag\": \"State1b\", \"position\": [0, 1.5, 50], \"size\": [8, 3, 4], \"active\": false", "\"tag\": \"State1b\", \"position\": [0, 1.5, 50], \"size\": [8, 3, 4]", "level-1.json: stages[0].goal: 'Checkpoint' is shown from the start")]
    [InlineData("\"goal\": \"Finish\"", "\"goal\": \"Checkpoint\"", "level-1.json: stages[1].goal: 'Checkpoint' finishes a stage, but this is the last one")]
    [InlineData("Prop/StreetLamp", "Prop/Lamppost", "level-1.json: objects[5].piece: no content 'Prop/Lamppost'")]
    [InlineData("\"width\": 9", "\"width\": \"wide\"", "level-1.json: objects[0].width: expected a number")]
    [InlineData("\"vehicle\": \"Police\", \"titlePoint\": \"Title\", \"title\": \"Round", "\"vehicle\": \"Police\", \"titlePoint\": \"Nowhere\", \"title\": \"Round", "level-1.json: stages[1].titlePoint: no object named 'Nowhere'")]
    public void A_spoilt_level_is_reported_by_file_and_field(string from, string to, string fault)
    {
        // The unspoilt text must pass first, or a fault found below could come from Sound and not
        // from the edit.
        Assert.Empty(Check(("level-1.json", Sound)));
        // Replace leaves the text as it is when nothing matches, so a row that no longer fits
        // Sound is caught here with a clear cause.
        Assert.Contains(from, Sound, StringComparison.Ordinal);
        var faults = Check(("level-1.json", Sound.Replace(from, to, StringComparison.Ordinal)));
        // Only the start is compared because some messages go on with coordinates; further faults
        // caused by the same edit are allowed.
        Assert.True(faults.Any(f => f.StartsWith(fault, StringComparison.Ordinal)), string.Join("\n", faults));
    }

    [Fact]
    public void Machine_jobs_need_their_pieces()
    {
        const string fireTruck = """
            {
              "pointStart": { "position": [0, 10, -20] },
              "ground": { "size": [200, 200] },
              "objects": [
                { "name": "Road", "kind": "road", "points": [[0, -10], [0, 60]], "width": 9 },
                { "name": "Palma", "kind": "vehicle", "piece": "Palma" },
                { "name": "Title", "kind": "marker" },
                { "name": "FireSpot", "kind": "zone", "tag": "State1b", "position": [0, 1.5, 40], "size": [8, 3, 4], "active": false }
              ],
              "stages": [
                { "vehicle": "Palma", "titlePoint": "Title", "title": "Drive", "goal": "FireSpot", "route": [[0, 42]] },
                { "vehicle": "Palma", "titlePoint": "Title", "title": "Hose", "joystick": "Palma", "isJoystick": true, "goal": "FireSpot" }
              ]
            }
            """;
        // The second stage is worked with the joystick but names a plain zone as its goal, and no
        // object is a fire, so this one file breaks two rules. Contains wants the full text of
        // each line and tolerates others.
        var faults = Check(("level-1.json", fireTruck));
        Assert.Contains("level-1.json: objects: the fire truck has no fire to put out", faults);
        Assert.Contains("level-1.json: stages[1].goal: the hose's goal is the first fire, and 'FireSpot' is not a fire", faults);
    }

    [Fact]
    public void A_gap_in_the_numbers_and_a_stray_file_are_faults()
    {
        var faults = Check(("level-1.json", Sound), ("level-3.json", Sound), ("notes.json", "{}"));
        // The whole list must match, so level-3.json must not be reported itself; sorting removes
        // any dependence on the order of the checks.
        Assert.Equal(["level-2.json: missing: the levels after 1 are never reached", "notes.json: not a level file name (level-N.json)"], faults.Order());
    }

    /// <summary>
    /// Clears the folder first, since a test may call this twice and files of the earlier call
    /// would be checked again. The files must be on disk and the root set before Run.
    /// </summary>
    IReadOnlyList<string> Check(params (string name, string json)[] files)
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        Directory.CreateDirectory(Path.Combine(folder, "levels"));
        foreach (var (name, json) in files) File.WriteAllText(Path.Combine(folder, "levels", name), json);
        Assets.ContentRoot = folder;
        return LevelCheck.Run();
    }
}
