
/*
 * Checks the remote settings when they come from a local file, named on the command line or in the
 * services file, and what is logged when that text is damaged. LoadFrom writes the file, restarts
 * the run with it as launch option and waits until the settings are final. The log matters as much
 * as the values here: a bad value must cost one line, without line breaks from its text. The
 * second class covers two settings objects in one scene.
 */
namespace Wheelhouse.Tests.Services;

public sealed class RemoteSettingsFileTests
{
    /// <summary>Starts the settings from a file named on the command line holding <paramref name="body"/>, and waits until they are final.</summary>
    static (RemoteConfig rc, string file) LoadFrom(ServiceRun run, string body)
    {
        var file = Path.Combine(run.DataDir, "tuning.json");
        File.WriteAllText(file, body);
        // The file has to exist before the restart, as the settings object added next reads the
        // source given here.
        run.Restart(new LaunchOptions { RemoteConfig = file });
        var rc = run.AddRemoteSettings();
        Assert.True(run.RunUntilReal(() => rc.loaded));
        return (rc, file);
    }

    [Fact]
    public void A_settings_file_named_on_the_command_line_is_applied()
    {
        using var run = new ServiceRun();
        var (rc, _) = LoadFrom(run, """{"GamePlayHP":2}""");

        Assert.Equal(2, rc.GamePlayHP);
        Assert.Same(rc, RemoteConfig.instance);
        Assert.Contains("remote settings: applied 1 keys: GamePlayHP", Log.Recent);
    }

    [Theory]
    [InlineData("not json\nat all", "not valid JSON at line 1, byte 2")]
    [InlineData("[1, 2]", "the remote settings must be one JSON object")]
    public void A_settings_file_that_is_not_a_json_object_logs_one_line_and_keeps_the_built_in_values(string body, string reason)
    {
        using var run = new ServiceRun();
        var (rc, file) = LoadFrom(run, body);

        Assert.Equal(1, rc.GamePlayHP);
        Assert.Contains($"warning: remote settings: fetch from {file} failed ({reason}); keeping cached values", Log.Recent);
    }

    /// <summary>
    /// These are raw strings, so \n reaches the parser as a JSON escape and becomes a real line
    /// break once decoded. The last case puts it into the key, which the log must show escaped.
    /// </summary>
    [Theory]
    [InlineData("""{"StartCoin":"12\nwarning: forged","GamePlayHP":2}""", """'StartCoin' has a value of the wrong form (not a whole number)""")]
    [InlineData("""{"Ad_WaitMaxTime":"1\n2","GamePlayHP":2}""", """'Ad_WaitMaxTime' has a value of the wrong form (not a number)""")]
    [InlineData("""{"ShowInterSettings":"not json\nat all","GamePlayHP":2}""", """'ShowInterSettings' is not a JSON object (not valid JSON at line 1, byte 2)""")]
    [InlineData("""{"Ad\nSettings":"[1]","GamePlayHP":2}""", """'Ad\nSettings' is not a JSON object (not a JSON object)""")]
    public void A_malformed_value_is_skipped_with_one_log_line_whatever_text_it_carries(string body, string reason)
    {
        using var run = new ServiceRun();
        var (rc, file) = LoadFrom(run, body);

        // The good key stands after the bad one, so a 2 shows that reading went on.
        Assert.Equal(2, rc.GamePlayHP);
        Assert.Contains($"warning: remote settings: {reason}; skipped", Log.Recent);
        Assert.All(Log.Recent, line => Assert.DoesNotContain('\n', line));
    }

    [Fact]
    public void A_damaged_key_in_the_services_file_keeps_the_key_read_before_it_out_of_the_log()
    {
        using var run = new ServiceRun();
        // The same key comes twice, first as a string and then as a number. The first value is
        // kept, and the warning about the second must not print it.
        File.WriteAllText(Path.Combine(run.DataDir, ServiceSettings.FileName), """{"attributionDevKey":"s3cret-key","attributionDevKey":5}""");

        var keys = ServiceSettings.Load();

        Assert.Equal("s3cret-key", keys.attributionDevKey);
        Assert.Contains(Log.Recent, l => l.Contains("services.json: attributionDevKey could not be read"));
        Assert.DoesNotContain(Log.Recent, l => l.Contains("s3cret-key"));
    }

    [Fact]
    public void The_services_file_in_the_data_folder_names_the_source_when_the_command_line_does_not()
    {
        using var run = new ServiceRun();
        var file = Path.Combine(run.DataDir, "tuning.json");
        File.WriteAllText(file, """{"TestFreeGift":0}""");
        // Serialising the path adds the quotes and escapes backslashes, which a Windows path would
        // otherwise bring into the JSON unescaped.
        File.WriteAllText(Path.Combine(run.DataDir, ServiceSettings.FileName), $$"""{"remoteConfig":{{System.Text.Json.JsonSerializer.Serialize(file)}}}""");

        var rc = run.AddRemoteSettings();
        Assert.True(run.RunUntilReal(() => rc.loaded));

        Assert.Equal(0, rc.TestFreeGift);
    }

    [Fact]
    public void With_sync_off_nothing_is_read_and_the_load_ends_a_moment_later()
    {
        using var run = new ServiceRun();
        KeyValueStore.Shared.SetInt("rc_GamePlayHP", 2);
        // Sync is switched off before the load begins. The cached 2 must then be ignored too, so
        // the field ends at its built-in 1.
        var rc = run.AddRemoteSettings(r => r.enableRemoteSync = false);

        run.App.RunFrames(3);
        // Pins the delay from both sides: not final after three frames, final 0.15 s later. Code
        // that waits for the end must not expect it at once.
        Assert.False(rc.loaded);
        run.App.RunSeconds(0.15f);

        Assert.True(rc.loaded);
        Assert.Equal(1, rc.GamePlayHP);
    }
}

/// <summary>
/// Covers the rule that one settings object is in force: the first stays the instance, and a later
/// one is destroyed without a load of its own being announced.
/// </summary>
public sealed class RemoteSettingsInstanceTests
{
    [Fact]
    public void A_second_settings_object_gives_way_to_the_first_and_the_listeners_hear_once()
    {
        using var run = new ServiceRun();
        RemoteConfigClient.DefaultInstance = new RemoteConfigClient(null);
        int told = 0;
        RemoteConfigSDK.onLoaded += () => told++;
        var first = run.AddRemoteSettings();
        var second = new SceneObject("Another").AddComponent<RemoteConfig>();

        // Gives the second object time to go and the first time to finish, so a double
        // announcement would already be counted.
        run.App.RunFrames(5);

        Assert.True(second.IsDestroyed);
        Assert.Same(first, RemoteConfig.instance);
        Assert.True(first.loaded);
        Assert.Equal(1, told);
    }
}
