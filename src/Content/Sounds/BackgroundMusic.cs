namespace Wheelhouse.Content.Sounds;

/// <summary>
/// "Background1": a cheerful 32-second loop in C major at 120 beats a minute — pads, bass, a light drum kit,
/// a plucked arpeggio and a sung-like lead. Notes that ring past the end wrap to the start so the loop is seamless.
/// </summary>
public static class BackgroundMusic
{
    const float Beat = 0.5f, Bar = 4 * Beat;

    // Sixteen bars: two lines of the verse, then a bridge that climbs back to the top.
    static readonly (float[] pad, float root)[] Chords =
    [
        ([60, 64, 67], 36), ([59, 62, 67], 43), ([57, 60, 64], 45), ([57, 60, 65], 41),
        ([60, 64, 67], 36), ([59, 62, 67], 43), ([57, 60, 65], 41), ([59, 62, 67], 43),
        ([57, 60, 64], 45), ([55, 59, 64], 40), ([57, 60, 65], 41), ([60, 64, 67], 36),
        ([57, 62, 65], 38), ([59, 62, 67], 43), ([60, 64, 67], 36), ([59, 62, 67], 43),
    ];

    // Lead notes per bar: (beat, length in beats, MIDI note).
    static readonly (float beat, float len, int note)[][] Lead =
    [
        [(0, 1.5f, 76), (1.5f, 0.5f, 77), (2, 1, 79), (3, 1, 76)],
        [(0, 1, 74), (1, 1, 71), (2, 1.5f, 74), (3.5f, 0.5f, 76)],
        [(0, 1.5f, 76), (1.5f, 0.5f, 74), (2, 1, 72), (3, 1, 69)],
        [(0, 2, 72), (2, 1, 69), (3, 1, 72)],
        [(0, 1.5f, 76), (1.5f, 0.5f, 77), (2, 1, 79), (3, 1, 84)],
        [(0, 1, 83), (1, 1, 79), (2, 2, 74)],
        [(0, 1, 81), (1, 1, 77), (2, 1, 72), (3, 1, 74)],
        [(0, 3, 74), (3, 0.5f, 76), (3.5f, 0.5f, 77)],
        [(0, 1, 79), (1, 1, 76), (2, 2, 72)],
        [(0, 1, 79), (1, 1, 76), (2, 2, 71)],
        [(0, 1, 77), (1, 1, 81), (2, 1, 84), (3, 1, 81)],
        [(0, 3, 79), (3, 1, 76)],
        [(0, 1, 77), (1, 1, 74), (2, 1, 69), (3, 1, 74)],
        [(0, 1, 79), (1, 1, 74), (2, 1, 71), (3, 1, 74)],
        [(0, 1.5f, 76), (1.5f, 0.5f, 74), (2, 2, 72)],
        [(0, 2, 71), (2, 1, 74), (3, 1, 79)],
    ];

    static readonly int[] ArpeggioOrder = [0, 1, 2, 1, 0, 1, 2, 1];

    public static float[] Build()
    {
        var s = new Synth(Chords.Length * Bar, loop: true);
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            float t0 = bar * Bar;
            var (pad, root) = Chords[bar];
            s.Chord(t0, Bar + 0.3f, pad, 0.07f, Wave.Triangle, 0f, 0.35f, 2.5f);
            Bass(s, t0, root);
            Drums(s, t0, fill: bar % 4 == 3);
            if (bar >= 4)
                for (int i = 0; i < 8; i++)
                    s.Tone(t0 + i * Beat / 2, 0.3f, Synth.Midi(pad[ArpeggioOrder[i]] + 12), 0.045f, Wave.Triangle, 0.002f, 0.09f);
            foreach (var (beat, len, note) in Lead[bar])
                s.Tone(t0 + beat * Beat, len * Beat + 0.08f, Synth.Midi(note), 0.13f, Wave.Sine, 0.012f, 0.6f + len * 0.3f, vibrato: 0.004f);
        }
        return s.Finish(0.8f);
    }

    static void Bass(Synth s, float t0, float root)
    {
        (float beat, float offset)[] pattern = [(0, 0), (1.5f, 0), (2, 7), (3, 12), (3.5f, 7)];
        foreach (var (beat, offset) in pattern)
        {
            float f = Synth.Midi(root + offset);
            s.Tone(t0 + beat * Beat, 0.42f, f, 0.22f, Wave.Sine, 0.004f, 0.25f);
            s.Tone(t0 + beat * Beat, 0.3f, f, 0.06f, Wave.Saw, 0.004f, 0.12f);
        }
    }

    static void Drums(Synth s, float t0, bool fill)
    {
        for (int beat = 0; beat < 4; beat++)
        {
            float t = t0 + beat * Beat;
            if (beat % 2 == 0) s.Tone(t, 0.2f, 120f, 0.32f, Wave.Sine, 0.001f, 0.06f, endFreq: 45f);
            else s.Noise(t, 0.14f, 0.12f, 0.35f, 0.001f, 0.045f);
            s.Noise(t + Beat / 2, 0.04f, 0.05f, 0.95f, 0.0005f, 0.012f);
        }
        if (fill)
            for (int i = 0; i < 3; i++) s.Noise(t0 + 3.25f * Beat + i * Beat / 4, 0.08f, 0.08f + i * 0.02f, 0.4f, 0.001f, 0.03f);
    }
}
