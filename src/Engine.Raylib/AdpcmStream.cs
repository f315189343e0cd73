using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

using RL = Raylib_cs.Raylib;

/// <summary>
/// Plays an <see cref="ImaAdpcm"/> image through a raylib audio stream (raylib's own music streams read only 16- and
/// 32-bit WAV), decoding a block at a time as the stream asks for more; topped up every frame, allocating nothing.
/// </summary>
sealed class AdpcmStream
{
    // About a fifth of a second a half-buffer at the usual rates: a slow frame or two does not run it dry.
    const int Frames = 4096;

    readonly byte[] image;
    readonly int blocks;
    readonly short[] chunk = new short[Frames], block = new short[ImaAdpcm.BlockSamples];
    readonly bool loop;
    int nextBlock, used = ImaAdpcm.BlockSamples;
    bool ended;

    public AudioStream Stream { get; }
    public bool Valid => RL.IsAudioStreamValid(Stream);

    public AdpcmStream(byte[] image, bool loop)
    {
        this.image = image;
        this.loop = loop;
        blocks = ImaAdpcm.SampleCount(image) / ImaAdpcm.BlockSamples;
        RL.SetAudioStreamBufferSizeDefault(Frames);
        Stream = RL.LoadAudioStream((uint)WavImage.SampleRate(image), 16, 1);
        RL.SetAudioStreamBufferSizeDefault(0);
        Fill();
        Fill();
    }

    /// <summary>False once a clip played once has run out and the device has taken the last of it.</summary>
    public bool Sounding => RL.IsAudioStreamPlaying(Stream) && !(ended && RL.IsAudioStreamProcessed(Stream));

    public void Update()
    {
        while (!ended && RL.IsAudioStreamProcessed(Stream)) Fill();
    }

    unsafe void Fill()
    {
        for (int i = 0; i < Frames; i++)
        {
            if (used == block.Length)
            {
                if (nextBlock == blocks)
                {
                    if (!loop)
                    {
                        chunk.AsSpan(i).Clear();
                        ended = true;
                        break;
                    }
                    nextBlock = 0;
                }
                ImaAdpcm.DecodeBlock(image, nextBlock++, block);
                used = 0;
            }
            chunk[i] = block[used++];
        }
        fixed (short* data = chunk) RL.UpdateAudioStream(Stream, data, Frames);
    }
}
