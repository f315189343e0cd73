
namespace Wheelhouse.Tests.Screens;

public class GoalPointerTests
{
    [Fact]
    public void The_arrow_shows_while_the_goal_is_out_of_sight_and_points_its_way()
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = 3);
        var pointer = App.FindObjectOfType<GoalPointer>()!;
        var levels = LevelManager.Instance;
        var goal = levels.level!.states[levels.stageCur].endStatePoint!;
        var car = levels.currentVehicle!;

        goal.transform.position = car.transform.position + car.transform.forward * 400f;
        run.App.RunFrames(2);
        Assert.True(pointer.arrow!.sceneObject.activeSelf);
        float angle = pointer.arrow.localEulerAngles.Z;
        Assert.InRange(angle, 45f, 135f); // far ahead is up the screen

        goal.transform.position = car.transform.position;
        run.App.RunFrames(2);
        Assert.False(pointer.arrow.sceneObject.activeSelf);

        run.H.Manager.ChangeStateLose();
        goal.transform.position = car.transform.position + car.transform.forward * 400f;
        run.App.RunFrames(2);
        Assert.False(pointer.arrow.sceneObject.activeSelf);
    }

    [Fact]
    public void On_a_stage_with_a_route_the_arrow_and_the_chevrons_lead_along_it()
    {
        // Level 4's ring road runs north from the start before it bends east toward the market, off to the right.
        using var run = new ScreenRun(profile: p => p.MapLevel = 3);
        var pointer = App.FindObjectOfType<GoalPointer>()!;
        var car = LevelManager.Instance.currentVehicle!;
        LevelManager.Instance.SpawnSteeringWheel();
        // The wheel turned hard right, standing still: the chevrons still lead up the road.
        run.H.Platform.Queue(s => s.SetKey(Key.Right, true));
        run.App.RunSeconds(1f);
        Assert.True(pointer.arrow!.sceneObject.activeSelf);
        Assert.InRange(pointer.arrow.localEulerAngles.Z, 75f, 105f);

        Assert.Equal(200f, SteeringWheel.instance!.wheelAngle);
        var line = car.sceneObject.GetComponentInChildren<LineRenderer>()!;
        var end = line.positions[^1];
        Assert.InRange(end.X, -2f, 1f);
        Assert.InRange(end.Z - car.transform.position.Z, 6f, 14f);
    }
}
