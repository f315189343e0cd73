
/*
 * Runs background music and voice lines on separate audio sources; without its source, a call
 * makes no sound. Music holds one clip at a time, loaded by name when the track changes and
 * released when it is cleared. Named voice lines come from the clip cache that effects also use.
 */
namespace Wheelhouse.Audio;

public sealed partial class AudioManager
{
    public void PlayBgm(string audioName, float volumeScale = 1f)
    {
        if (m_BgmSource == null) return;
        bgmVolumeScale = volumeScale;
        m_BgmSource.volume = bgmVolumeScale * BgmVolume * DefaultBgmVolumeScale;
        if (m_BgmSource.clip != null)
        {
            // The track already loaded is not reloaded or rewound: it takes the new volume and
            // starts again only if it was not playing.
            if (m_BgmSource.clip.name == audioName)
            {
                if (!m_BgmSource.isPlaying) m_BgmSource.Play();
                return;
            }
            StopBgm(true);
        }
        m_BgmSource.clip = Assets.Load<AudioClip>(m_BgmPath + "/" + audioName);
        m_BgmSource.Play();
    }

    public void StopBgm(bool clearClip = false)
    {
        if (m_BgmSource == null) return;
        if (m_BgmSource.isPlaying) m_BgmSource.Stop();
        if (clearClip && m_BgmSource.clip != null)
        {
            // The path is rebuilt from the clip's name, so this must run before the clip is
            // cleared.
            Assets.Release(m_BgmPath + "/" + m_BgmSource.clip.name);
            m_BgmSource.clip = null;
        }
    }

    public bool pauseBgm
    {
        set
        {
            m_PauseBgm = value;
            if (m_BgmSource == null) return;
            if (value) m_BgmSource.Pause();
            else if (!m_BgmSource.isPlaying) m_BgmSource.Play();
        }
    }

    public float PlayVoice(AudioClip clip, float volumeScale = 1f)
    {
        if (m_VoiceSource == null) return 0f;
        m_VoiceSource.volume = VoiceVolume * DefaultVoiceVolume * volumeScale;
        m_VoiceSource.PlayOneShot(clip);
        return clip.lengthSeconds;
    }

    public void PlayVoice(string audioName, float volumeScale = 1f, bool playOneShot = false)
    {
        // A failed load still leaves a null entry, so the lookup below finds the key and the
        // pattern rejects the clip.
        CacheClip(m_VoicePath, audioName);
        if (m_VoiceSource == null || m_AudioDict[audioName] is not { } clip) return;
        m_VoiceSource.volume = VoiceVolume * DefaultVoiceVolume * volumeScale;
        if (playOneShot) m_VoiceSource.PlayOneShot(clip);
        else
        {
            m_VoiceSource.clip = clip;
            m_VoiceSource.Play();
        }
    }

    public void SetVoicePitch(float pitch)
    {
        if (m_VoiceSource != null) m_VoiceSource.pitch = pitch;
    }
}
