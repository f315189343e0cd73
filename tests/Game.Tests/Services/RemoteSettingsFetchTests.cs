
/*
 * Checks how remote settings fetched over HTTP are read, filtered, cached and declared final.
 * Fetch sets the server's body, installs a client for its address and runs the app until the
 * settings report loaded; the tests then compare single fields with the sent or the built-in
 * values. The client must be in place before the settings object is added, because adding it
 * starts the load. Several tests also look at the key-value store, where fetched values are kept
 * under the prefix rc_.
 */
namespace Wheelhouse.Tests.Services;

public sealed class RemoteSettingsFetchTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no run or server is shared
    /// between cases.
    /// </summary>
    readonly ServiceRun run = new();
    readonly LocalHttpServer server = new();

    public void Dispose()
    {
        server.Dispose();
        run.Dispose();
    }

    // The local server answers at once; the long default only covers a machine busy with other test runs.
    RemoteConfig Fetch(string body, TimeSpan? timeout = null, int maxBytes = RemoteConfigClient.DefaultMaxBytes)
    {
        server.Body = body;
        RemoteConfigClient.DefaultInstance = new RemoteConfigClient(server.Url, timeout ?? TimeSpan.FromSeconds(20), maxBytes);
        var settings = run.AddRemoteSettings();
        Assert.True(run.RunUntilReal(() => settings.loaded), "the settings never became final");
        return settings;
    }

    [Fact]
    public void A_value_of_the_wrong_form_is_skipped_and_the_other_keys_apply()
    {
        // Three values don't fit: "lots" is no number, 9999999999 is beyond an int and 1e300
        // beyond a float, so 500, 3 and 30 stay. The null values leave their fields alone too, and
        // the unknown key is passed over without an error.
        var rc = Fetch("""{"StartCoin":"lots","GamePlayHP":2,"Ad_WaitMaxTime":4.5,"IdCollapBannerADR":"unit-7","NoSuchSetting":3,"Ad_MaxGamesBetweenFS":9999999999,"Ad_DelayBetweenFS":1e300,"IRC_ADR":null,"NewUserParams":null,"TestFreeGift":null}""");

        Assert.Equal(500, rc.StartCoin);
        Assert.Equal(2, rc.GamePlayHP);
        Assert.Equal(4.5f, rc.Ad_WaitMaxTime);
        Assert.Equal("unit-7", rc.IdCollapBannerADR);
        Assert.Equal(3, rc.Ad_MaxGamesBetweenFS);
        Assert.Equal(30f, rc.Ad_DelayBetweenFS);
        Assert.Equal(("", "", 1), (rc.IRC_ADR, rc.NewUserParams, rc.TestFreeGift));
        Assert.Equal(1, server.Requests);
        Assert.Empty(run.App.Lifecycle.Errors);
    }

    [Fact]
    public void Keys_named_anywhere_in_NewUserParams_are_not_applied()
    {
        // The match is by substring: "GamePlayHPX" contains "GamePlayHP", so that key is held back
        // as well and stays 1. TestFreeGift isn't in the text and takes the sent 0.
        var rc = Fetch("""{"StartCoin":900,"DailyRewardMode":0,"GamePlayHP":2,"NewUserParams":"StartCoin,DailyRewardMode,GamePlayHPX","TestFreeGift":0}""");

        Assert.Equal("StartCoin,DailyRewardMode,GamePlayHPX", rc.NewUserParams);
        Assert.Equal(500, rc.StartCoin);
        Assert.Equal(1, rc.DailyRewardMode);
        Assert.Equal(1, rc.GamePlayHP);
        Assert.Equal(0, rc.TestFreeGift);
    }

    [Theory]
    [InlineData("2", false)]
    [InlineData("1", true)]
    [InlineData("\"1\"", true)]
    [InlineData("true", true)]
    [InlineData("0", false)]
    public void A_remote_bool_is_true_only_for_the_integer_one(string sent, bool expected)
    {
        // The integer 1 may also come quoted or as true. Other numbers don't count as true, so 2
        // gives false.
        var rc = Fetch($$"""{"enableRemoteSync":{{sent}}}""", null);
        Assert.Equal(expected, rc.enableRemoteSync);
    }

    [Theory]
    [InlineData("""{"ShowInterSettings":{"StartLevel":0,"EndStage":0}}""")]
    [InlineData("""{"ShowInterSettings":"{\"StartLevel\":0,\"EndStage\":0}"}""")]
    public void A_settings_key_sets_the_fields_named_by_its_prefix_and_members(string body)
    {
        // The key's part before "Settings" is joined to each member's name: "ShowInter" and
        // "StartLevel" give ShowInterStartLevel. The members may come as an object or as a string
        // holding one. ShowInterButton wasn't sent and keeps its 1.
        var rc = Fetch(body);
        Assert.Equal(0, rc.ShowInterStartLevel);
        Assert.Equal(0, rc.ShowInterEndStage);
        Assert.Equal(1, rc.ShowInterButton);
    }

    [Fact]
    public void A_successful_fetch_is_cached_and_a_later_start_without_a_server_uses_it()
    {
        Fetch("""{"GamePlayHP":2,"IdCollapBannerADR":"unit-7","enableRemoteSync":1}""");
        // With the server gone, the values after the restart have to come from the store.
        server.Dispose();

        run.Restart();
        var rc = run.AddRemoteSettings();
        Assert.True(run.RunUntilReal(() => rc.loaded));
        Assert.Equal(2, rc.GamePlayHP);
        Assert.Equal("unit-7", rc.IdCollapBannerADR);
        Assert.Equal(2, KeyValueStore.Shared.GetInt("rc_GamePlayHP"));
        Assert.Equal(1, KeyValueStore.Shared.GetInt("rc_enableRemoteSync"));
    }

    public static TheoryData<string> Failures => new() { "timeout", "500", "too large", "not json", "not unicode" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_fetch_keeps_the_cached_values_writes_nothing_and_still_finishes(string failure)
    {
        KeyValueStore.Shared.SetInt("rc_GamePlayHP", 2);
        // Writes the cached value to disk first, so that the text read next is complete and any
        // later write shows up as a difference.
        KeyValueStore.Shared.Flush();
        var storeBefore = File.ReadAllText(KeyValueStore.Shared.FilePath);
        var body = """{"GamePlayHP":0,"StartCoin":7}""";
        // The delay of 3 s is far beyond the 0.5 s the client is given below.
        if (failure == "timeout") server.Delay = TimeSpan.FromSeconds(3);
        if (failure == "500") server.Status = 500;
        // This body comes to 430 bytes against the limit of 256.
        if (failure == "too large") body = "{\"GamePlayHP\":0,\"LvDesign\":\"" + new string('x', 400) + "\"}";
        if (failure == "not json") body = "{\"GamePlayHP\":";
        // A lone surrogate escape is correct JSON syntax but can't be turned into text, so the
        // failure comes after parsing.
        if (failure == "not unicode") body = """{"GamePlayHP":0,"LvDesign":"\ud800"}""";

        var rc = Fetch(body, TimeSpan.FromSeconds(0.5), maxBytes: 256);

        // The bodies carry 0 for this key, so a 2 shows that nothing was applied even where the
        // fault comes after it.
        Assert.Equal(2, rc.GamePlayHP);
        Assert.Equal(500, rc.StartCoin);
        Assert.Equal(storeBefore, File.ReadAllText(KeyValueStore.Shared.FilePath));
        // The last condition demands a reason: empty brackets would mean an exception without a
        // message was logged as it stood.
        Assert.Contains(Log.Recent, l => l.Contains("remote settings: fetch from http://127.0.0.1") && l.Contains("keeping cached values") && !l.Contains("failed ()"));
    }

    [Fact]
    public void Without_a_source_the_defaults_stand_and_the_settings_are_final_at_once()
    {
        RemoteConfigClient.DefaultInstance = new RemoteConfigClient(null);
        bool told = false;
        // Subscribed before the settings object exists, since without a source the load ends
        // within a few frames.
        RemoteConfigSDK.onLoaded += () => told = true;
        var rc = run.AddRemoteSettings();

        run.App.RunFrames(3);

        Assert.True(rc.loaded);
        Assert.True(told);
        Assert.Equal(FirebaseStatus.FAILED, FirebaseSDK.firebaseStatus);
        Assert.Equal(1, rc.GamePlayHP);
    }

    [Fact]
    public void The_listeners_are_told_once_however_often_the_load_ends()
    {
        int told = 0;
        RemoteConfigSDK.onLoaded += () => told++;
        var rc = Fetch("{}");
        // Fetch has already ended the load once; two further ends, one of each outcome, must not
        // tell the listeners again.
        rc.EndLoad(true);
        rc.EndLoad(false);
        Assert.Equal(1, told);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/config.json")]
    [InlineData("file:///etc/passwd")]
    public void Only_web_addresses_and_plain_file_paths_are_fetched(string source)
    {
        var (web, file, error) = TextFetch.Classify(source);
        Assert.Null(web);
        Assert.Null(file);
        Assert.NotNull(error);
    }
}
