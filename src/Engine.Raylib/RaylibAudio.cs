/*
 * Plays audio clips through raylib and hands out integer voice ids to steer them by. Play prepares
 * a clip's data on first use through DataOf, picks one of three playback forms and registers a
 * voice; the other controls look the id up and ignore one they don't find. Update has to run each
 * frame, since it refills the streams and retires voices that have ended. FadeOut shares static
 * state with a callback on the device's thread. Dispose lets go of voices before the clip data
 * they play from, and closes the device last.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

using RL = Raylib_cs.Raylib;

/// <summary>
/// The sound device on raylib. Short clips are decoded once into a sound; overlapping plays of one clip use aliases of
/// it. Looping clips, long files and WAV images stream as music, refilled every frame; ADPCM images stream through
/// <see cref="AdpcmStream"/>. Without a sound device (a build machine)
/// everything still works and keeps time, silently.
/// </summary>
public sealed class RaylibAudio : IAudioOutput, IDisposable
{
    /// <summary>Files at least this long (seconds) stream instead of being decoded whole.</summary>
    public const float StreamFilesLongerThan = 10f;

    // raylib opens the device at its native rate and does not say which; the common rates differ by under a tenth,
    // which only stretches a fade a little.
    const float AssumedDeviceRate = 48000f;
    // The device still holds what it was handed before: once the fade is down, it is fed this much silence before the
    // output closes, so the end of the fade is heard instead of dropped. A device that stops asking is not waited for long.
    const float SilenceAfterFade = 0.2f;
    static readonly TimeSpan LongestFadeWait = TimeSpan.FromSeconds(1);
    // The fade's state; set before the fade is attached, then only changed on the device's thread.
    static float fadeGain = 1f, fadeStep;
    /// <summary>
    /// Volatile because Fade adds to it on the device's thread while FadeOut polls it from another.
    /// </summary>
    static volatile int silentFrames;

    /// <summary>
    /// What is kept per clip, hung on AudioClip.BackendData. Adpcm, HasSound and StreamPath or Wav
    /// decide which form Play uses; Broken means that Play starts nothing.
    /// </summary>
    sealed class ClipData
    {
        public Sound Sound;
        public bool HasSound;
        public string? StreamPath;
        public GCHandle Wav;
        public byte[]? Adpcm;
        public int WavLength;
        /// <summary>
        /// Id of the voice that is using Sound itself rather than an alias, or -1 when it is free.
        /// </summary>
        public int BaseVoice = -1;
        public bool Broken;
    }

    /// <summary>
    /// One playing sound. The forms exclude each other and are tested in the same order throughout:
    /// Adpcm, then IsMusic, then plain sound.
    /// </summary>
    sealed class Voice
    {
        public ClipData? Clip;
        public Sound Sound;
        public bool IsAlias, IsMusic, Loop, Paused;
        public Music Music;
        public AdpcmStream? Adpcm;
        /// <summary>
        /// EndsAt and Remaining serve only the silent mode, where the clock stands in for the
        /// device.
        /// </summary>
        public float EndsAt, Remaining, Pitch = 1f;

        /// <summary>
        /// Voices are reused, so a field added to the class must be cleared here or it leaks into
        /// the next sound.
        /// </summary>
        public void Reset(bool loop, float pitch)
        {
            Clip = null;
            Sound = default;
            IsAlias = IsMusic = Paused = false;
            Music = default;
            Adpcm = null;
            EndsAt = Remaining = 0f;
            Loop = loop;
            Pitch = pitch;
        }
    }

    // Voices that have ended, kept for the next sounds, so an effect played in play makes no voice of its own.
    readonly Stack<Voice> spareVoices = new();

    readonly bool device;
    readonly Dictionary<int, Voice> voices = new(64);
    readonly List<ClipData> clips = new();
    readonly List<int> finished = new();
    int next;

    public RaylibAudio()
    {
        RL.InitAudioDevice();
        device = RL.IsAudioDeviceReady();
        if (!device) Log.Info("audio: no sound device; playing silently");
    }

    public bool HasDevice => device;

    public void Load(AudioClip clip)
    {
        // Decodes ahead of the first Play; without a device there is nothing to prepare.
        if (device) DataOf(clip);
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        // Ids count up, so an id kept from an ended voice does not reach the voice object's next
        // user. A clip that can't be played still gets an id, but one never entered in voices, so
        // IsPlaying reports false for it.
        int id = next++;
        if (!spareVoices.TryPop(out var v)) v = new Voice();
        v.Reset(loop, MathF.Max(0.01f, pitch));
        if (!device)
        {
            // A 3-second clip at pitch 1.5 ends after 2 seconds. The pitch floor of 0.01 keeps
            // this from dividing by zero.
            v.EndsAt = Time.unscaledTime + clip.lengthSeconds / v.Pitch;
            voices[id] = v;
            return id;
        }
        var data = DataOf(clip);
        if (data.Broken) return id;
        v.Clip = data;
        if (data.Adpcm != null)
        {
            v.Adpcm = new AdpcmStream(data.Adpcm, loop);
            if (!v.Adpcm.Valid) return id;
            RL.SetAudioStreamVolume(v.Adpcm.Stream, volume);
            RL.SetAudioStreamPitch(v.Adpcm.Stream, v.Pitch);
            RL.PlayAudioStream(v.Adpcm.Stream);
        }
        else if (loop || !data.HasSound)
        {
            // Each play opens its own stream, so overlapping plays of one clip keep separate
            // positions.
            if (!OpenStream(data, out v.Music)) return id;
            v.IsMusic = true;
            // raylib opens music as looping; unless this is cleared, a one-shot would never end
            // and Update would never retire it.
            v.Music.Looping = loop;
            RL.SetMusicVolume(v.Music, volume);
            RL.SetMusicPitch(v.Music, v.Pitch);
            RL.PlayMusicStream(v.Music);
        }
        else
        {
            // The claim holds until Release, even while the base voice is paused and raylib
            // reports it as not playing; otherwise a new play would restart the sound under it. Of
            // three overlapping plays, the first takes the sound and the other two get aliases.
            if (data.BaseVoice < 0 && !RL.IsSoundPlaying(data.Sound))
            {
                v.Sound = data.Sound;
                data.BaseVoice = id;
            }
            else
            {
                v.Sound = RL.LoadSoundAlias(data.Sound);
                v.IsAlias = true;
            }
            RL.SetSoundVolume(v.Sound, volume);
            RL.SetSoundPitch(v.Sound, v.Pitch);
            RL.PlaySound(v.Sound);
        }
        voices[id] = v;
        return id;
    }

    public void Stop(int voice)
    {
        // Removing the voice first makes a second Stop do nothing, so one object can't land on the
        // spare stack twice. Release must come before Reset, which clears the handles it needs.
        if (!voices.Remove(voice, out var v)) return;
        Release(voice, v);
        v.Reset(false, 1f);
        spareVoices.Push(v);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v) || !device) return;
        if (v.Adpcm != null) RL.SetAudioStreamVolume(v.Adpcm.Stream, volume);
        else if (v.IsMusic) RL.SetMusicVolume(v.Music, volume);
        else RL.SetSoundVolume(v.Sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Pitch = MathF.Max(0.01f, pitch);
        if (!device) return;
        if (v.Adpcm != null) RL.SetAudioStreamPitch(v.Adpcm.Stream, v.Pitch);
        else if (v.IsMusic) RL.SetMusicPitch(v.Music, v.Pitch);
        else RL.SetSoundPitch(v.Sound, v.Pitch);
    }

    public void Pause(int voice)
    {
        // A second Pause must not get through: in silent mode it would measure Remaining again
        // from a later time and shorten the sound.
        if (!voices.TryGetValue(voice, out var v) || v.Paused) return;
        v.Paused = true;
        // Paused at 10 with EndsAt 12 leaves 2 seconds; resumed at 30, the voice ends at 32.
        if (!device) v.Remaining = v.EndsAt - Time.unscaledTime;
        else if (v.Adpcm != null) RL.PauseAudioStream(v.Adpcm.Stream);
        else if (v.IsMusic) RL.PauseMusicStream(v.Music);
        else RL.PauseSound(v.Sound);
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || !v.Paused) return;
        v.Paused = false;
        if (!device) v.EndsAt = Time.unscaledTime + v.Remaining;
        else if (v.Adpcm != null) RL.ResumeAudioStream(v.Adpcm.Stream);
        else if (v.IsMusic) RL.ResumeMusicStream(v.Music);
        else RL.ResumeSound(v.Sound);
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && !v.Paused && Sounding(v);

    bool Sounding(Voice v)
    {
        if (!device) return v.Loop || Time.unscaledTime < v.EndsAt;
        if (v.Adpcm != null) return v.Adpcm.Sounding;
        return v.IsMusic ? RL.IsMusicStreamPlaying(v.Music) : RL.IsSoundPlaying(v.Sound);
    }

    public void Update()
    {
        finished.Clear();
        foreach (var (id, v) in voices)
        {
            if (v.IsMusic && device) RL.UpdateMusicStream(v.Music);
            if (!v.Paused) v.Adpcm?.Update();
            // Paused voices are left out because raylib reports them as not playing, and they
            // would be retired before Resume. Ids are gathered here and stopped after the loop, so
            // voices isn't changed while it is being walked.
            if (!v.Paused && !Sounding(v)) finished.Add(id);
        }
        foreach (var id in finished) Stop(id);
    }

    /// <summary>Ramps the mixed output down sample by sample; the device stays silent afterwards.</summary>
    public unsafe void FadeOut(float seconds)
    {
        if (!device) return;
        fadeGain = 1f;
        // Gain lost per frame: half a second gives 1/24000. The floor of one frame lets a length
        // of 0 cut straight to silence.
        fadeStep = 1f / MathF.Max(1f, seconds * AssumedDeviceRate);
        silentFrames = 0;
        RL.AttachAudioMixedProcessor(&Fade);
        // Blocks the caller until 9,600 silent frames have passed or the time limit is reached.
        // The clock covers the fade as well as the silence.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (silentFrames < SilenceAfterFade * AssumedDeviceRate && waited.Elapsed < LongestFadeWait) Thread.Sleep(5);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void Fade(void* buffer, uint frames)
    {
        // The device mixes in 32-bit float stereo.
        var samples = new Span<float>(buffer, (int)frames * 2);
        // Both channels of a frame get the same gain, and the end value is stored so that the next
        // buffer carries on from it.
        float gain = fadeGain;
        for (int i = 0; i < samples.Length; i += 2)
        {
            samples[i] *= gain;
            samples[i + 1] *= gain;
            gain = MathF.Max(0f, gain - fadeStep);
        }
        fadeGain = gain;
        // The buffer in which the gain reaches zero counts in full, though its start was still
        // audible.
        if (gain <= 0f) silentFrames += (int)frames;
    }

    void Release(int id, Voice v)
    {
        if (!device) return;
        if (v.Adpcm != null)
        {
            RL.StopAudioStream(v.Adpcm.Stream);
            RL.UnloadAudioStream(v.Adpcm.Stream);
        }
        else if (v.IsMusic)
        {
            RL.StopMusicStream(v.Music);
            RL.UnloadMusicStream(v.Music);
        }
        else if (v.IsAlias)
        {
            RL.StopSound(v.Sound);
            RL.UnloadSoundAlias(v.Sound);
        }
        else if (v.Clip != null)
        {
            RL.StopSound(v.Sound);
            // The sound belongs to the clip, so it is stopped but not unloaded, and the claim is
            // dropped so that the next play can use it without an alias.
            if (v.Clip.BaseVoice == id) v.Clip.BaseVoice = -1;
        }
    }

    ClipData DataOf(AudioClip clip)
    {
        if (clip.BackendData is ClipData known) return known;
        var data = new ClipData();
        // Stored before loading, so a clip that fails stays marked as broken and is neither tried
        // nor warned about again.
        clip.BackendData = data;
        clips.Add(data);
        if (clip.Samples is { } samples) LoadSamples(clip, samples, data);
        else if (clip.Wav is { } image && ImaAdpcm.Holds(image)) data.Adpcm = Checked(clip, image, data);
        else if (clip.Wav is { } pcm) Hold(data, pcm);
        else LoadFile(clip, data);
        return data;
    }

    static unsafe void LoadSamples(AudioClip clip, float[] samples, ClipData data)
    {
        if (samples.Length == 0 || clip.SampleRate <= 0)
        {
            data.Broken = true;
            Log.Warn($"audio: clip '{clip.name}' has no samples");
            return;
        }
        // One channel of 32-bit floats, in memory from raylib's allocator because UnloadWave frees
        // it. The sound keeps its own copy, so the wave can go straight after loading.
        var wave = new Wave
        {
            SampleCount = (uint)samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = 1,
            Data = RL.MemAlloc((uint)(samples.Length * sizeof(float))),
        };
        samples.AsSpan().CopyTo(new Span<float>(wave.Data, samples.Length));
        data.Sound = RL.LoadSoundFromWave(wave);
        RL.UnloadWave(wave);
        data.HasSound = RL.IsSoundValid(data.Sound);
        if (!data.HasSound)
        {
            data.Broken = true;
            Log.Warn($"audio: clip '{clip.name}' could not be loaded");
            return;
        }
        // Looped plays go through OpenStream, which reads a WAV image, so the samples are kept in
        // that form as well.
        Hold(data, WavImage.Encode(samples, clip.SampleRate));
    }

    static byte[]? Checked(AudioClip clip, byte[] image, ClipData data)
    {
        if (WavImage.SampleCount(image) > 0) return image;
        data.Broken = true;
        Log.Warn($"audio: clip '{clip.name}' has no samples");
        return null;
    }

    // Pinned for as long as the clip is known: a stream reads the image where it lies.
    static void Hold(ClipData data, byte[] image)
    {
        // Checked before pinning, so an empty image leaves no handle for Dispose to free.
        if (WavImage.SampleCount(image) <= 0)
        {
            data.Broken = true;
            Log.Warn("audio: a WAV image has no samples");
            return;
        }
        data.Wav = GCHandle.Alloc(image, GCHandleType.Pinned);
        data.WavLength = image.Length;
    }

    static void LoadFile(AudioClip clip, ClipData data)
    {
        var path = clip.FilePath is { } f && !Path.IsPathRooted(f) ? Assets.DataPath(f) : clip.FilePath ?? "";
        if (!File.Exists(path))
        {
            data.Broken = true;
            Log.Warn($"audio: clip '{clip.name}': cannot read '{path}'");
            return;
        }
        // Set before decoding so that a file raylib can't load as a sound is still streamed. Files
        // of 10 seconds or more return on the next line and are only ever streamed.
        data.StreamPath = path;
        if (clip.lengthSeconds >= StreamFilesLongerThan) return;
        data.Sound = RL.LoadSound(path);
        data.HasSound = RL.IsSoundValid(data.Sound);
        if (data.HasSound) data.StreamPath = null;
        else Log.Warn($"audio: clip '{clip.name}' could not be decoded as a sound; streaming it");
    }

    static unsafe bool OpenStream(ClipData data, out Music music)
    {
        if (data.StreamPath != null) music = RL.LoadMusicStream(data.StreamPath);
        else
        {
            // raylib picks the decoder by this file extension and expects a C string, hence the
            // closing zero byte.
            fixed (byte* type = ".wav\0"u8)
                music = RL.LoadMusicStreamFromMemory((sbyte*)type, (byte*)data.Wav.AddrOfPinnedObject(), data.WavLength);
        }
        return RL.IsMusicValid(music);
    }

    public void Dispose()
    {
        // Streams read the pinned images and aliases share their sound's samples, so voices must
        // be released before the loop below unloads sounds and frees handles.
        foreach (var (id, v) in voices) Release(id, v);
        voices.Clear();
        foreach (var c in clips)
        {
            if (c.HasSound && device) RL.UnloadSound(c.Sound);
            if (c.Wav.IsAllocated) c.Wav.Free();
        }
        clips.Clear();
        if (device) RL.CloseAudioDevice();
    }
}
