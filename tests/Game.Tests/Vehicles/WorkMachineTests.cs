/*
 * Exercises three working machines inside headless rigs. Crane and hose tests build a machine with
 * TowCrane or Cannon, add a joystick with Lever, set its public fields as a player's hand would,
 * and run frames to see what moves. Fork tests either set the static arrows of ForkController on a
 * bare rig or press the forklift's cab arrows in a full mission. Stage results are read from the
 * rig's levels and state, so timing is checked just before and just after each delay.
 */
using System.Numerics;

namespace Wheelhouse.Tests.Vehicles;

/// <summary>The crane, the water cannon and the forks, worked through the lever joystick and the fork arrows.</summary>
public sealed class WorkMachineTests
{
    /// <summary>
    /// The crane obeys the lever only while its nameJoystick equals
    /// LevelManager.StagecurrentJoystick, so both are set from this one name.
    /// </summary>
    const string Crane = "TowTruck";

    /// <summary>A lever joystick on its own canvas, live for the named machine.</summary>
    static Joystick Lever(MissionRig rig, string machine)
    {
        var canvas = new SceneObject("LeverCanvas", ui: true);
        canvas.AddComponent<Canvas>();
        var pad = new SceneObject("Lever", canvas.transform, ui: true);
        var joystick = pad.AddComponent<Joystick>(j => j.targetTransform = new SceneObject("Lever3D"));
        // Two conditions make a lever live: the stage must be a joystick stage, and the current
        // joystick name must be the machine's. The name is static and outlives the rig, so a test
        // that uses a lever sets it afresh here.
        rig.Levels.isJoystick = true;
        LevelManager.StagecurrentJoystick = machine;
        return joystick;
    }

    /// <summary>
    /// Builds the chain truck, boom, arm, hook holder, so turning the boom carries the rest with
    /// it. The drop pose stands outside the chain with a pitch of 30 degrees, which the hook holder
    /// takes on a confirmed press. The optional setup runs last and can override any value given
    /// here.
    /// </summary>
    static TowTruckControll TowCrane(MissionRig rig, Action<TowTruckControll>? setup = null)
    {
        var truck = rig.Vehicle<TowTruck>();
        var boom = new SceneObject("Boom", truck.transform);
        var arm = new SceneObject("Arm", boom.transform);
        var holder = new SceneObject("HookHolder", arm.transform);
        var drop = new SceneObject("DropPose");
        drop.transform.eulerAngles = new Vector3(30, 0, 0);
        return truck.sceneObject.AddComponent<TowTruckControll>(c =>
        {
            c.rotateBoom = boom; c.moveArm = arm; c.RotateObjectTowTruck = holder.transform; c.EndPoint = drop;
            c._anim = boom.AddComponent<Animator>();
            c.nameJoystick = Crane;
            // firstPoint and endPoint bound the arm's local Z, from 2 drawn in to 6 reached out.
            c.firstPoint = 2f; c.endPoint = 6f; c.moveSpeed = 0.001f; c.rotationSpeed = 3f;
            setup?.Invoke(c);
        });
    }

    [Fact]
    public void The_crane_stays_put_while_the_lever_is_released_and_swings_toward_the_push_while_held()
    {
        using var rig = new MissionRig();
        var crane = TowCrane(rig);
        var lever = Lever(rig, Crane);
        var boom = crane.rotateBoom!.transform;
        boom.localEulerAngles = new Vector3(0, 40, 0);
        crane.moveArm!.transform.localPosition = new Vector3(0, 0, 3);
        // The lever has a full push to the right but is not held, so boom and arm must keep their
        // poses.
        lever.m_value = new Vector2(1, 0);
        rig.App.RunFrames(10);
        Assert.Equal(40f, boom.localEulerAngles.Y, 3);
        Assert.Equal(3f, crane.moveArm.transform.localPosition.Z, 4);

        lever.joystickHeld = true;
        rig.App.RunSeconds(3f);
        // Pushed right (+x): the boom turns to face the other way, west.
        Assert.True(Vector3.Dot(boom.forward, -Vector3.UnitX) > 0.99f, $"boom faces {boom.forward}");
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(1f, 6f)]
    [InlineData(-1f, 6f)]
    [InlineData(0.5f, 4f)]
    public void The_arm_reaches_out_with_the_push_up_or_down(float y, float armZ)
    {
        using var rig = new MissionRig();
        var crane = TowCrane(rig);
        var lever = Lever(rig, Crane);
        lever.joystickHeld = true;
        lever.m_value = new Vector2(0, y);
        // One frame is enough to reach the target to two decimals. The reach follows the size of
        // the push and not its sign: 2 + 4 × |y|, so 0.5 gives 4 and both 1 and -1 give 6.
        rig.App.Frame();
        float z = crane.moveArm!.transform.localPosition.Z;
        Assert.Equal(armZ, z, 2);
        if (y == 0f) Assert.True(z > 2f, "the tiny move speed keeps the arm just off its retracted point");
    }

