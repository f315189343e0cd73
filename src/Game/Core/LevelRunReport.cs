using System.Globalization;

namespace Wheelhouse.Core;

/// <summary>
/// Prints one line per won level ("won level 3 in 41.2 s", game seconds since the level was placed) and ends the
/// run once the number of won levels asked for on the command line is reached. When the autopilot plays, the run
/// ends only after it has gone on from the last win screen, so the level's payout is in the profile. Lives for the
/// whole run.
/// </summary>
public sealed class LevelRunReport : Behaviour
{
    public const string ObjectName = "LevelRunReport";

    GameManager? manager;
    int level, mapLevelAtStart;
    float startedAt;
    bool reported;
    /// <summary>The map level of the last win asked for, once it is reported; the run ends when it has moved on.</summary>
    int? lastWinMapLevel;

    public int levelsWon { get; private set; }

    /// <summary>Adds the report to the run once; later scene loads find it already there.</summary>
    public static void Ensure()
    {
        if (App.FindObjectOfType<LevelRunReport>(true) != null) return;
        var o = new SceneObject(ObjectName);
        App.DontDestroyOnLoad(o);
        o.AddComponent<LevelRunReport>();
    }

    protected override void Update()
    {
        var current = App.FindObjectOfType<GameManager>();
        // A manager that has not woken yet has no profile to read the level from.
        if (current == null || current.userData == null) return;
        if (current != manager) BeginLevel(current);
        if (!reported && current.State == GameStates.End) Report();
        if (lastWinMapLevel is int won && Settled(current, won)) App.Current.Quit(0);
    }

    void Report()
    {
        reported = true;
        levelsWon++;
        float seconds = Time.time - startedAt;
        // Written piece by piece: the interpolated form boxes the numbers in code the runtime has not optimised yet,
        // and a level's report runs once.
        Span<char> line = stackalloc char[64];
        int length = Append(line, 0, "won level ");
        level.TryFormat(line[length..], out int digits, default, CultureInfo.InvariantCulture);
        length = Append(line, length + digits, " in ");
        seconds.TryFormat(line[length..], out digits, "F1", CultureInfo.InvariantCulture);
        length = Append(line, length + digits, " s");
        Log.Info(line[..length]);
        if (LaunchOptions.Current.Levels is int wanted && levelsWon >= wanted) lastWinMapLevel = mapLevelAtStart;
    }

    static int Append(Span<char> line, int at, string text)
    {
        text.CopyTo(line[at..]);
        return at + text.Length;
    }

    /// <summary>The won level is done with: at once for a player, once the next level is due for the autopilot.</summary>
    static bool Settled(GameManager current, int wonMapLevel) => !LaunchOptions.Current.Autoplay || current.userData.MapLevel != wonMapLevel;

    void BeginLevel(GameManager current)
    {
        manager = current;
        level = current.LevelTest != 0 ? current.LevelTest : current.MapLevel + 1;
        startedAt = Time.time;
        mapLevelAtStart = current.userData.MapLevel;
        reported = false;
    }
}
