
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
}