    [Fact]
    public void A_lever_for_another_machine_or_outside_a_joystick_stage_moves_nothing()
    {
        using var rig = new MissionRig();
        var crane = TowCrane(rig);
        var lever = Lever(rig, "Palma");
        lever.joystickHeld = true;
        lever.m_value = new Vector2(0, 1);
        rig.App.RunFrames(5);
        // An exact zero shows the arm was not touched at all, since even a centred lever would
        // have drawn it to 2. The second half restores the name but ends the joystick stage, so
        // each condition is tested alone.
        Assert.Equal(Vector3.Zero, crane.moveArm!.transform.localPosition);
        LevelManager.StagecurrentJoystick = Crane;
        rig.Levels.isJoystick = false;
        rig.App.RunFrames(5);
        Assert.Equal(Vector3.Zero, crane.moveArm.transform.localPosition);
    }

    [Fact]
    public void A_confirmed_press_with_no_delay_returns_at_once_and_ends_the_stage_two_seconds_later()
    {
        using var rig = new MissionRig();
        var crane = TowCrane(rig, c => c.timeDelay = 0f);
        var lever = Lever(rig, Crane);
        crane.rotateBoom!.transform.localEulerAngles = new Vector3(0, 120, 0);
        lever.isPressOn = true;
        // With no delay, this single frame takes the press, clears it on the lever, sets the
        // animator flag and starts the return.
        rig.App.Frame();
        Assert.True(crane.isDone);
        Assert.False(lever.isPressOn);
        Assert.True(crane._anim!.GetBool("Done"));
        Assert.Equal(1, crane.Count1Stage);
        // The hook holder took the drop pose and, in the same frame, began easing home from it.
        Assert.InRange(crane.RotateObjectTowTruck!.eulerAngles.X, 20f, 29.9f);
        Assert.True(crane.rotateBoom.transform.localEulerAngles.Y < 120f, "the boom starts home in the same frame");

        // The stage must still be open just short of two seconds after the press and closed at
        // about 2.1.
        rig.App.RunSeconds(1.9f);
        Assert.Equal(0, rig.Levels.stageCur);
        rig.App.RunSeconds(0.2f);
        Assert.Equal(1, rig.Levels.stageCur);
        // The Y part of the rotation is the sine of half the yaw, so being zero to two decimals
        // puts the boom within about a degree of home.
        Assert.Equal(Quaternion.Identity.Y, crane.rotateBoom.transform.localRotation.Y, 2);
        Assert.True(crane.Count1Stage > 50, "the crane keeps easing home every frame");
    }

    [Fact]
    public void A_crane_that_ends_the_level_wins_it()
    {
        using var rig = new MissionRig();
        var crane = TowCrane(rig, c => { c.timeDelay = 0.5f; c.isEndState = true; });
        var lever = Lever(rig, Crane);
        lever.isPressOn = true;
        // The half second delay and the two seconds after it add up to 2.5, so the level is still
        // running at 2.4 and won by 2.6.
        rig.App.RunSeconds(2.4f);
        Assert.Equal(GameStates.Start, rig.State);
        rig.App.RunSeconds(0.2f);
        Assert.Equal(GameStates.End, rig.State);
    }

    /// <summary>
    /// Nests the water under the pitch joint, the pitch under the yaw and the yaw under the turret,
    /// so the jet follows every joint. A null fire is allowed and leaves the turret without a
    /// target.
    /// </summary>
    static PalmaController Cannon(MissionRig rig, Transform? fire)
    {
        var truck = rig.Vehicle<Palma>();
        var turret = new SceneObject("Turret", truck.transform);
        var yaw = new SceneObject("HoseYaw", turret.transform);
        var pitch = new SceneObject("HosePitch", yaw.transform);
        var water = new SceneObject("Water", pitch.transform);
        return truck.sceneObject.AddComponent<PalmaController>(p =>
        {
            p.nameJoystick = "Palma"; p.ObjectRotate = turret.transform; p.targetObjectRotate = fire;
            p.rotationSpeed = 90f; p.rotationThreshold = 1f;
            p.voixit = water; p.voicuuhoaTransform = yaw; p.voicuuhoaTransform2 = pitch;
        });
    }

