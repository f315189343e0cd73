namespace Wheelhouse.Engine.Audio;

/// <summary>A sound loaded from content: mono samples in -1..1 at a sample rate, or a file the backend streams.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        this.name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public AudioClip(string name, string filePath, float lengthSeconds)
    {
        this.name = name;
        FilePath = filePath;
        fileLength = lengthSeconds;
    }

    public string name { get; }
    public float[]? Samples { get; }
    public int SampleRate { get; }
    public string? FilePath { get; }
    readonly float fileLength;
    public float lengthSeconds => Samples != null ? Samples.Length / (float)SampleRate : fileLength;

    /// <summary>Backend-owned handle to the decoded sound.</summary>
    public object? BackendData { get; set; }

    public override string ToString() => name;
}
