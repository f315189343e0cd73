/*
 * Composes the loop from a table of sections and plays it bar by bar into a synthesizer. When the
 * class is first used, `Form` is flattened into `Bars`, pairing each chord with its parsed bar of
 * tune. `Build` hands `AddBar` to `LoopRenderer`, which calls it for every bar that sounds in a
 * window and then limits and encodes the sum. `AddBar` layers keyboard, bass, drums and lead at
 * absolute times in the piece. Calls run on several threads, so everything here reads only tables
 * that stay fixed after start-up.
 */
namespace Wheelhouse.Content.Sounds;

/// <summary>
/// "Background1": a cheerful loop of two minutes and twenty-four seconds in C major at 120 beats a minute. A soft
/// intro, then a verse (A), a second verse (B) and a hook (C); the verse again on a marimba over a boogie bass and
/// offbeat chords; a half-time bridge; the hook with a second voice; the second verse and the verse once more; and a
/// quiet outro that leads back into the intro. Pads, bass, a light drum kit with fills where sections turn, an
/// arpeggio, and a lead that changes voice from section to section. What rings past the end wraps to the start, so
/// the loop has no seam.
/// </summary>
public static class BackgroundMusic
{
    /// <summary>
    /// In seconds: a beat of 0.5 makes a bar of 2. The renderer needs a bar to be a whole number of
    /// the image's blocks, so a change of tempo must keep to that.
    /// </summary>
    public const float Beat = 0.5f, Bar = 4 * Beat;
    // The longest any note rings past the end of its bar (a pad's tail, a marimba note struck late in the bar).
    const float Ring = 1.5f;
    // Sets the loudness before the soft limiter: the busiest bars just reach it.
    const float Gain = 1.6f;

    enum Lead { None, Flute, Whistle, Marimba }
    enum Groove { Light, Pop, Bounce, Half }
    enum BassLine { Whole, Bounce, Boogie, Long }
    /// <summary>
    /// The pad sounds under all four; `Pad` means nothing is added on top of it.
    /// </summary>
    enum Keys { Pad, Arpeggio, Run, Stabs }

    /// <summary>
    /// `Tune` needs one bar for each name in `Chords`. `BassFrom` and `KeysFrom` count bars from
    /// the start of the section, so `BassFrom: 2` leaves the first two bars without bass.
    /// </summary>
    sealed record Section(string Chords, string Tune, Lead Lead, Groove Groove, BassLine Bass, Keys Keys,
        bool Crash = false, bool Harmony = false, int BassFrom = 0, int KeysFrom = 0);

    /// <summary>
    /// Notes are MIDI numbers. Pads are voiced close together, so C to G moves by only 1, 2 and 0
    /// semitones; the lowest pad note is therefore often not the root (G's is a B, 59), and the
    /// bass takes `root` instead. `third` is the distance from root to third: 4 in a major chord, 3
    /// in a minor one.
    /// </summary>
    static readonly Dictionary<string, (float[] pad, int root, int third)> Chords = new()
    {
        ["C"] = ([60, 64, 67], 36, 4), ["G"] = ([59, 62, 67], 43, 4), ["Am"] = ([57, 60, 64], 45, 3),
        ["F"] = ([57, 60, 65], 41, 4), ["Em"] = ([55, 59, 64], 40, 3), ["Dm"] = ([57, 62, 65], 38, 3),
        ["Bb"] = ([58, 62, 65], 46, 4),
    };

    const string Verse = "C G Am F C G F G", Second = "Am Em F C Dm G C G", Hook = "F G Em Am Dm G C C";