    [Fact]
    public void The_hose_without_a_fire_to_aim_at_never_runs_water()
    {
        using var rig = new MissionRig();
        var hose = Cannon(rig, null);
        Lever(rig, "Palma").joystickHeld = true;
        // At 90 degrees a second this is time for three quarters of a turn, so the dry hose is
        // down to the missing target and not to a turn cut short.
        rig.App.RunSeconds(3f);
        Assert.False(hose.isDone);
        Assert.False(hose.voixit!.activeSelf);
    }

    [Fact]
    public void The_hose_turns_to_its_fire_at_its_rate_then_runs_water_and_follows_the_lever_until_its_stage_ends()
    {
        using var rig = new MissionRig();
        var fire = new SceneObject("Fire");
        var hose = Cannon(rig, fire.transform);
        // The fire lies along -X, a quarter turn from +Z, which takes about one second at this
        // rate. Hence the hose is not ready at 0.5 seconds and is ready at 1.5.
        fire.transform.position = hose.ObjectRotate!.position + new Vector3(-20, 0, 0);
        var lever = Lever(rig, "Palma");
        rig.App.RunSeconds(0.5f);
        Assert.False(hose.isDone);
        Assert.False(hose.voixit!.activeSelf);
        rig.App.RunSeconds(1f);
        Assert.True(hose.isDone);
        Assert.True(hose.voixit.activeSelf);

        lever.joystickHeld = true;
        lever.m_value = new Vector2(0.5f, 1f);
        rig.App.RunFrames(2);
        Assert.Equal(35f, hose.voicuuhoaTransform!.transform.localEulerAngles.Y, 1);
        // Pitch reads back in the 0 to 360 range, so 335 means the full upward push tilted the
        // hose by -25 degrees. The half push sideways gave a yaw of 35.
        Assert.Equal(335f, hose.voicuuhoaTransform2!.transform.localEulerAngles.X, 1);

        rig.Levels.isJoystick = false;
        rig.App.RunFrames(1);
        Assert.False(hose.voixit.activeSelf);
    }

    /// <summary>
    /// Sets a fork that may travel between heights 0.1 and 4 and a mast between 1 and 2, both at
    /// one unit a second. The fork's starting height is the caller's, while the mast starts at its
    /// lower limit.
    /// </summary>
    static (ForkController forks, Transform fork, Transform mast) Forks(SceneRig rig, float forkY)
    {
        var mast = new SceneObject("Mast").transform;
        mast.position = new Vector3(0, 1, 0);
        var fork = new SceneObject("Fork").transform;
        fork.position = new Vector3(0, forkY, 0);
        var c = new SceneObject("Forklift").AddComponent<ForkController>(f =>
        {
            f.fork = fork; f.mast = mast; f.speedTranslate = 1f; f.lever = new SceneObject("MastLever").transform;
            f.minY = new Vector3(0, 0.1f, 0); f.maxY = new Vector3(0, 4, 0);
            f.minYmast = new Vector3(0, 1, 0); f.maxYmast = new Vector3(0, 2, 0);
        });
        return (c, fork, mast);
    }

    [Theory]
    [InlineData(true, true, 1f, 1f, 1f)]
    [InlineData(true, false, 1f, 1.5f, 1f)]
    [InlineData(true, false, 2.5f, 3f, 1.5f)]
    [InlineData(true, false, 3.9f, 4f, 1.5f)]
    [InlineData(false, true, 0.3f, 0.1f, 1f)]
    public void Forks_climb_alone_until_the_mast_top_then_carry_it_within_their_limits_and_the_lever_shows_it(bool up, bool down, float forkY, float forkAfter, float mastAfter)
    {
        // Half a second moves a part by 0.5. From 1 the fork reaches 1.5, still below the mast top
        // at 2, so the mast waits; from 2.5 it reaches 3 and the mast goes to 1.5. From 3.9 the
        // fork stops at 4 while the mast still rises, and from 0.3 it stops at 0.1.
        using var rig = new SceneRig();
        var (forks, fork, mast) = Forks(rig, forkY);
        ForkController.isUp = up;
        ForkController.isDown = down;
        try { rig.App.RunSeconds(0.5f); }
        finally { ForkController.isUp = ForkController.isDown = false; }
        Assert.Equal(forkAfter, fork.position.Y, 1);
        Assert.Equal(mastAfter, mast.position.Y, 1);
        // Pulled back while the forks rise, pushed forward while they fall, upright when both arrows cancel.
        float pull = (up ? 1f : 0f) - (down ? 1f : 0f);
        // DeltaAngle turns the 0 to 360 reading into a signed angle, which lets a backward tilt
        // compare with a negative number.
        Assert.Equal(-Joystick.LeverTilt * pull, EulerMath.DeltaAngle(0f, forks.lever!.localEulerAngles.X), 1);
    }

