
/*
 * Makes numbered levels loadable as assets: Register sets up the piece sources and ties the
 * "Level/" prefix to Load. Load reads and checks the file at once, but building waits in the
 * Prefab's callback, which runs LevelBuilder on the root it is given.
 */
namespace Wheelhouse.Content.Levels;

/// <summary>Serves "Level/{n}" from content/levels/level-{n}.json; a bad file logs one line and counts as missing.</summary>
public static class LevelPieces
{
    public static void Register()
    {
        PropPieces.Register();
        TownPieces.Register();
        Bystanders.Register();
        Assets.RegisterPrefix("Level/", Load);
    }

    public static string FileOf(int level) => Assets.DataPath(Path.Combine("levels", $"level-{level}.json"));

    static Prefab? Load(string path)
    {
        // NumberStyles.None admits digits only, so "Level/+1" and "Level/ 1" are refused, as is
        // "Level/0".
        if (!int.TryParse(path.AsSpan("Level/".Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) || n < 1)
            return null;
        var file = FileOf(n);
        if (!File.Exists(file)) return null;
        LevelFile level;
        try { level = LevelReader.Read(Path.GetFileName(file), File.ReadAllText(file)); }
        catch (LevelFormatException e)
        {
            Log.Error(e.Message);
            return null;
        }
        catch (IOException e)
        {
            Log.Error($"{Path.GetFileName(file)}: cannot be read: {e.Message}");
            return null;
        }
        return new Prefab(path, root => LevelBuilder.Build(root, level));
    }
}
