
/*
 * Checks how a bus swaps its wheel sets when the garage choice changes. The test registers two
 * sets, picks one in the profile's bus record, and sends the garage notice that makes the bus read
 * the record again. It then compares which set is active and which wheel objects the bus holds.
 */
namespace Wheelhouse.Tests.Vehicles;

public sealed class GarageDressingTests
{
    static void RegisterWheelSet(int item) => Assets.RegisterPrefab($"Garage/Bus/Wheel/{item}", root =>
    {
        for (int i = 0; i < 4; i++) _ = new SceneObject($"Wheel{item}.{i}", root.transform);
    });

    [Fact]
    public void Wheel_set_two_is_reused_after_three_and_its_wheels_follow_again()
    {
        using var rig = new MissionRig();
        RegisterWheelSet(2);
        RegisterWheelSet(3);
        var record = rig.Game.Profile.playerGaragesBusData;
        // The choice is made before the bus exists, so the bus must already put on set two while
        // it starts up.
        record.CurrentsDataItemWheel = 2;
        var stock = new SceneObject("StockWheels");
        var mount = new SceneObject("Mount");
        var bus = rig.Vehicle<Bus>(b =>
        {
            b.DefaultWheel = stock;
            b.wheelController = stock;
            b.spawnPoints[0] = mount.transform;
        });
        var two = bus.wheelController!;
        Assert.Equal("2", two.name);
        Assert.False(stock.activeSelf);

        record.CurrentsDataItemWheel = 3;
        // Changing the record does nothing visible by itself; the bus changes wheels on this
        // notice.
        Observer.Instance.Notify("Ob_ItemGarage");
        var three = bus.wheelController!;
        Assert.NotSame(two, three);
        Assert.False(two.activeSelf);
        Assert.Same(three.transform.GetChild(0).sceneObject, bus.m_WheelMeshes[0]);

        record.CurrentsDataItemWheel = 2;
        Observer.Instance.Notify("Ob_ItemGarage");
        Assert.Same(two, bus.wheelController);
        Assert.True(two.activeSelf);
        Assert.False(three.activeSelf);
        // Two children after three choices show that set two was switched on again, not created a
        // second time.
        Assert.Equal(2, mount.transform.childCount);
        // The mesh references must move back along with the set, or the bus would go on turning
        // the wheels of the hidden one.
        for (int i = 0; i < 4; i++) Assert.Same(two.transform.GetChild(i).sceneObject, bus.m_WheelMeshes[i]);
    }
}