    [Fact]
    public void A_fork_exactly_at_the_mast_top_leaves_the_mast_where_it_is()
    {
        using var rig = new SceneRig();
        var (forks, fork, mast) = Forks(rig, 2f);
        ForkController.isUp = true;
        // Kept very short on purpose: the fork starts level with the mast top, and the mast moves
        // only for a fork above it. A longer run would lift the fork past 2 and set the mast
        // going.
        try { rig.App.RunSeconds(0.02f); }
        finally { ForkController.isUp = false; }
        Assert.False(forks.mastMoveTrue);
        Assert.Equal(1f, mast.position.Y);
        Assert.True(fork.position.Y > 2f);
    }

    [Fact]
    public void A_load_rides_forks_raised_under_it_and_set_down_on_its_spot_finishes_the_stage()
    {
        using var rig = new MissionRig();
        var forklift = rig.Vehicle<Forklift>();
        var fork = new SceneObject("Fork", forklift.transform).transform;
        fork.position = forklift.transform.position + new Vector3(0, -0.4f, 1.5f);
        float lowest = fork.position.Y;
        forklift.sceneObject.AddComponent<ForkController>(f =>
        {
            f.fork = fork; f.speedTranslate = 1f;
            f.minY = new Vector3(0, lowest, 0); f.maxY = new Vector3(0, lowest + 2f, 0);
            // The mast limit lies above the fork's own top, so the forks never reach the height
            // where a mast would join in; none is assigned here.
            f.maxYmast = new Vector3(0, lowest + 5f, 0);
        });
        var spot = new SceneObject("DropSpot") { tag = "DropSpot" };
        // The spot is 20.6 ahead of the fork and the crate 0.6, so two drives of 10 bring the
        // crate to its centre. After only one drive the crate is still well short of the trigger,
        // which is 3 deep.
        spot.transform.position = fork.position + new Vector3(0, 0, 20.6f);
        spot.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.size = new Vector3(3, 2, 3); });
        var crate = new SceneObject("Crate");
        crate.transform.position = fork.position + new Vector3(0, 0, 0.6f);
        var load = crate.AddComponent<ForkLoad>(l => l.dropSpot = spot);
        rig.App.RunFrames(2);
        // The fork-lift's cab arrows, as the player holds them.
        var arrows = App.FindObjectOfType<UIVehiclesForklift>()!.m_AxisInputUIArrows!;
        // Keeps an arrow pressed for the given time and lets go before returning, so two holds
        // never overlap.
        void Hold(ArrowButton arrow, float seconds)
        {
            arrow.pressed = true;
            rig.App.RunSeconds(seconds);
            arrow.pressed = false;
        }

        Hold(arrows.up!, 0.5f);
        Assert.True(load.isCarried);
        Assert.True(crate.transform.position.Y > lowest + 0.3f, "the crate rises with the forks");

        forklift.transform.position += new Vector3(0, 0, 10);
        rig.App.RunFrames(2);
        // Lowering for a full second undoes the half second of lift with time to spare, so the
        // forks reach their lowest point and leave the crate on the ground.
        Hold(arrows.down!, 1f);
        Assert.False(load.isCarried);
        Assert.False(load.isDelivered, "set down off its spot, the crate is only put down");
        Assert.Equal(0, rig.Levels.stageCur);

        // A crate put down in the wrong place can be picked up again. Only the second set-down, on
        // the spot, hides the marker and advances the stage, and by exactly one.
        Hold(arrows.up!, 0.5f);
        forklift.transform.position += new Vector3(0, 0, 10);
        rig.App.RunFrames(2);
        Hold(arrows.down!, 1f);
        Assert.True(load.isDelivered);
        Assert.False(spot.activeSelf);
        Assert.Equal(1, rig.Levels.stageCur);
    }
}
