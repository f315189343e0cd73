namespace Wheelhouse.Content.Sounds;

public enum Wave { Sine, Triangle, Square, Saw }

/// <summary>
/// A small mono synthesizer writing into a float buffer: band-limited-sounding oscillators with pitch glides,
/// attack/decay envelopes, noise with a one-pole filter, and a soft limiter at the end. The buffer may be a window
/// of a longer piece (see <see cref="LoopRenderer"/>): every sound is worked out from its own start, never from what
/// was written before it, so a note crossing two windows comes out the same in both.
/// </summary>
public sealed class Synth
{
    public const int Rate = 22050;

    public readonly float[] Buffer;
    public int SampleRate { get; }
    readonly int windowStart, windowLength, total;
    readonly bool loop;

    public Synth(float seconds, int sampleRate = Rate, bool loop = false)
        : this((int)(seconds * sampleRate), 0, new float[(int)(seconds * sampleRate)], (int)(seconds * sampleRate), sampleRate, loop) { }

    /// <summary>
    /// Writes only samples <paramref name="windowStart"/> onwards for <paramref name="windowLength"/> samples of a
    /// piece <paramref name="totalSamples"/> long, into the start of <paramref name="buffer"/> (cleared first); in a
    /// loop, what rings past the end comes in again at the start.
    /// </summary>
    public Synth(int totalSamples, int windowStart, float[] buffer, int windowLength, int sampleRate, bool loop)
    {
        Buffer = buffer;
        Array.Clear(buffer, 0, windowLength);
        SampleRate = sampleRate;
        total = totalSamples;
        this.windowStart = windowStart;
        this.windowLength = windowLength;
        this.loop = loop;
    }

    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>
    /// Adds a tone from <paramref name="start"/> for <paramref name="length"/> seconds gliding from
    /// <paramref name="freq"/> to <paramref name="endFreq"/>, with a linear attack and an exponential decay
    /// (<paramref name="decay"/> is the time to fall to about a third). Vibrato swings around the starting pitch.
    /// </summary>
    public void Tone(float start, float length, float freq, float amp, Wave wave = Wave.Sine, float attack = 0.005f,
        float decay = 10f, float? endFreq = null, float vibrato = 0f)
    {
        float f1 = endFreq ?? freq;
        int first = (int)(start * SampleRate), count = (int)(length * SampleRate);
        float release = Math.Min(0.02f, length * 0.25f);
        const double vibratoRate = 2 * Math.PI * 5.5;
        double glide = (f1 - freq) / (2.0 * length), swing = freq * vibrato / vibratoRate;
        // Only the part inside the window is worked out: the note as it falls, and again where a loop brings it round.
        AddTone(first - windowStart);
        if (loop) AddTone(first - windowStart - total);
        return;

        void AddTone(int offset)
        {
            int from = Math.Max(0, -offset), to = Math.Min(count, windowLength - offset);
            for (int i = from; i < to; i++)
            {
                int at = offset + i;
                double t = i / (double)SampleRate;
                // The phase in cycles, integrated from the start: any sample can be worked out on its own.
                double phase = freq * t + glide * t * t + swing * (1 - Math.Cos(vibratoRate * t));
                float env = Envelope((float)t, length, attack, decay, release);
                Buffer[at] += amp * env * Oscillator(wave, (float)(phase - Math.Floor(phase)));
            }
        }
    }

    /// <summary>Adds filtered noise; <paramref name="brightness"/> in 0..1 goes from a dull rumble to a hiss.</summary>
    public void Noise(float start, float length, float amp, float brightness = 0.5f, float attack = 0.002f, float decay = 0.05f)
    {
        int first = (int)(start * SampleRate), count = (int)(length * SampleRate);
        float low = 0f, k = Math.Clamp(brightness, 0.01f, 1f);
        float release = Math.Min(0.01f, length * 0.25f);
        // Hits struck together (a snare on a hat) get noises of their own.
        uint seed = BitConverter.SingleToUInt32Bits(brightness) * 0x9E3779B9u ^ BitConverter.SingleToUInt32Bits(length);
        for (int i = 0; i < count; i++)
        {
            // The filter runs from the start of the hit, so the whole hit is walked even when only part is written.
            low += (White((uint)(first + i) ^ seed) - low) * k;
            int at = Index(first + i);
            if (at >= 0) Buffer[at] += amp * Envelope(i / (float)SampleRate, length, attack, decay, release) * low;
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
        foreach (var s in Buffer.AsSpan(0, windowLength)) max = Math.Max(max, Math.Abs(s));
        float gain = max > 0f ? peak / max : 1f;
        for (int i = 0; i < windowLength; i++) Buffer[i] = MathF.Tanh(Buffer[i] * gain * 1.2f) / MathF.Tanh(1.2f);
        return Buffer;
    }

    /// <summary>Where sample <paramref name="sample"/> of the piece lies in the buffer, or -1 outside it.</summary>
    int Index(int sample)
    {
        if (loop && (uint)sample >= (uint)total) sample = ((sample % total) + total) % total;
        int at = sample - windowStart;
        return (uint)at < (uint)windowLength ? at : -1;
    }

    // White noise from the sample's position (and the hit's seed), the same however the piece is cut into windows.
    static float White(uint n)
    {
        n ^= n >> 16; n *= 0x7FEB352Du;
        n ^= n >> 15; n *= 0x846CA68Bu;
        n ^= n >> 16;
        return n / (float)uint.MaxValue * 2f - 1f;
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
