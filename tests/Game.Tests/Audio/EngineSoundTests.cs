
namespace Wheelhouse.Tests.Audio;

public class EngineSoundTests
{
    static AudioSource Hum(NewCarController car) => car.GetComponent<EngineSound>()!.source!;

    [Fact]
    public void Only_the_driven_vehicle_hums_louder_and_higher_on_the_accelerator_and_falls_silent_when_the_level_ends()
    {
        using var rig = new DriveRig("Police", "Truck");
        rig.Seconds(1f);
        var police = Hum(rig.Cars["Police"]);
        Assert.True(police.isPlaying);
        Assert.False(Hum(rig.Cars["Truck"]).isPlaying);
        float idleVolume = police.volume, idlePitch = police.pitch;

        rig.Hold();
        rig.Seconds(3f);
        Assert.True(police.volume > idleVolume + 0.1f, $"volume {police.volume} after idling at {idleVolume}");
        Assert.True(police.pitch > idlePitch, $"pitch {police.pitch} after idling at {idlePitch}");

        Time.timeScale = 0f;
        rig.H.App.RunFrames(60);
        Assert.False(police.isPlaying);
        Time.timeScale = 1f;
        rig.Seconds(1f);
        Assert.True(police.isPlaying);

        rig.Release();
        rig.H.Manager.ChangeStateEnd();
        rig.Seconds(1f);
        Assert.False(police.isPlaying);
    }
}
