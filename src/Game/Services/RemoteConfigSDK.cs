/*
 * Fills the public settings fields of a derived object and signals when their values are final.
 * With sync on, InitRemoteConfig lays the device cache over the built-in values, waits for the
 * Firebase status, then fetches, activates, merges and saves. Success, failure and a missing
 * service check all end in EndLoad, which sets loaded and calls the waiting listeners. Fields are
 * found by reflection, and their names serve both as remote keys and, behind a prefix, as cache
 * keys.
 */
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Wheelhouse.Services;

/// <summary>
/// The settings object's fetch side. Three layers fill the fields: their built-in values, the device cache of the last
/// successful fetch ("rc_" + field name), then a fresh fetch. Every service answer is brought back to the main thread
/// before it touches a field.
/// </summary>
public abstract class RemoteConfigSDK : Behaviour
{
    /// <summary>Listeners told once, when the settings of this run become final.</summary>
    public static event Action? onLoaded
    {
        // Listeners live in the current ServiceRegistry, not in a static field, so each registry
        // has its own. One added here after loading has ended is not called for that load;
        // WhenLoaded covers that case.
        add => Listeners.onLoaded += value;
        remove => Listeners.onLoaded -= value;
    }

    sealed class LoadListeners { public Action? onLoaded; }

    static LoadListeners Listeners => ServiceRegistry.Current.Get<LoadListeners>();

    public RemoteConfigClient? FbRemoteConfigInstance;
    /// <summary>
    /// StartCoin is cached as rc_StartCoin; changing this prefix or a field's name leaves the old
    /// cached value unread.
    /// </summary>
    public static readonly string prefix = "rc_";

    /// <summary>True once the settings are final for this run.</summary>
    public bool loaded { get; private set; }

    /// <summary>
    /// When false, InitRemoteConfig reads neither the cache nor the service, and the fields keep
    /// the values they have.
    /// </summary>
    public bool enableRemoteSync = true;
    public string IronSourceSegment = "";
    public string NewUserParams = "";
    public int ForceUpdate;

    /// <summary>
    /// Shared by all instances, so SettingFields touches it only under its lock.
    /// </summary>
    static readonly Dictionary<Type, FieldInfo[]> settingFields = new();

    public bool IsLoaded() => loaded;

    /// <summary>
    /// Only reopens the flag: fields and listeners stay, and the next EndLoad calls whoever has
    /// subscribed by then.
    /// </summary>
    public void Reset() => loaded = false;

    /// <summary>Runs <paramref name="listener"/> when the settings are final, at once if they already are.</summary>
    public void WhenLoaded(Action listener)
    {
        if (loaded) listener();
        else onLoaded += listener;
    }

    /// <summary>Marks the settings final and tells the listeners, once per run.</summary>
    public virtual void EndLoad(bool isNew)
    {
        if (!loaded)
        {
            // The list is emptied and loaded is set before the call, so a listener that calls
            // WhenLoaded runs at once instead of joining a list already taken, and one that calls
            // EndLoad sets off no second round.
            var listeners = Listeners.onLoaded;
            Listeners.onLoaded = null;
            loaded = true;
            listeners?.Invoke();
        }
        loaded = true;
    }

    public void InitRemoteConfig()
    {
        loaded = false;
        if (!enableRemoteSync)
        {
            // Ends the load after this call has returned, so listeners added in the meantime are
            // still told.
            StartRoutine(EndLoadLater(0.1f));
            return;
        }
        // The cache goes in before the service is asked, so a failed fetch leaves the last saved
        // settings in the fields.
        LoadFromPrefs();
        // READY and FAILED are settled states and go on at once; any other status waits for
        // onInitialized to call LoadRemoteConfig.
        var check = FirebaseSDK.instance;
        if (check == null)
        {
            Log.Warn("remote settings: no service check in the scene; using cached and built-in values");
            EndLoad(false);
        }
        else if (FirebaseSDK.firebaseStatus is FirebaseStatus.READY or FirebaseStatus.FAILED)
            LoadRemoteConfig(FirebaseSDK.firebaseStatus == FirebaseStatus.READY);
        else
            check.onInitialized += LoadRemoteConfig;
    }

