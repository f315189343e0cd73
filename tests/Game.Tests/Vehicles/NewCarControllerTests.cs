/*
 * Covers how a vehicle drives and how it loses hit points. The driving tests hold or release the
 * rig's control, set the wheel angle, let physics run for some steps or seconds, then read speed
 * in mph, position and heading. Most hit tests skip physics and call HitStarted and HitEnded with
 * a made-up collision, so the time between contacts is exact; the last two drive into a real wall
 * to join both halves. GamePlayHP selects the hit point mode and is set before the first hit.
 */
using System.Numerics;

namespace Wheelhouse.Tests.Vehicles;

public class NewCarControllerTests
{
    /// <summary>
    /// Drops the height, so a body settling on its wheels does not count as having driven.
    /// </summary>
    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    [Fact]
    public void OnlyTheStageVehicleMovesAndNoneWhileTheNameIsEmpty()
    {
        using var rig = new DriveRig("Police", "Taxi");
        var police = rig.Cars["Police"]; var taxi = rig.Cars["Taxi"];
        var taxiStart = Flat(taxi.transform.position);
        rig.Hold();
        rig.Seconds(2f);
        Assert.True(police.CurrentSpeed > 10f, $"the stage vehicle drives ({police.CurrentSpeed} mph)");
        Assert.True(Vector2.Distance(taxiStart, Flat(taxi.transform.position)) < 0.05f);

        // The control is still held, so only the empty name can stop the car. At 10 mph it would
        // cover about 4.5 metres in the second that follows, far over the 0.3 allowed.
        LevelManager.StagecurrentVehicle = "";
        var held = Flat(police.transform.position);
        rig.Seconds(1f);
        Assert.True(Vector2.Distance(held, Flat(police.transform.position)) < 0.3f);
        Assert.True(police.CurrentSpeed < 1f);
    }

    [Fact]
    public void HoldingDrivesAtTheCapAndLettingGoStopsWithinAStep()
    {
        using var rig = new DriveRig("Police");
        var car = rig.Cars["Police"];
        rig.Hold();
        rig.Seconds(3f);
        // The cap lies near 20 mph; three seconds are enough to reach it.
        Assert.InRange(car.CurrentSpeed, 17f, 20.5f);
        // The dot product tells the direction of travel: positive is forward, negative is
        // backward.
        Assert.True(Vector3.Dot(car.getRigidbody().velocity, car.transform.forward) > 0f);
        rig.Release();
        // Two steps leave no room for coasting, so letting go has to stop the car actively.
        rig.Steps(2);
        Assert.True(car.CurrentSpeed < 1f, $"stopped ({car.CurrentSpeed} mph)");
    }

    [Fact]
    public void ReverseBrakesWhileRollingForwardThenDrivesBackwards()
    {
        using var rig = new DriveRig("Police");
        var car = rig.Cars["Police"];
        rig.Hold();
        rig.Seconds(3f);
        // The control stays held across the switch, so the same hold first has to slow the car.
        rig.Wheel.ToggleDirection();
        rig.Steps(5);
        Assert.True(car.CurrentSpeed < 20f);
        // Waits up to four seconds, because the forward speed must be gone before the car can move
        // backwards.
        Assert.True(rig.H.App.RunUntil(() => Vector3.Dot(car.getRigidbody().velocity, car.transform.forward) < -2f, 4f), "drives backwards");
        Assert.False(NewCarController.isUP);
    }

    [Theory]
    [InlineData(false)] // pulled at a standstill
    [InlineData(true)]  // pulled while driving, then the wheel let go
    public void AReleasedHandbrakeLetsTheCarDriveOn(bool driving)
    {
        using var rig = new DriveRig("Police");
        var car = rig.Cars["Police"];
        rig.Seconds(0.5f);
        if (driving) { rig.Hold(); rig.Seconds(2f); }
        rig.H.Platform.Queue(s => s.SetKey(Key.Space, true));
        rig.Seconds(0.5f);
        // Runs in both cases, so the handbrake is always let go with the drive control released
        // and driving must start from a fresh hold.
        rig.Release();
        rig.Seconds(0.5f);
        Assert.True(car.CurrentSpeed < 1f, $"stands ({car.CurrentSpeed} mph)");
        rig.H.Platform.Queue(s => s.SetKey(Key.Space, false));
        rig.Hold();
        var from = Flat(car.transform.position);
        rig.Seconds(2f);
        // Two seconds at the 20 mph cap would give about 18 metres, so 5 leaves room for pulling
        // away but not for a brake that still holds.
        Assert.True(Vector2.Distance(from, Flat(car.transform.position)) > 5f, $"drives on ({car.CurrentSpeed} mph)");
    }

