namespace Wheelhouse.Content.Sounds;

/// <summary>
/// Tunes written as text, a bar at a time: "e5:3 f5 g5:2 r:2 | c6:8". A note is its name, a sharp (#) or flat (b),
/// its octave (c4 is middle C) and, after a colon, its length in eighths (a beat when left out); "r" is a rest; "|"
/// ends a bar, and every bar holds exactly four beats.
/// </summary>
public static class MelodyNotation
{
    public readonly record struct Note(float Beat, float Beats, int Midi);

    static readonly int[] Steps = [9, 11, 0, 2, 4, 5, 7]; // a b c d e f g

    public static Note[][] Parse(string score) => score.Split('|').Select(ParseBar).ToArray();

    static Note[] ParseBar(string bar, int index)
    {
        var notes = new List<Note>();
        int eighths = 0;
        foreach (var token in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            int length = parts.Length > 1 ? int.Parse(parts[1]) : 2;
            if (parts[0] != "r") notes.Add(new Note(eighths / 2f, length / 2f, MidiOf(parts[0])));
            eighths += length;
        }
        if (eighths != 8) throw new FormatException($"bar {index + 1} holds {eighths} eighths, not 8: '{bar.Trim()}'");
        return notes.ToArray();
    }

    static int MidiOf(string name)
    {
        int step = name[0] - 'a';
        if ((uint)step >= 7) throw new FormatException($"'{name}' is not a note");
        int note = Steps[step], at = 1;
        if (name[at] == '#') { note++; at++; }
        else if (name[at] == 'b') { note--; at++; }
        return 12 * (int.Parse(name[at..]) + 1) + note;
    }
}
