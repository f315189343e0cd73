using System.Globalization;

namespace Wheelhouse.Content.Levels;

/// <summary>
/// The level check (<c>--check-levels</c> and a test): every file of content/levels is a numbered level with no gap
/// before it, reads cleanly, names only things that exist, and can be played: see <see cref="JobCheck"/> and
/// <see cref="RouteCheck"/>. Needs the content registered on the current app.
/// </summary>
public static class LevelCheck
{
    const string Prefix = "level-", Suffix = ".json";

    /// <summary>One line per fault, "file: field: problem"; none when every level is sound.</summary>
    public static IReadOnlyList<string> Run()
    {
        var faults = new LevelFaults();
        var folder = Assets.DataPath("levels");
        var numbers = new SortedSet<int>();
        foreach (var path in Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + Suffix) : [])
        {
            var name = Path.GetFileName(path);
            if (Number(name) is int n) numbers.Add(n);
            else faults.Add(name, $"not a level file name (level-N{Suffix})");
        }
        if (numbers.Count == 0) faults.Add("levels", $"no level files in {folder}");
        for (int n = 1; numbers.Count > 0 && n < numbers.Max; n++)
            if (!numbers.Contains(n)) faults.Add($"{Prefix}{n}{Suffix}", $"missing: the levels after {n - 1} are never reached");
        foreach (int n in numbers) Check(n, faults);
        return faults.Lines;
    }

    static void Check(int number, LevelFaults faults)
    {
        var path = LevelPieces.FileOf(number);
        LevelFile file;
        try { file = LevelReader.Read(Path.GetFileName(path), File.ReadAllText(path)); }
        catch (LevelFormatException e)
        {
            faults.Add(e.Message);
            return;
        }
        catch (IOException e)
        {
            faults.Add(Path.GetFileName(path), $"cannot be read: {e.Message}");
            return;
        }
        JobCheck.Check(file, faults);
        var built = new SceneObject("LevelCheck " + number);
        try
        {
            LevelBuilder.Build(built, file);
            RouteCheck.Check(file, built, faults);
        }
        finally { SceneObject.Destroy(built); }
    }

    static int? Number(string fileName) =>
        fileName.StartsWith(Prefix, StringComparison.Ordinal) && fileName.EndsWith(Suffix, StringComparison.Ordinal)
        && int.TryParse(fileName.AsSpan(Prefix.Length, fileName.Length - Prefix.Length - Suffix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n)
        && n >= 1 && fileName == $"{Prefix}{n}{Suffix}"
            ? n : null;
}

/// <summary>The faults found so far, one line each.</summary>
sealed class LevelFaults
{
    readonly List<string> lines = new();

    public IReadOnlyList<string> Lines => lines;

    public void Add(string line) => lines.Add(line);

    public void Add(string file, string problem) => lines.Add($"{file}: {problem}");

    public void Add(string file, string field, string problem) => lines.Add($"{file}: {field}: {problem}");
}
