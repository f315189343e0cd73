
namespace Wheelhouse.Services.Platform;

/// <summary>
/// The operator's settings for the outside services, from "services.json" in the data folder. Every member is
/// optional; the file never ships with the game, so no address or key is built in.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";

    /// <summary>Where the remote settings come from: an http(s) address or a file path. --remote-config wins over it.</summary>
    public string remoteConfig = "";
    /// <summary>The attribution account's developer key.</summary>
    public string attributionDevKey = "";
    /// <summary>The application's identifier at the attribution service.</summary>
    public string attributionAppId = "";

    /// <summary>The settings of this run, read once (so a damaged file is reported once).</summary>
    public static ServiceSettings Load() => ServiceRegistry.Current.Get(Read);

    static ServiceSettings Read()
    {
        var settings = new ServiceSettings();
        var path = DataFolder.File(FileName);
        if (!File.Exists(path)) return settings;
        try
        {
            var damaged = JsonRecord.Overwrite(File.ReadAllText(path), settings);
            // Member names only: the values are keys.
            if (damaged.Count > 0) Log.Warn($"{FileName}: {JsonRecord.Describe(damaged)} could not be read; those settings keep their defaults");
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{FileName} could not be read ({e.Message}); the services use their defaults");
        }
        return settings;
    }
}
