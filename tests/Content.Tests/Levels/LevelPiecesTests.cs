using Wheelhouse.Engine;
using Wheelhouse.Pieces;
using Wheelhouse.Pieces.Levels;

namespace Wheelhouse.Tests;

public sealed class LevelPiecesTests : IDisposable
{
    readonly App app;

    public LevelPiecesTests()
    {
        Log.EchoToConsole = false;
        Log.ClearRecent();
        Assets.Clear();
        app = new App(new HeadlessPlatform());
        ContentCatalog.RegisterAll(app);
        app.Scenes.Register("Empty", _ => { });
        app.Scenes.LoadNow("Empty");
    }

    public void Dispose()
    {
        Assets.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        app.Shutdown();
        Log.ClearRecent();
    }

    [Theory]
    [InlineData(1, "Police")]
    [InlineData(2, "Police")]
    [InlineData(3, "Truck")]
    [InlineData(4, "Truck")]
    public void EveryLevelFileBuildsItsStagesVehiclesAndGoals(int number, string vehicle)
    {
        var root = Assets.Instantiate(LevelContent.PathOf(number))!;
        var level = root.GetComponent<Level>()!;
        Assert.NotNull(level.PointStart);
        Assert.NotEmpty(level.states);
        foreach (var stage in level.states)
        {
            Assert.Equal(vehicle, stage.VehiclesListLocal!.name);
            Assert.Equal(vehicle, stage.VehiclesListLocal.StageType);
            Assert.NotNull(stage.titleStartState);
            Assert.False(stage.endStatePoint!.activeSelf);
            Assert.Contains(stage.endStatePoint.tag, new[] { "State1b", "StateEnd" });
        }
        Assert.Contains(root.GetComponentsInChildren<Collider>(true), c => c.isTrigger && c.sceneObject.name.StartsWith("Coin", StringComparison.Ordinal));
        Assert.Empty(app.Lifecycle.Errors);
        Assert.DoesNotContain(Log.Recent, l => l.StartsWith("warning:", StringComparison.Ordinal) || l.StartsWith("error:", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryVehiclePieceHasFourWheelsAndItsLooks()
    {
        foreach (var name in LevelReader.VehicleNames)
        {
            var car = Assets.Instantiate("Vehicle/" + name)!.GetComponent<NewCarController>()!;
            Assert.Equal(name, car.StageType);
            Assert.Equal(4, car.colWheels);
            Assert.All(car.m_WheelColliders, w => Assert.NotNull(w));
            Assert.All(car.m_WheelMeshes, m => Assert.NotNull(m));
            Assert.NotNull(car.m_box);
            Assert.True(car.m_activeObject!.activeSelf);
            Assert.False(car.m_dieObject!.activeSelf);
            Assert.Equal("Player", car.tag);
            var line = car.GetComponentInChildren<DrawLineController>()!;
            Assert.All(new[] { line.Point1Up, line.Point2Up, line.Point3Up, line.Point1Down, line.Point2Down, line.Point3Down, line.PointDistance }, p => Assert.NotNull(p));
            Assert.NotNull(line.lineRenderer);
        }
    }

    [Fact]
    public void ABrokenLevelFileLogsOneClearLineAndCountsAsMissing()
    {
        var folder = Path.Combine(Path.GetTempPath(), "wheelhouse-levels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "levels"));
        File.WriteAllText(Path.Combine(folder, "levels", "level-1.json"), File.ReadAllText(LevelPieces.FileOf(1)).Replace("\"width\": 9", "\"width\": \"wide\""));
        Assets.ContentRoot = folder;
        try
        {
            Assert.Null(Assets.Load<Prefab>("Level/1"));
            Assert.Null(Assets.Load<Prefab>("Level/2"));
            Assert.Contains("error: level-1.json: objects[0].width: expected a number", Log.Recent);
        }
        finally { Directory.Delete(folder, true); }
    }
}