    System.Collections.IEnumerator EndLoadLater(float seconds)
    {
        yield return Wait.Seconds(seconds);
        EndLoad(false);
    }

    public void LoadRemoteConfig(bool firebaseReady)
    {
        FbRemoteConfigInstance = RemoteConfigClient.DefaultInstance;
        if (firebaseReady) FetchDataAsync();
        else EndLoad(false);
    }

    void FetchDataAsync()
    {
        var client = FbRemoteConfigInstance!;
        var main = MainThreadDispatcher.For(App.Current);
        var settings = client.ConfigSettings;
        settings.MinimumFetchInterval = TimeSpan.Zero;
        // Each step starts only when the one before has come back: the interval must be set before
        // the fetch, and the fetched values activated before FetchComplete reads them.
        main.Then(client.SetConfigSettingsAsync(settings), _ =>
            main.Then(client.FetchAsync(), _ =>
                main.Then(client.ActivateAsync(), _ =>
                {
                    // The object may have been destroyed while the service was answering.
                    if (!IsDestroyed) FetchComplete(client);
                })));
    }

    void FetchComplete(RemoteConfigClient client)
    {
        bool success = client.LastFetchStatus == LastFetchStatus.Success;
        if (success)
        {
            // Merging and saving come before EndLoad, so listeners see the new values. A failed
            // fetch skips both and leaves fields and cache as they were.
            MergeAllKeys();
            SaveToPrefs();
        }
        else
            Log.Warn($"remote settings: fetch from {client.DescribeSource()} failed ({client.LastFetchError}); keeping cached values");
        EndLoad(success);
    }

    /// <summary>Applies the fetched keys to the fields of the same name, except those listed in <see cref="NewUserParams"/>.</summary>
    public void MergeAllKeys()
    {
        var values = FbRemoteConfigInstance?.AllValues ?? [];
        // A separate first pass, because NewUserParams decides which keys the second pass skips,
        // wherever it stands among the values.
        foreach (var (key, value) in values)
            if (key == nameof(NewUserParams) && !value.IsNull) NewUserParams = value.StringValue;

        var applied = new List<string>();
        foreach (var (key, value) in values)
        {
            if (IsSkipUpdate(key)) continue;
            // A key with "Settings" in its name carries a JSON object of several fields, and the
            // rest of the key is their prefix: Ad_Settings with {"WaitMaxTime": 12} sets
            // Ad_WaitMaxTime to 12. Bad JSON costs only that key.
            if (key.Contains("Settings", StringComparison.Ordinal))
            {
                List<KeyValuePair<string, RemoteValue>> members;
                try
                {
                    using var doc = JsonDocument.Parse(value.StringValue);
                    if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not a JSON object");
                    members = RemoteValue.Members(doc.RootElement);
                }
                catch (JsonException e)
                {
                    Log.Warn($"remote settings: '{OneLine(key)}' is not a JSON object ({RemoteConfigClient.Describe(e)}); skipped");
                    continue;
                }
                applied.AddRange(MergePreKeys(members, key.Replace("Settings", "", StringComparison.Ordinal)));
            }
            else if (TryApply(key, value)) applied.Add(key);
        }
        Log.Info($"remote settings: applied {applied.Count} keys" + (applied.Count > 0 ? ": " + string.Join(", ", applied) : ""));
    }

    /// <summary>Applies each member as the field <paramref name="pre"/> + member name; returns the fields set.</summary>
    public List<string> MergePreKeys(IEnumerable<KeyValuePair<string, RemoteValue>> jsonDict, string pre)
    {
        var applied = new List<string>();
        foreach (var (name, value) in jsonDict)
        {
            var field = pre + name;
            if (IsSkipUpdate(field)) continue;
            if (TryApply(field, value)) applied.Add(field);
        }
        return applied;
    }