    /// <summary>
    /// Played in this order. A note without a length lasts two eighths, so "e5:3 f5:1 g5 e5" adds
    /// up to 3 + 1 + 2 + 2 = 8, a full bar.
    /// </summary>
    static readonly Section[] Form =
    [
        new("C Am F G", "r:8 | r:8 | r:8 | r:4 g4 b4", Lead.Marimba, Groove.Light, BassLine.Whole, Keys.Arpeggio, BassFrom: 2),
        new(Verse, "e5:3 f5:1 g5 e5 | d5 b4 d5:3 e5:1 | e5:3 d5:1 c5 a4 | c5:4 a4 c5 | e5:3 f5:1 g5 c6 | b5 g5 d5:4 | a5 f5 c5 d5 | d5:6 e5:1 f5:1",
            Lead.Flute, Groove.Pop, BassLine.Bounce, Keys.Arpeggio, Crash: true, KeysFrom: 4),
        new(Second, "g5 e5 c5:4 | g5 e5 b4:4 | f5 a5 c6 a5 | g5:6 e5 | f5 d5 a4 d5 | g5 d5 b4 d5 | e5:3 d5:1 c5:4 | b4:4 d5 g5",
            Lead.Flute, Groove.Pop, BassLine.Bounce, Keys.Arpeggio),
        new(Hook, "a4:1 c5:1 f5:2 e5:1 f5:1 a5:2 | g5:3 f5:1 d5:2 b4:2 | e5:1 g5:1 b5:2 a5:1 g5:1 e5:2 | c5:3 b4:1 a4:4 | d5:1 f5:1 a5:2 g5:1 f5:1 d5:2 | b4:1 d5:1 g5:2 f5:2 d5:2 | e5:2 g5:2 c6:3 b5:1 | c6:4 r:4",
            Lead.Whistle, Groove.Bounce, BassLine.Bounce, Keys.Run, Crash: true),
        new(Verse, "e5:3 f5:1 g5 e5 | d5 b4 d5:3 e5:1 | e5:3 d5:1 c5 a4 | c5:3 d5:1 e5:2 g5:2 | e5:3 f5:1 g5 c6 | b5 g5 d5:2 e5:1 f5:1 | a5:1 g5:1 f5:2 c5 d5 | d5:4 r:2 g4:1 a4:1",
            Lead.Marimba, Groove.Pop, BassLine.Boogie, Keys.Stabs),
        new("Am Em F C Dm Am Bb G", "a4:2 c5:2 e5:4 | d5:2 b4:2 g4:4 | a4:2 c5:2 f5:4 | e5:4 d5:2 c5:2 | d5:2 f5:2 a5:4 | g5:2 e5:2 c5:4 | d5:2 f5:2 bb5:4 | a5:2 g5:2 f5:1 e5:1 d5:2",
            Lead.Marimba, Groove.Half, BassLine.Long, Keys.Pad),
        new(Hook, "a4:1 c5:1 f5:2 e5:1 f5:1 a5:2 | g5:3 f5:1 d5:2 b4:2 | e5:1 g5:1 b5:2 a5:1 g5:1 e5:2 | c5:3 b4:1 a4:4 | d5:1 f5:1 a5:2 g5:1 f5:1 d5:2 | b4:1 d5:1 g5:2 f5:2 d5:2 | e5:2 g5:2 c6:3 b5:1 | c6:4 r:4",
            Lead.Whistle, Groove.Bounce, BassLine.Bounce, Keys.Run, Crash: true, Harmony: true),
        new(Second, "g5 e5 c5:2 e5:1 g5:1 | g5 e5 b4:4 | f5 a5 c6 a5 | g5:4 e5:2 g5:2 | f5 d5 a4 d5 | g5 d5 b4 d5 | e5:3 d5:1 c5:4 | b4:2 c5:1 d5:1 e5:2 g5:2",
            Lead.Flute, Groove.Pop, BassLine.Boogie, Keys.Arpeggio),
        new(Verse, "e5:3 f5:1 g5 e5 | d5 b4 d5:3 e5:1 | e5:3 d5:1 c5 a4 | c5:4 a4 c5 | e5:3 f5:1 g5 c6 | b5 g5 d5:4 | a5 f5 c5 d5 | b4:4 g4:4",
            Lead.Flute, Groove.Pop, BassLine.Bounce, Keys.Arpeggio, Crash: true),
        new("C Am F G", "c5:8 | r:8 | r:8 | r:8", Lead.Flute, Groove.Light, BassLine.Whole, Keys.Arpeggio),
    ];

