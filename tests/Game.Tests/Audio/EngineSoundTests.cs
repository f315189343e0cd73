
/*
 * Checks the engine hum on a drive rig by reading the audio source of each vehicle's EngineSound.
 * A reference volume is taken while driving or idling, one condition is changed, and the rig runs
 * on long enough for the hum to settle before it is compared.
 */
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
        Assert.True(police.volume > idleVolume * 2f, $"volume {police.volume} after idling at {idleVolume}");
        Assert.True(police.pitch > idlePitch, $"pitch {police.pitch} after idling at {idlePitch}");

        Time.timeScale = 0f;
        // Game time stands still at a time scale of zero, so the pause is run as a count of
        // frames.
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

    [Fact]
    public void The_hum_ducks_while_a_prompt_covers_the_wheel_or_the_wheel_is_put_away_and_comes_back_after()
    {
        using var rig = new DriveRig("Police");
        // The wheel's own picture catches the pointer over its centre; that is not a cover.
        rig.Wheel.sceneObject.AddComponent<Image>();
        rig.Seconds(1f);
        var hum = Hum(rig.Cars["Police"]);
        float driving = hum.volume;

        var prompt = new SceneObject("Prompt", ui: true);
        // Sorted at 10 and filled by a stretched image, the prompt lies above the wheel and
        // catches the pointer there.
        prompt.AddComponent<Canvas>(c => c.sortingOrder = 10);
        var dim = new SceneObject("Dim", prompt.transform, ui: true);
        dim.rectTransform!.Stretch();
        dim.AddComponent<Image>();
        rig.Seconds(1.5f);
        Assert.True(hum.isPlaying);
        Assert.Equal(driving * EngineSound.DuckedShare, hum.volume, 3);

        SceneObject.Destroy(prompt);
        rig.Seconds(1.5f);
        Assert.Equal(driving, hum.volume, 3);

        // The prompt is gone and the volume is back by now, so the missing wheel alone must bring
        // the hum down to the same share.
        rig.Wheel.sceneObject.SetActive(false);
        rig.Seconds(1.5f);
        Assert.Equal(driving * EngineSound.DuckedShare, hum.volume, 3);
    }
}
