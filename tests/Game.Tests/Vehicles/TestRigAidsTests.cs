
/*
 * Checks that SelectVehicle leaves exactly one vehicle's NewCarUserControl enabled as digit keys
 * are pressed, and that its label and hint follow the choice. Three bare objects carrying that
 * component stand in for real vehicles.
 */
namespace Wheelhouse.Tests.Vehicles;

public class TestRigAidsTests
{
    [Fact]
    public void DigitKeysHandTheKeyboardDriverToOneVehicle()
    {
        using var rig = new ControlRig();
        SceneObject Vehicle(string name)
        {
            var o = new SceneObject(name);
            o.AddComponent<NewCarUserControl>();
            return o;
        }
        var fork = Vehicle("Forklift"); var van = Vehicle("Van"); var tele = Vehicle("Telehandler");
        var label = new SceneObject("Label", rig.Canvas.transform).AddComponent<Label>();
        var hint = new SceneObject("Hint");
        var select = new SceneObject("Select").AddComponent<SelectVehicle>(s =>
        {
            s.ForkLift = fork; s.Van = van; s.TelehandlerForklift = tele; s.text = label; s.uiText = hint;
        });
        // One frame without a key settles the starting state: the forklift has the driver and the
        // hint is hidden.
        rig.App.RunFrames(1);
        Assert.True(fork.GetComponent<NewCarUserControl>()!.enabled);
        Assert.False(van.GetComponent<NewCarUserControl>()!.enabled);
        Assert.Equal("Current vehicle: Forklift", label.text);
        Assert.False(hint.activeSelf);

        // Alpha9 picks the telehandler; the switch must also disable the previous driver and bring
        // up the hint.
        rig.Platform.Queue(s => s.SetKey(Key.Alpha9, true));
        rig.App.RunFrames(2);
        Assert.True(tele.GetComponent<NewCarUserControl>()!.enabled);
        Assert.False(fork.GetComponent<NewCarUserControl>()!.enabled);
        Assert.Equal("Current vehicle: Telehandler", label.text);
        Assert.True(hint.activeSelf);
    }
}