    /// <summary>A remote key as log text: control characters escaped, so the key cannot break or forge log lines.</summary>
    static string OneLine(string key) => JsonEncodedText.Encode(key, JavaScriptEncoder.UnsafeRelaxedJsonEscaping).ToString();

    /// <summary>
    /// A case-sensitive substring search with no separators: "StartCoin,atkPrice" holds back both
    /// fields, and listing Max_BannerAdUnitId_IOS holds back Max_BannerAdUnitId too. An empty list
    /// skips nothing.
    /// </summary>
    public bool IsSkipUpdate(string key) => !string.IsNullOrEmpty(NewUserParams) && NewUserParams.Contains(key, StringComparison.Ordinal);

    bool TryApply(string name, RemoteValue value)
    {
        // Unknown names and null values are passed over without a log line; only a value that
        // fails to convert gets a warning.
        var field = Array.Find(SettingFields(), f => f.Name == name);
        if (field == null || value.IsNull) return false;
        try
        {
            // The boxed value must match the field's type for SetValue. An int is range-checked,
            // so 3000000000 throws and the field keeps its value; a bool is true only for 1.
            object converted = field.FieldType == typeof(string) ? value.StringValue
                : field.FieldType == typeof(float) ? FiniteFloat(value.DoubleValue)
                : field.FieldType == typeof(int) ? checked((int)value.LongValue)
                : value.LongValue == 1;
            field.SetValue(this, converted);
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Log.Warn($"remote settings: '{name}' has a value of the wrong form ({e.Message}); skipped");
            return false;
        }
    }

    /// <summary>
    /// A double such as 1e39 becomes infinity when cast to float, so it is refused here, as is NaN.
    /// </summary>
    static float FiniteFloat(double d) =>
        float.IsFinite((float)d) ? (float)d : throw new OverflowException($"{d} is out of range for a float");

    public void LoadFromPrefs()
    {
        var store = KeyValueStore.Shared;
        foreach (var f in SettingFields())
        {
            var key = prefix + f.Name;
            // The value in hand selects the type and is also the fallback, so a field with no
            // cached entry stays unchanged. Bools are stored as 1 or 0.
            switch (f.GetValue(this))
            {
                case string s: f.SetValue(this, store.GetString(key, s)); break;
                case float x: f.SetValue(this, store.GetFloat(key, x)); break;
                case int i: f.SetValue(this, store.GetInt(key, i)); break;
                case bool b: f.SetValue(this, store.GetInt(key, b ? 1 : 0) == 1); break;
            }
        }
    }

    public void SaveToPrefs()
    {
        var store = KeyValueStore.Shared;
        // Stores every settings field, fetched or not, so later runs start from these values
        // rather than the built-in ones. A null string matches no case and is not written.
        foreach (var f in SettingFields())
        {
            var key = prefix + f.Name;
            switch (f.GetValue(this))
            {
                case string s: store.SetString(key, s); break;
                case float x: store.SetFloat(key, x); break;
                case int i: store.SetInt(key, i); break;
                case bool b: store.SetInt(key, b ? 1 : 0); break;
            }
        }
        store.Flush();
    }

    /// <summary>The public string, float, int and bool fields: the settings object's own in declaration order, then these.</summary>
    FieldInfo[] SettingFields()
    {
        var type = GetType();
        lock (settingFields)
        {
            if (settingFields.TryGetValue(type, out var cached)) return cached;
            var chain = new List<Type>();
            // Walks from the concrete class up to this one and stops before Behaviour, whose
            // fields are not settings. DeclaredOnly then lists each class's fields once, the
            // derived class's first.
            for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType) chain.Add(t);
            var list = new List<FieldInfo>();
            foreach (var t in chain)
                list.AddRange(t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                    .Where(f => !f.IsInitOnly && (f.FieldType == typeof(string) || f.FieldType == typeof(float) || f.FieldType == typeof(int) || f.FieldType == typeof(bool)))
                    .OrderBy(f => f.MetadataToken));
            return settingFields[type] = list.ToArray();
        }
    }
}
