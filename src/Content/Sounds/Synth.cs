namespace Wheelhouse.Content.Sounds;

public enum Wave { Sine, Triangle, Square, Saw }

/// <summary>
/// A small mono synthesizer writing into float buffers: band-limited-sounding oscillators with pitch glides,
/// attack/decay envelopes, noise with a one-pole filter, and a soft limiter at the end.
/// </summary>
public sealed class Synth(float seconds, int sampleRate = Synth.Rate, bool loop = false)
{
    public const int Rate = 22050;

    public readonly float[] Buffer = new float[(int)(seconds * sampleRate)];
    public int SampleRate { get; } = sampleRate;
    readonly Random noise = new(1234);

    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>
    /// Adds a tone from <paramref name="start"/> for <paramref name="length"/> seconds gliding from
    /// <paramref name="freq"/> to <paramref name="endFreq"/>, with a linear attack and an exponential decay
    /// (<paramref name="decay"/> is the time to fall to about a third).
    /// </summary>
    public void Tone(float start, float length, float freq, float amp, Wave wave = Wave.Sine, float attack = 0.005f,
        float decay = 10f, float? endFreq = null, float vibrato = 0f)
    {
        float f1 = endFreq ?? freq;
        int first = (int)(start * SampleRate), count = (int)(length * SampleRate);
        double phase = 0;
        float release = Math.Min(0.02f, length * 0.25f);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float f = freq + (f1 - freq) * (t / length);
            if (vibrato > 0f) f *= 1f + vibrato * MathF.Sin(2f * MathF.PI * 5.5f * t);
            phase += f / SampleRate;
            float env = Envelope(t, length, attack, decay, release);
            Add(first + i, amp * env * Oscillator(wave, (float)(phase - Math.Floor(phase))));
        }
    }

    /// <summary>Adds filtered noise; <paramref name="brightness"/> in 0..1 goes from a dull rumble to a hiss.</summary>
    public void Noise(float start, float length, float amp, float brightness = 0.5f, float attack = 0.002f, float decay = 0.05f)
    {
        int first = (int)(start * SampleRate), count = (int)(length * SampleRate);
        float low = 0f, k = Math.Clamp(brightness, 0.01f, 1f);
        float release = Math.Min(0.01f, length * 0.25f);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float white = (float)(noise.NextDouble() * 2 - 1);
            low += (white - low) * k;
            Add(first + i, amp * Envelope(t, length, attack, decay, release) * low);
        }
    }

    /// <summary>A struck bell or metal tone: a fundamental with inharmonic partials that die away faster.</summary>
    public void Bell(float start, float length, float freq, float amp, float decay = 0.4f)
    {
        Tone(start, length, freq, amp, Wave.Sine, 0.002f, decay);
        Tone(start, length * 0.7f, freq * 2.76f, amp * 0.35f, Wave.Sine, 0.001f, decay * 0.5f);
        Tone(start, length * 0.5f, freq * 5.40f, amp * 0.15f, Wave.Sine, 0.001f, decay * 0.3f);
    }

    /// <summary>Several notes struck together (a chord) or one after another by <paramref name="spread"/> seconds (an arpeggio).</summary>
    public void Chord(float start, float length, float[] midiNotes, float amp, Wave wave = Wave.Triangle, float spread = 0f,
        float attack = 0.01f, float decay = 10f)
    {
        for (int i = 0; i < midiNotes.Length; i++)
            Tone(start + i * spread, length - i * spread, Midi(midiNotes[i]), amp, wave, attack, decay);
    }

    /// <summary>Gently limits peaks to <paramref name="peak"/> and returns the samples.</summary>
    public float[] Finish(float peak = 0.85f)
    {
        float max = 0f;
        foreach (var s in Buffer) max = Math.Max(max, Math.Abs(s));
        float gain = max > 0f ? peak / max : 1f;
        for (int i = 0; i < Buffer.Length; i++) Buffer[i] = MathF.Tanh(Buffer[i] * gain * 1.2f) / MathF.Tanh(1.2f);
        return Buffer;
    }

    void Add(int index, float value)
    {
        // Most samples land inside the buffer; only a loop's overhang wraps round (the division is slow per sample).
        if ((uint)index < (uint)Buffer.Length) Buffer[index] += value;
        else if (loop) Buffer[((index % Buffer.Length) + Buffer.Length) % Buffer.Length] += value;
    }

    static float Envelope(float t, float length, float attack, float decay, float release)
    {
        float a = attack > 0f ? Math.Min(1f, t / attack) : 1f;
        float d = MathF.Exp(-Math.Max(0f, t - attack) / decay);
        float r = Math.Min(1f, (length - t) / release);
        return a * d * Math.Max(0f, r);
    }

    static float Oscillator(Wave wave, float p) => wave switch
    {
        Wave.Sine => MathF.Sin(2f * MathF.PI * p),
        Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
        // Softened edges keep square and saw from buzzing at game volumes.
        Wave.Square => MathF.Tanh(4f * MathF.Sin(2f * MathF.PI * p)) * 0.7f,
        _ => (MathF.Sin(2f * MathF.PI * p) + 0.5f * MathF.Sin(4f * MathF.PI * p) + 0.33f * MathF.Sin(6f * MathF.PI * p)) * 0.6f,
    };
}
