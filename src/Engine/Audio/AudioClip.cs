namespace Wheelhouse.Engine.Audio;

/// <summary>
/// A sound loaded from content: mono samples in -1..1 at a sample rate, a WAV image in memory (<see cref="WavImage"/>
/// or <see cref="ImaAdpcm"/>: long generated pieces, which the backend streams as they lie), or a file the backend streams.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        this.name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public AudioClip(string name, byte[] wavImage)
    {
        this.name = name;
        Wav = wavImage;
        SampleRate = WavImage.SampleRate(wavImage);
        heldLength = WavImage.SampleCount(wavImage) / (float)SampleRate;
    }

    public AudioClip(string name, string filePath, float lengthSeconds)
    {
        this.name = name;
        FilePath = filePath;
        heldLength = lengthSeconds;
    }

    public string name { get; }
    public float[]? Samples { get; }
    public int SampleRate { get; }
    public byte[]? Wav { get; }
    public string? FilePath { get; }
    readonly float heldLength;
    public float lengthSeconds => Samples != null ? Samples.Length / (float)SampleRate : heldLength;

    /// <summary>Backend-owned handle to the decoded sound.</summary>
    public object? BackendData { get; set; }

    public override string ToString() => name;
}
