namespace Wheelhouse.Engine.ContentRegistry;

/// <summary>
/// Content pieces by path ("Level/3", "GameUI/UIWin", "Sounds/Sfx/ClickBtn"). Code builders and file loaders
/// register here; a load builds the piece once and keeps it until released. A path nobody provides
/// gives null and one log line.
/// </summary>
public static class Assets
{
    /// <summary>One app's registrations and loaded pieces.</summary>
    sealed class Pieces
    {
        public readonly Dictionary<string, Func<object?>> factories = new(StringComparer.Ordinal);
        public readonly Dictionary<string, object?> cache = new(StringComparer.Ordinal);
        public readonly List<(string prefix, Func<string, object?> load)> prefixLoaders = new();
        public readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
        public readonly HashSet<string> resident = new(StringComparer.Ordinal);
        public string contentRoot = Path.Combine(AppContext.BaseDirectory, "content");
    }

    static Pieces Current => ServiceRegistry.Current.Get<Pieces>();
    static Dictionary<string, Func<object?>> factories => Current.factories;
    static Dictionary<string, object?> cache => Current.cache;
    static List<(string prefix, Func<string, object?> load)> prefixLoaders => Current.prefixLoaders;
    static HashSet<string> reportedMissing => Current.reportedMissing;
    static HashSet<string> resident => Current.resident;

    /// <summary>Folder of data files ("content" next to the program unless set).</summary>
    public static string ContentRoot
    {
        get => Current.contentRoot;
        set => Current.contentRoot = value;
    }

    /// <summary>Serves <paramref name="path"/> from <paramref name="factory"/>; a <paramref name="resident"/> piece, once loaded, stays loaded through <see cref="UnloadUnused"/>.</summary>
    public static void Register(string path, Func<object?> factory, bool resident = false)
    {
        factories[path] = factory;
        cache.Remove(path);
        if (resident) Assets.resident.Add(path);
        else Assets.resident.Remove(path);
    }

    public static void RegisterPrefab(string path, Action<SceneObject> build) => Register(path, () => new Prefab(path, build));

    /// <summary>Serves every path under <paramref name="prefix"/> with one loader (for example all levels from their files).</summary>
    public static void RegisterPrefix(string prefix, Func<string, object?> load) => prefixLoaders.Add((prefix, load));

    public static bool Exists(string path)
    {
        if (factories.ContainsKey(path)) return true;
        foreach (var (prefix, load) in prefixLoaders)
            if (path.StartsWith(prefix, StringComparison.Ordinal) && Load<object>(path, quiet: true) != null) return true;
        return false;
    }

    public static T? Load<T>(string path) where T : class => Load<T>(path, quiet: false);

    static T? Load<T>(string path, bool quiet) where T : class
    {
        if (!cache.TryGetValue(path, out var piece))
        {
            piece = Create(path);
            if (piece != null) cache[path] = piece;
        }
        if (piece is T typed) return typed;
        if (!quiet && reportedMissing.Add(path + "|" + typeof(T).Name))
            Log.Warn(piece == null ? $"content not found: {path}" : $"content '{path}' is a {piece.GetType().Name}, not a {typeof(T).Name}");
        return null;
    }

    static object? Create(string path)
    {
        try
        {
            if (factories.TryGetValue(path, out var f)) return f();
            foreach (var (prefix, load) in prefixLoaders)
                if (path.StartsWith(prefix, StringComparison.Ordinal))
                {
                    var piece = load(path);
                    if (piece != null) return piece;
                }
        }
        catch (Exception e)
        {
            Log.Error($"content '{path}' failed to load: {e.Message}");
        }
        return null;
    }

    /// <summary>Places a new copy of a scene-object piece under <paramref name="parent"/>; null when the path has none.</summary>
    public static SceneObject? Instantiate(string path, Transform? parent = null) => Load<Prefab>(path)?.Instantiate(parent);

    /// <summary>Builds copies of a scene-object piece ahead for later placements under <paramref name="parent"/> (see <see cref="Prefab.Prepare"/>).</summary>
    public static IReadOnlyList<SceneObject> Prepare(string path, Transform? parent = null, int count = 1) =>
        Load<Prefab>(path)?.Prepare(parent, count) ?? [];

    /// <summary>Keeps copies of a scene-object piece across scene loads for placements under <paramref name="parent"/> (see <see cref="Prefab.Keep"/>).</summary>
    public static IReadOnlyList<SceneObject> Keep(string path, Transform parent, int count = 1) =>
        Load<Prefab>(path)?.Keep(parent, count) ?? [];

    /// <summary>Forgets the loaded copy of one piece; the next load builds it again.</summary>
    public static void Release(string path) => cache.Remove(path);

    /// <summary>Forgets every loaded piece but the resident ones and those with copies built ahead waiting to be placed.</summary>
    public static void UnloadUnused()
    {
        foreach (var (path, piece) in cache)
            if (!resident.Contains(path) && !(piece is Prefab p && p.HasPrepared)) cache.Remove(path);
    }

    /// <summary>Drops every registration and loaded piece.</summary>
    public static void Clear() => ServiceRegistry.Current.Set<Pieces>(null);

    public static string DataPath(string relative) => Path.Combine(ContentRoot, relative);
}