    /// <summary>One bar of the form: its chord, its tune and its section, and where in the section it falls.</summary>
    readonly record struct BarPlan(Section Section, int Index, int Length, (float[] pad, int root, int third) Chord, MelodyNotation.Note[] Tune);

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below `Chords` and
    /// `Form`. A chord missing from the table, a bar of the wrong length or a count that doesn't
    /// match throws here, and shows up as a type initialization error at the first use of the
    /// class.
    /// </summary>
    static readonly BarPlan[] Bars = Form.SelectMany(section =>
    {
        var chords = section.Chords.Split(' ');
        var tune = MelodyNotation.Parse(section.Tune);
        if (tune.Length != chords.Length) throw new FormatException($"a section has {chords.Length} chords but {tune.Length} bars of tune");
        return chords.Select((name, i) => new BarPlan(section, i, chords.Length, Chords[name], tune[i]));
    }).ToArray();

    public static int BarCount => Bars.Length;

    /// <summary>The whole loop as a WAV image; <paramref name="barsPerWindow"/> only sets how it is cut up to render.</summary>
    public static byte[] Build(int barsPerWindow = 1) => LoopRenderer.Render(Bars.Length, Bar, Ring, Gain, AddBar, barsPerWindow);

    /// <summary>
    /// A bar whose notes ring into the next window is added again there, to another synth, so each
    /// call must add the same notes for the same bar.
    /// </summary>
    static void AddBar(Synth s, int bar)
    {
        var plan = Bars[bar];
        var section = plan.Section;
        float t0 = bar * Bar;
        Keyboard(s, t0, plan);
        if (plan.Index >= section.BassFrom) Bass(s, t0, plan);
        Drums(s, t0, section.Groove, plan.Index, plan.Length);
        if (section.Crash && plan.Index == 0) s.Noise(t0, 1.2f, 0.06f, 0.9f, 0.002f, 0.35f);
        foreach (var note in plan.Tune)
        {
            // `note.Beat` counts beats within the bar and `Beat` is seconds: a note on beat 1.5 of
            // bar 3 starts at 6 + 0.75 = 6.75 s.
            Voice(s, section.Lead, t0 + note.Beat * Beat, note.Beats, note.Midi, 1f);
            if (section.Harmony) Voice(s, section.Lead, t0 + note.Beat * Beat, note.Beats, ThirdBelow(note.Midi), 0.55f);
        }
    }

    static void Keyboard(Synth s, float t0, BarPlan plan)
    {
        var pad = plan.Chord.pad;
        var keys = plan.Section.Keys;
        // Added before the `KeysFrom` check, so the harmony is there even while the figure waits.
        // It is quietest under the stabs, which play the same notes.
        s.Chord(t0, Bar + 0.3f, pad, keys == Keys.Stabs ? 0.035f : keys == Keys.Pad ? 0.085f : 0.07f, Wave.Triangle, 0f, 0.35f, 2.5f);
        if (plan.Index < plan.Section.KeysFrom) return;
        switch (keys)
        {
            case Keys.Arpeggio:
                // Indexes into the pad, which must hold at least three notes. Over C (60, 64, 67),
                // an octave up, this gives 72, 76, 79, 76, twice in the bar.
                int[] order = [0, 1, 2, 1, 0, 1, 2, 1];
                for (int i = 0; i < 8; i++)
                    s.Tone(t0 + i * Beat / 2, 0.3f, Synth.Midi(pad[order[i]] + 12), 0.045f, Wave.Triangle, 0.002f, 0.09f);
                break;
            case Keys.Run:
                for (int i = 0; i < 16; i++)
                    s.Tone(t0 + i * Beat / 4, 0.16f, Synth.Midi(pad[i % 4 == 3 ? 1 : i % 4] + 12), 0.03f, Wave.Triangle, 0.002f, 0.05f);
                break;
            case Keys.Stabs:
                // The added half beat puts the chords between the beats, at 0.25, 0.75, 1.25 and
                // 1.75 s.
                for (int i = 0; i < 4; i++) s.Chord(t0 + (i + 0.5f) * Beat, 0.22f, pad, 0.05f, Wave.Triangle, 0f, 0.004f, 0.09f);
                break;
        }
    }