    [Fact]
    public void TheWheelTurnsTheCarAndTheArrowInReverseStopsAt115Degrees()
    {
        using var rig = new DriveRig("Police");
        var car = rig.Cars["Police"];
        rig.Hold();
        rig.Wheel.wheelAngle = 100f;
        rig.Seconds(3f);
        // DeltaAngle keeps the sign, so a turn to the left would come out negative and fail.
        Assert.InRange(EulerMath.DeltaAngle(0f, car.transform.eulerAngles.Y), 20f, 180f);
        Assert.Equal(100f, EulerMath.DeltaAngle(0f, car.linevolangUp!.transform.localEulerAngles.Y), 2);

        rig.Wheel.ToggleDirection();
        rig.Wheel.wheelAngle = 140f;
        rig.Steps(2);
        // In reverse the arrow points the opposite way and is limited: 140 on the wheel gives
        // -115.
        Assert.Equal(-115f, EulerMath.DeltaAngle(0f, car.linevolangDown!.transform.localEulerAngles.Y), 2);
    }

    /// <summary>
    /// Rear wheels must swing opposite to front ones for the same turn. Both signs are tried, and
    /// the 10 degree minimum keeps mere drift from passing.
    /// </summary>
    [Theory]
    [InlineData(100f)]
    [InlineData(-100f)]
    public void TheForkliftSteeredByItsRearWheelsTurnsTheWayTheWheelIsTurned(float wheelAngle)
    {
        using var rig = new DriveRig("Forklift");
        var car = rig.Cars["Forklift"];
        rig.Hold();
        rig.Wheel.wheelAngle = wheelAngle;
        rig.Seconds(3f);
        float yaw = EulerMath.DeltaAngle(0f, car.transform.eulerAngles.Y);
        Assert.True(MathF.Sign(yaw) == MathF.Sign(wheelAngle) && MathF.Abs(yaw) > 10f, $"turned {yaw:F1} degrees");
    }

    [Fact]
    public void SteerHelperWaitsWhileAWheelIsOffTheGround()
    {
        using var rig = new DriveRig("Police");
        var car = rig.Cars["Police"];
        car.transform.position = new Vector3(0f, 20f, 0f);
        // The body is moved along with the transform so that physics also starts from the new
        // height, with every wheel in the air.
        car.getRigidbody().position = new Vector3(0f, 20f, 0f);
        // A marker value: it survives only if the steer helper returns before storing the current
        // heading.
        car.m_OldRotation = 7f;
        rig.Hold();
        rig.Steps(3);
        Assert.Equal(7f, car.m_OldRotation);
    }

    /// <summary>
    /// Builds a contact without physics. The object must have a BoxCollider; the relative velocity
    /// is zero, so the tests using it do not depend on impact speed.
    /// </summary>
    static Collision HitOn(SceneObject wall) => new(wall.GetComponent<BoxCollider>()!, [new ContactPoint(wall.transform.position, Vector3.UnitZ, 0f)], Vector3.Zero);

    [Fact]
    public void WithOneHitPointModeTheThirdSeparateHitWrecks()
    {
        using var rig = new DriveRig("Police");
        RemoteConfig.instance.GamePlayHP = 1;
        var car = rig.Cars["Police"];
        var bar = new SceneObject("Bar", ui: true).AddComponent<Image>();
        car.m_HP = bar;
        var hit = HitOn(rig.Wall);
        // The bar shows hit points out of 3: 2, 1 and 0 left.
        float[] fills = [2f / 3f, 1f / 3f, 0f];
        for (int i = 0; i < 3; i++)
        {
            // A second contact begun while the first lasts (a long scrape) costs nothing more.
            car.HitStarted(hit);
            car.HitStarted(hit);
            Assert.Equal(fills[i], bar.fillAmount, 4);
            // Two contacts began, so two must end before the pause counts as time away from the
            // wall.
            car.HitEnded(hit);
            car.HitEnded(hit);
            // Slightly longer than the gap that joins touches into one scrape, so the next round
            // is a new hit.
            rig.Seconds(NewCarController.ScrapeGap + 0.1f);
        }
        Assert.Equal(0, car.HP);
        Assert.False(car.m_activeObject!.activeSelf);
        Assert.True(car.m_dieObject!.activeSelf);
        Assert.False(car.m_box!.enabled);
        Assert.Equal(GameStates.Revive, rig.H.Manager.State);

        Assert.True(car.m_vfx_die!.activeSelf);

        // Has to undo the whole wreck: points, bar, body, collider and effect.
        car.ResetHP();
        Assert.Equal((3, 1f), (car.HP, bar.fillAmount));
        Assert.True(car.m_activeObject.activeSelf);
        Assert.True(car.m_box.enabled);
        Assert.False(car.m_vfx_die.activeSelf);
    }

