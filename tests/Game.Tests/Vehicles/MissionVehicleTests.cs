/*
 * Drives each kind of mission vehicle into trigger zones and checks what the level does next.
 * MissionRig supplies an empty level of three stages that all share the vehicle under test; Enter
 * then moves a zone over it and runs three frames so physics reports the entry. Results are read
 * from the game state, the stage index and whether the body is kinematic, which is how a vehicle
 * is held still. Delayed effects are checked on both sides of their delay. Disposing the rig also
 * asserts that no errors occurred, so a test can fail after its last line.
 */
using System.Numerics;

namespace Wheelhouse.Tests.Vehicles;

public sealed class MissionVehicleTests
{
    /// <summary>
    /// Each name needs a case in Make, which throws on an unknown one. Forklift is absent because
    /// it ignores the revive flag.
    /// </summary>
    public static TheoryData<string> GuardedVehicles => new() { "Police", "Bus", "Truck", "Palma", "LadderTruck", "PickupTruck" };

    /// <summary>
    /// Two kinds need setting up for the guard to be what is tested. A Truck with neither trailer
    /// flag ignores its stage zone anyway, and a Palma whose fires are all out moves the stage on
    /// without any zone, so it gets one that still burns.
    /// </summary>
    static MissionVehicle Make(MissionRig rig, string kind) => kind switch
    {
        "Police" => rig.Vehicle<Police>(),
        "Bus" => rig.Vehicle<Bus>(),
        "Truck" => rig.Vehicle<Truck>(t => t.isImportCarbin = true),
        "Palma" => rig.Vehicle<Palma>(p => p.fireObjects.Add(new SceneObject("Fire") { tag = "Fire" })),
        "LadderTruck" => rig.Vehicle<LadderTruck>(),
        "PickupTruck" => rig.Vehicle<PickupTruck>(),
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [MemberData(nameof(GuardedVehicles))]
    public void Zones_are_ignored_while_the_revive_prompt_is_open(string kind)
    {
        using var rig = new MissionRig();
        var vehicle = Make(rig, kind);
        rig.Levels.isRevive = true;
        var stage = rig.Zone(MissionVehicle.StageZone);
        var end = rig.Zone(MissionVehicle.EndZone);
        var human = rig.Zone(MissionVehicle.HumanZone);
        foreach (var zone in new[] { stage, end, human }) rig.Enter(vehicle, zone);
        // Longer than the one and two second delays the vehicles use, so a reaction merely
        // postponed would show up here.
        rig.App.RunSeconds(2.5f);

        Assert.True(stage.activeSelf && end.activeSelf);
        Assert.Equal(0, rig.Levels.stageCur);
        Assert.Equal(GameStates.Start, rig.State);
        Assert.False(vehicle.getRigidbody().isKinematic);
    }

    [Fact]
    public void The_fork_lift_has_no_revive_guard_and_no_bystanders()
    {
        // The revive flag stays set for the whole test, so the stage change below happens in spite
        // of it. The same human zone makes the police lose.
        using var rig = new MissionRig();
        var forklift = rig.Vehicle<Forklift>();
        rig.Levels.isRevive = true;
        rig.Enter(forklift, rig.Zone(MissionVehicle.HumanZone));
        Assert.Equal(GameStates.Start, rig.State);

        var stage = rig.Zone(MissionVehicle.StageZone, animated: true);
        rig.Enter(forklift, stage);
        // The fork lift advances within the frames of Enter, with no pause. The animator flag is
        // set even though the zone is switched off.
        Assert.False(stage.activeSelf);
        Assert.True(stage.GetComponent<Animator>()!.GetBool("Active"));
        Assert.Equal(1, rig.Levels.stageCur);
    }

    [Fact]
    public void A_bystander_loses_the_level()
    {
        using var rig = new MissionRig();
        var police = rig.Vehicle<Police>();
        rig.Enter(police, rig.Zone(MissionVehicle.HumanZone));
        Assert.Equal(GameStates.Lose, rig.State);
    }

    [Fact]
    public void A_truck_with_neither_trailer_flag_leaves_its_stage_zone_alone()
    {
        using var rig = new MissionRig();
        var truck = rig.Vehicle<Truck>();
        var stage = rig.Zone(MissionVehicle.StageZone);
        rig.Enter(truck, stage);
        // Outlasts the one second pause of the export path, so a late stage change would be
        // caught.
        rig.App.RunSeconds(3f);
        Assert.True(stage.activeSelf);
        Assert.Equal(0, rig.Levels.stageCur);
        Assert.False(truck.getRigidbody().isKinematic);
    }

    [Fact]
    public void Truck_export_lets_the_trailer_go_and_drives_on_a_second_later()
    {
        using var rig = new MissionRig();
        var trailer = new SceneObject("Trailer");
        // Kinematic and without gravity, so the trailer stays put once nothing holds it.
        trailer.AddComponent<Rigidbody>(r => { r.isKinematic = true; r.useGravity = false; });
        var hinge = trailer.AddComponent<HingeJoint>();
        var truck = rig.Vehicle<Truck>(t => { t.isExportCarbin = true; t.RefrigeratorTrailer = trailer; });
        // The joint can be connected only now, since the truck's body is created by Vehicle.
        hinge.connectedBody = truck.getRigidbody();
        var stage = rig.Zone(MissionVehicle.StageZone);
        rig.Enter(truck, stage);

        Assert.Null(hinge.connectedBody);
        Assert.False(stage.activeSelf);
        Assert.True(truck.getRigidbody().isKinematic);
        // Letting go and stopping happen on entry; the stage change and the release of the body
        // wait one second, so 1.1 seconds later both are done.
        Assert.Equal(0, rig.Levels.stageCur);
        rig.App.RunSeconds(1.1f);
        Assert.False(truck.getRigidbody().isKinematic);
        Assert.Equal(1, rig.Levels.stageCur);
    }

    [Fact]
    public void A_bus_pick_up_that_ends_the_level_wins_at_once()
    {
        using var rig = new MissionRig();
        // With endState set, the stop ends the level: the stage index stays 0 and the body is not
        // released.
        var bus = rig.Vehicle<Bus>(b => b.endState = true);
        var stop = rig.Zone(MissionVehicle.StageZone);
        rig.Enter(bus, stop);
        Assert.Equal(GameStates.End, rig.State);
        Assert.True(bus.getRigidbody().isKinematic);
        Assert.False(stop.activeSelf);
        Assert.Equal(0, rig.Levels.stageCur);
    }

    [Fact]
    public void A_bus_pick_up_starts_the_next_stage_and_the_passenger_a_second_later()
    {
        using var rig = new MissionRig();
        var passenger = new SceneObject("Passenger").AddComponent<WomanBusInput>();
        var bus = rig.Vehicle<Bus>(b => b.womanBus = passenger);
        // Proves that the bus screen exists, so its absence from the active elements below means
        // it was hidden.
        Assert.True(rig.Game.UI.Elements.ContainsKey(typeof(UIVehiclesBus)));
        rig.Enter(bus, rig.Zone(MissionVehicle.StageZone));

        Assert.Equal(GameStates.Start, rig.State);
        Assert.True(bus.getRigidbody().isKinematic);
        Assert.DoesNotContain(rig.Game.UI.ActiveElements, e => e is UIVehiclesBus);
        Assert.Equal(0, rig.Levels.stageCur);
        Assert.False(passenger.isMoving);

        // The stage, the passenger and the bus all wait for the same one second delay; before it
        // none of them has moved on.
        rig.App.RunSeconds(1.05f);
        Assert.Equal(1, rig.Levels.stageCur);
        Assert.True(passenger.isMoving);
        Assert.False(bus.getRigidbody().isKinematic);
    }

    [Fact]
    public void The_bus_drop_off_wins_and_leaves_a_passenger_and_the_effect_by_the_door()
    {
        using var rig = new MissionRig();
        var door = new SceneObject("Door");
        door.transform.position = new Vector3(10, 0, 10);
        var effect = new SceneObject("Sparkle").AddComponent<ParticleSystem>();
        // Starts switched off, so finding it active later shows that the drop-off turned it on.
        effect.sceneObject.SetActive(false);
        var bus = rig.Vehicle<Bus>(b => { b.OutputPoint = door.transform; b.vfx_active = effect; });
        rig.Enter(bus, rig.Zone(MissionVehicle.EndZone));

        Assert.Equal(GameStates.End, rig.State);
        Assert.True(effect.sceneObject.activeSelf);
        // The effect stands at the door plus (1.2, 1, -1), and the passenger below at the door
        // plus 0.5 on each axis.
        Assert.Equal(new Vector3(11.2f, 1, 9), effect.transform.position);
        // No WomanBus is created by the test, so the single one found was made by the drop-off.
        var dropped = App.Current.Scenes.FindObjectsOfType<WomanBus>();
        Assert.Single(dropped);
        Assert.Equal(new Vector3(10.5f, 0.5f, 10.5f), dropped[0].transform.position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_police_wins_at_the_finish_with_or_without_a_zone_animation(bool animated)
    {
        using var rig = new MissionRig();
        var police = rig.Vehicle<Police>();
        var finish = rig.Zone(MissionVehicle.EndZone, animated);
        rig.Enter(police, finish);

        Assert.Equal(GameStates.End, rig.State);
        Assert.True(police.getRigidbody().isKinematic);
        // Unlike a stage zone, the finish stays active after it is reached.
        Assert.True(finish.activeSelf);
        Assert.False(DrawLineController.isActive);
        // The sound belongs to the zone's animation: one play with an Animator, none without,
        // while the win is the same.
        Assert.Equal(animated ? 1 : 0, rig.Played("be_do2"));
        if (animated) Assert.True(finish.GetComponent<Animator>()!.GetBool("Active"));
    }

    [Fact]
    public void With_every_fire_out_the_fire_truck_closes_the_hose_and_wins_two_seconds_later_once()
    {
        using var rig = new MissionRig();
        var fires = new[] { new SceneObject("Fire1") { tag = "Fire" }, new SceneObject("Fire2") { tag = "Fire" } };
        var hatch = new SceneObject("Hatch");
        var palma = rig.Vehicle<Palma>(p => { p.isEndLevel = true; p.offObject = hatch; p.fireObjects.AddRange(fires); });
        rig.Levels.isJoystick = true;
        // Shown by hand so that its closing can be observed.
        rig.Game.UI.Get<UIControllPalma>()!.Show();
        // One of two fires is out, which must not be enough.
        fires[0].SetActive(false);
        rig.App.RunSeconds(0.5f);
        Assert.Contains(rig.Game.UI.ActiveElements, e => e is UIControllPalma);

        fires[1].SetActive(false);
        // Closing the hose takes a single frame, but the win waits two seconds: at 1.8 the state
        // is still Start, and at 2.1 it is End.
        rig.App.Frame();
        Assert.DoesNotContain(rig.Game.UI.ActiveElements, e => e is UIControllPalma);
        Assert.True(palma.isDone);
        Assert.False(rig.Levels.isJoystick);
        rig.App.RunSeconds(1.8f);
        Assert.Equal(GameStates.Start, rig.State);
        Assert.True(hatch.activeSelf);

        rig.App.RunSeconds(0.3f);
        Assert.Equal(GameStates.End, rig.State);
        Assert.False(hatch.activeSelf);
        Assert.True(palma.getRigidbody().isKinematic);
        // Nothing further is scheduled: a body let go after the win stays free.
        palma.Unfreeze();
        rig.App.RunSeconds(3f);
        // A second win would have frozen the body again.
        Assert.False(palma.getRigidbody().isKinematic);
        Assert.Equal(0, rig.Levels.stageCur);
    }

    [Fact]
    public void With_every_fire_out_on_a_middle_stage_the_fire_truck_parks_and_the_next_stage_begins()
    {
        using var rig = new MissionRig();
        var palma = rig.Vehicle<Palma>(p => p.fireObjects.Add(new SceneObject("Fire") { tag = "Fire" }));
        palma.fireObjects[0].SetActive(false);
        // Without isEndLevel there is no two second wait: the stage advances within three frames.
        // The body stays frozen, where the bus and the export truck are released.
        rig.App.RunFrames(3);
        Assert.Equal(1, rig.Levels.stageCur);
        Assert.True(palma.getRigidbody().isKinematic);
        Assert.Equal(GameStates.Start, rig.State);
    }

    [Fact]
    public void A_passenger_already_at_its_target_sparkles_and_disappears_after_four_tenths_of_a_second()
    {
        using var rig = new MissionRig();
        var target = new SceneObject("Stop");
        target.transform.position = new Vector3(5, 0, 5);
        var effect = new SceneObject("Sparkle").AddComponent<ParticleSystem>();
        effect.sceneObject.SetActive(false);
        var passenger = new SceneObject("Passenger").AddComponent<WomanBusInput>(w => { w.target = target.transform; w.vfx_active = effect; });
        // The passenger is 0.6 off on both axes, about 0.85 away, and that already counts as
        // arrived.
        passenger.transform.position = new Vector3(5.6f, 0, 5.6f);
        passenger.SetupIsMoving(true);
        rig.App.Frame();

        Assert.True(effect.sceneObject.activeSelf);
        // Measured from the target, not the passenger: (5, 0, 5) plus (1.2, 1, -1).
        Assert.Equal(new Vector3(6.2f, 1, 4), effect.transform.position);
        Assert.False(passenger.isMoving);
        Assert.Equal(0f, passenger.speed);
        // Still visible after 0.3 seconds and gone after 0.45, which brackets the 0.4 second
        // delay.
        rig.App.RunSeconds(0.3f);
        Assert.True(passenger.sceneObject.activeSelf);
        rig.App.RunSeconds(0.15f);
        Assert.False(passenger.sceneObject.activeSelf);
    }
}