    static void Bass(Synth s, float t0, BarPlan plan)
    {
        int root = plan.Chord.root;
        switch (plan.Section.Bass)
        {
            case BassLine.Whole:
                BassNote(s, t0, Bar * 0.95f, root, 1.2f);
                break;
            case BassLine.Bounce:
                // Beats paired with semitones above the root: over C (36) the line is 36, 36, 43,
                // 48, 43.
                foreach (var (beat, offset) in (ReadOnlySpan<(float, int)>)[(0, 0), (1.5f, 0), (2, 7), (3, 12), (3.5f, 7)])
                    BassNote(s, t0 + beat * Beat, 0.42f, root + offset, 0.25f);
                break;
            case BassLine.Boogie:
                // The last step follows the chord's quality: a sixth over major, a minor seventh
                // over minor. C walks 36, 40, 43, 45 and Am walks 45, 48, 52, 55.
                int[] walk = [0, plan.Chord.third, 7, plan.Chord.third == 4 ? 9 : 10];
                for (int i = 0; i < 4; i++) BassNote(s, t0 + i * Beat, 0.45f, root + walk[i], 0.3f);
                break;
            case BassLine.Long:
                BassNote(s, t0, 0.95f, root, 0.8f);
                BassNote(s, t0 + 2 * Beat, 0.7f, root, 0.6f);
                BassNote(s, t0 + 3.5f * Beat, 0.24f, root + 7, 0.2f);
                break;
        }
    }

    /// <summary>
    /// A sine carries the weight, and a quieter saw that dies away twice as fast gives the note its
    /// edge.
    /// </summary>
    static void BassNote(Synth s, float t, float length, int note, float decay)
    {
        float f = Synth.Midi(note);
        s.Tone(t, length, f, 0.22f, Wave.Sine, 0.004f, decay);
        s.Tone(t, length * 0.7f, f, 0.06f, Wave.Saw, 0.004f, decay * 0.5f);
    }

    static void Voice(Synth s, Lead lead, float t, float beats, int note, float level)
    {
        float f = Synth.Midi(note);
        switch (lead)
        {
            case Lead.Flute:
                // Lasting 0.08 s past its written length, the note overlaps the next one and the
                // line stays smooth. Longer notes also decay more slowly.
                s.Tone(t, beats * Beat + 0.08f, f, 0.13f * level, Wave.Sine, 0.012f, 0.6f + beats * 0.3f, vibrato: 0.004f);
                break;
            case Lead.Whistle:
                s.Tone(t, beats * Beat + 0.06f, f, 0.085f * level, Wave.Triangle, 0.01f, 0.4f + beats * 0.25f, vibrato: 0.006f);
                s.Tone(t, beats * Beat + 0.06f, f * 2f, 0.015f * level, Wave.Sine, 0.01f, 0.3f);
                break;
            case Lead.Marimba:
                // Short notes still ring for 0.9 s. One struck on the last eighth, 1.75 s into the
                // bar, ends 0.65 s past it, which `Ring` has to cover.
                s.Tone(t, MathF.Max(beats * Beat, 0.9f), f, 0.16f * level, Wave.Sine, 0.002f, 0.35f);
                s.Tone(t, 0.25f, f * 4f, 0.03f * level, Wave.Sine, 0.001f, 0.04f);
                break;
        }
    }

    static readonly int[] Scale = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>The note a third under <paramref name="note"/> in C major (a minor third under a note outside it).</summary>
    static int ThirdBelow(int note)
    {
        int step = Array.IndexOf(Scale, note % 12);
        if (step < 0) return note - 3;
        // Adding 5 modulo 7 goes two scale steps down, wrapping below C. For c5 (72) step 0
        // becomes 5, an A (9); (0 - 9 + 12) % 12 = 3, so the result is 69. Adding 12 keeps the
        // distance positive across the octave.
        int below = Scale[(step + 5) % 7];
        return note - ((note % 12 - below + 12) % 12);
    }