    /// <summary>
    /// Contact scripts against one wall: "+" a contact begins, "-" one ends, a number is physics steps in between.
    /// Sliding along a wall loses it for a few steps, and two parts of the body touch it at once; neither is a second hit.
    /// </summary>
    [Theory]
    [InlineData("+ 1 - 5 +", 2)]
    [InlineData("+ 1 - 45 +", 2)]
    [InlineData("+ + 1 - 2 + 1 - -", 2)]
    [InlineData("+ 1 - 80 +", 1)]
    public void One_scrape_along_a_wall_costs_one_hit_point(string script, int hpLeft)
    {
        using var rig = new DriveRig("Police");
        RemoteConfig.instance.GamePlayHP = 1;
        var car = rig.Cars["Police"];
        var hit = HitOn(rig.Wall);
        // In "+ + 1 - 2 + 1 - -" the number of open contacts runs 2, 1, 2, 1, 0, so the wall is
        // never left and one point is lost. A break of 45 steps still belongs to the same scrape,
        // while 80 steps make a second hit and leave 1.
        foreach (var step in script.Split(' '))
        {
            if (step == "+") car.HitStarted(hit);
            else if (step == "-") car.HitEnded(hit);
            else rig.Steps(int.Parse(step, System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(hpLeft, car.HP);
    }

    [Fact]
    public void A_revived_vehicle_pays_nothing_more_for_the_wall_that_wrecked_it_while_it_backs_away()
    {
        using var rig = new DriveRig("Police");
        RemoteConfig.instance.GamePlayHP = 1;
        var car = rig.Cars["Police"];
        var hit = HitOn(rig.Wall);
        var cone = new SceneObject("Cone");
        cone.AddComponent<BoxCollider>();
        var other = HitOn(cone);
        // One point left, so the next hit wrecks the car.
        car.HP = 1;
        car.HitStarted(hit);
        car.HitEnded(hit); // the body switched off with the wreck leaves the wall
        Assert.Equal(GameStates.Revive, rig.H.Manager.State);

        car.ResetHP();
        rig.Steps(1);
        car.HitStarted(hit); // the body back on, touching the same wall
        car.HitEnded(hit);
        rig.Seconds(0.5f);
        car.HitStarted(hit); // a scrape while backing away
        car.HitEnded(hit);
        // Neither touch of the wrecking wall cost anything after the reset to 3.
        Assert.Equal(3, car.HP);

        car.HitStarted(other); // anything else counts as soon as the body is back
        car.HitEnded(other);
        Assert.Equal(2, car.HP);
        // Once the grace time has passed, the same wall costs a point again.
        rig.Seconds(NewCarController.WreckObstacleGrace);
        car.HitStarted(hit);
        Assert.Equal(1, car.HP);
    }

    /// <summary>
    /// In mode 2 the first hit wrecks the car while HP still reads 3; in mode 0 a hit neither
    /// wrecks nor costs a point.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(0, 3, false)]
    public void OtherHitPointModes(int mode, int hpAfterOne, bool wrecked)
    {
        using var rig = new DriveRig("Police");
        RemoteConfig.instance.GamePlayHP = mode;
        var car = rig.Cars["Police"];
        car.HitStarted(HitOn(rig.Wall));
        Assert.Equal(wrecked, car.m_dieObject!.activeSelf);
        Assert.Equal(mode == 2 ? 3 : hpAfterOne, car.HP);
    }

    [Fact]
    public void TaggedObjectsNeitherHurtNorSound()
    {
        using var rig = new DriveRig("Police");
        RemoteConfig.instance.GamePlayHP = 1;
        var car = rig.Cars["Police"];
        // The untagged wall costs a point in the tests above, so the tag alone makes the
        // difference here.
        rig.Wall.tag = "Human";
        car.HitStarted(HitOn(rig.Wall));
        Assert.Equal(3, car.HP);
        Assert.False(car.isRestHp);
    }

    [Fact]
    public void DrivingIntoAWallCostsAPointOnTheFirstTouch()
    {
        using var rig = new DriveRig("Police");
        RemoteConfig.instance.GamePlayHP = 1;
        var car = rig.Cars["Police"];
        rig.Hold();
        // isRestHp turns true with the hit, which stops the run at the first touch, before a
        // second contact could cost more.
        Assert.True(rig.H.App.RunUntil(() => car.isRestHp, 12f), "the car reaches the wall");
        Assert.Equal(2, car.HP);
        Assert.InRange(car.transform.position.Z, 55f, 58f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BouncingOffTheWallOrPushingOnIntoItIsOneHit(bool letGo)
    {
        using var rig = new DriveRig("Police");
        RemoteConfig.instance.GamePlayHP = 1;
        var car = rig.Cars["Police"];
        rig.Hold();
        Assert.True(rig.H.App.RunUntil(() => car.isRestHp, 12f), "the car reaches the wall");
        // Letting go allows the car to rebound, while holding on keeps pressing it into the wall.
        // Four more seconds of either must leave the 2 points from the first touch.
        if (letGo) rig.Release();
        rig.Seconds(4f);
        Assert.Equal(2, car.HP);
    }
}