    /// <summary>
    /// `index` and `length` place the bar in its section, so that its last bar can carry a fill;
    /// `Light` has none.
    /// </summary>
    static void Drums(Synth s, float t0, Groove groove, int index, int length)
    {
        bool last = index == length - 1;
        switch (groove)
        {
            case Groove.Light:
                for (int i = 0; i < 8; i++) Shaker(s, t0 + i * Beat / 2, i % 2 == 0 ? 0.035f : 0.025f);
                if (index >= 2) Kick(s, t0, 0.2f);
                break;
            case Groove.Pop:
                Kick(s, t0, 0.32f);
                Kick(s, t0 + 2 * Beat, 0.32f);
                if (index % 2 == 1) Kick(s, t0 + 2.5f * Beat, 0.2f);
                Snare(s, t0 + Beat, 1f);
                for (int i = 0; i < 8; i++) Hat(s, t0 + i * Beat / 2, i % 2 == 1 ? 0.05f : 0.03f, open: false);
                // Four toms on the sixteenths of the last beat take the place of the second snare.
                if (last)
                {
                    float[] toms = [220f, 180f, 150f, 120f];
                    for (int i = 0; i < 4; i++) Tom(s, t0 + (3 + i * 0.25f) * Beat, toms[i]);
                }
                else
                {
                    Snare(s, t0 + 3 * Beat, 1f);
                    // In an eight-bar section this is bar four: three rising noise hits after the
                    // snare mark the halfway point.
                    if (index % 4 == 3)
                        for (int i = 0; i < 3; i++) s.Noise(t0 + 3.25f * Beat + i * Beat / 4, 0.08f, 0.08f + i * 0.02f, 0.4f, 0.001f, 0.03f);
                }
                break;
            case Groove.Bounce:
                foreach (float beat in (ReadOnlySpan<float>)[0f, 1.5f, 2f]) Kick(s, t0 + beat * Beat, 0.3f);
                Snare(s, t0 + Beat, 1f);
                Clap(s, t0 + Beat);
                Snare(s, t0 + 3 * Beat, 1f);
                Clap(s, t0 + 3 * Beat);
                // Offbeat hats ring open except the last, which is closed going into the next bar.
                for (int i = 0; i < 8; i++) Hat(s, t0 + i * Beat / 2, i % 2 == 1 ? 0.045f : 0.028f, open: i % 2 == 1 && i != 7);
                // Eight sixteenths fill the two beats left; `Half` starts its roll a beat earlier
                // and so needs twelve.
                if (last) Roll(s, t0 + 2 * Beat, 8);
                break;
            case Groove.Half:
                Kick(s, t0, 0.28f);
                Kick(s, t0 + 2.5f * Beat, 0.16f);
                // A single snare on the third beat, instead of two a bar, makes the bridge feel
                // half as fast.
                Snare(s, t0 + 2 * Beat, 0.8f);
                for (int i = 0; i < 16; i++) Shaker(s, t0 + i * Beat / 4, i % 4 == 2 ? 0.03f : 0.018f);
                if (last) Roll(s, t0 + Beat, 12);
                break;
        }
    }

    static void Kick(Synth s, float t, float amp) => s.Tone(t, 0.2f, 120f, amp, Wave.Sine, 0.001f, 0.06f, endFreq: 45f);

    static void Snare(Synth s, float t, float level)
    {
        s.Noise(t, 0.14f, 0.12f * level, 0.35f, 0.001f, 0.045f);
        s.Tone(t, 0.08f, 210f, 0.05f * level, Wave.Sine, 0.001f, 0.03f, endFreq: 170f);
    }

    static void Hat(Synth s, float t, float amp, bool open) =>
        s.Noise(t, open ? 0.2f : 0.04f, amp, 0.95f, 0.0005f, open ? 0.06f : 0.012f);

    static void Shaker(Synth s, float t, float amp) => s.Noise(t, 0.07f, amp, 0.85f, 0.012f, 0.02f);

    static void Clap(Synth s, float t)
    {
        // Three bursts 11 ms apart overlap and are heard as one ragged clap.
        for (int i = 0; i < 3; i++) s.Noise(t + i * 0.011f, 0.05f, 0.045f, 0.6f, 0.001f, 0.012f);
    }

    static void Tom(Synth s, float t, float freq) => s.Tone(t, 0.25f, freq, 0.2f, Wave.Sine, 0.001f, 0.09f, endFreq: freq * 0.6f);

    /// <summary>Sixteenth-note snares from <paramref name="t"/> to the end of the bar, growing louder into the next section.</summary>
    static void Roll(Synth s, float t, int hits)
    {
        // `0.07f * i` is already a float when divided, so the rise isn't truncated: eight hits
        // climb from 0.03 to about 0.09. Callers must pick `hits` to fit the time left, four to a
        // beat.
        for (int i = 0; i < hits; i++) s.Noise(t + i * Beat / 4, 0.07f, 0.03f + 0.07f * i / hits, 0.4f, 0.001f, 0.03f);
    }
}
