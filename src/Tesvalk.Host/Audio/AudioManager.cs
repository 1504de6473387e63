using System.Collections;
using System.Globalization;
using Tesvalk.Engine;

namespace Vek;

/// <summary>
/// The one component through which the game plays music and sound, on the child "AudioManager" of
/// "ZEZ": a looping background source for music, an effect source on which effects overlap as
/// untracked one-shots, and numbered slots (a list that only grows) for sounds a caller loops,
/// stops, pauses or measures. Clips are loaded by name as <see cref="ResType.Audio"/>. The five
/// settings live in memory only; scripts that keep the player's choices set them after start-up.
/// Volumes are clamped to 0 … 1 and NaN is refused, naming the member.
/// </summary>
public sealed class AudioManager : ScriptBehaviour
{
    private const string CrossFadeRoutine = "CrossFadeSound";

    private static float s_soundVolumeFactor = 0.6f;

    /// <summary>Multiplies every effect and slot volume at the moment the sound starts.</summary>
    public static float soundVolumeFactor
    {
        get => s_soundVolumeFactor;
        set => s_soundVolumeFactor = FiniteCheck.Finite(value, "AudioManager.soundVolumeFactor");
    }

    /// <summary>When true the master volume is held at 0 at creation and by every write of <see cref="Mute"/>.</summary>
    public bool forceMute;

    private bool m_enableMusic = true;
    private bool m_enableSound = true;
    private bool m_isPaused;
    private float m_musicVolume = 1f;
    private float m_soundVolume = 1f;
    private float m_bgVolume = 1f;
    private AudioSource m_bgAS = null!;
    private AudioSource m_effectAS = null!;
    private List<AudioSource> m_slotAS = null!;
    private static AudioManager? m_instance;

    /// <summary>
    /// What <see cref="StopBackground(float)"/> and the play step hand to the cross-fade routine:
    /// the source, the clip to switch to at the midpoint (null leaves it without one), the volume
    /// at the end and the whole length of the fade.
    /// </summary>
    public readonly record struct CrossFadeSoundParam(AudioSource? source, AudioClip? clip, float volume, float fadeLength);

    /// <summary>The manager under "ZEZ", found or created on every call (a destroyed one is replaced).</summary>
    public static AudioManager GetInstance()
    {
        m_instance = (AudioManager)Common.AddZEZGameObject("AudioManager", "Vek.AudioManager");
        return m_instance;
    }

    /// <summary>Music on or off: the background source is muted, not stopped, so the music goes on silently.</summary>
    public bool Music
    {
        get => m_enableMusic;
        set
        {
            m_enableMusic = value;
            m_bgAS.mute = !value;
        }
    }

    public float MusicVolume
    {
        get => m_musicVolume;
        set
        {
            m_musicVolume = Level(value, "AudioManager.MusicVolume");
            m_bgAS.volume = m_bgVolume * m_musicVolume;
        }
    }

    /// <summary>Effects and slot sounds on or off, for sounds started from now on.</summary>
    public bool Sound
    {
        get => m_enableSound;
        set => m_enableSound = value;
    }

    /// <summary>Used by sounds started from now on.</summary>
    public float SoundVolume
    {
        get => m_soundVolume;
        set => m_soundVolume = Level(value, "AudioManager.SoundVolume");
    }

    /// <summary>True exactly when the master volume is 0.</summary>
    public bool Mute
    {
        get => AudioListener.volume == 0f;
        set => AudioListener.volume = value || forceMute ? 0f : 1f;
    }

    /// <summary>Creation: master volume, effect source, background source, the slots, a listener.</summary>
    protected override void Awake()
    {
        AudioListener.volume = forceMute ? 0f : 1f;
        m_effectAS = sceneObject.AddComponent<AudioSource>();
        m_effectAS.loop = false;
        m_bgAS = sceneObject.AddComponent<AudioSource>();
        m_bgAS.loop = true;
        m_slotAS = new List<AudioSource>();
        sceneObject.AddComponent<AudioListener>();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(m_instance, this)) m_instance = null;
    }

    /// <summary>An effect, fired as a one-shot on the effect source, when sound is on.</summary>
    public void Play(string name, float volume)
    {
        if (m_enableSound) DoPlay(name, m_effectAS, true, EffectVolume(volume), 0f, false);
    }

    public void Play2(string name, float volume) => Play(name, volume);

    /// <summary>One of <paramref name="count"/> numbered variants of <paramref name="name"/>, at random.</summary>
    public void Play(string name, int count, float volume) => Play(RandomAudioClip(name, count), volume);

    /// <summary>A random variant as a one-shot on the caller's source; plays even with sound off.</summary>
    public void Play(string name, int count, AudioSource source, float volume) =>
        DoPlay(RandomAudioClip(name, count), source, true, EffectVolume(volume), 0f, false);

    /// <summary>A sound in a free slot (a new one when all are busy); null with sound off. The slot stays busy until stopped.</summary>
    public AudioSource? PlayInSlot(string name, bool isLoop, float volume)
    {
        if (!m_enableSound) return null;
        var slot = FreeSlot();
        slot.loop = isLoop;
        DoPlay(name, slot, false, EffectVolume(volume), 0f, false);
        return slot;
    }

    /// <summary>A one-shot that holds a slot for the clip's length of game time, then frees it.</summary>
    public void PlayOneShot(string name, float volume)
    {
        if (m_enableSound) StartRoutine(DoOncePlay(name, FreeSlot(), EffectVolume(volume)));
    }

    /// <summary>Music: cross-faded over <paramref name="fadeLength"/> seconds when positive (unless the same clip plays), else started at once.</summary>
    public void PlayBackground(string name, float volume, float fadeLength)
    {
        FadeLength(fadeLength, "AudioManager.PlayBackground");
        m_bgVolume = Level(volume, "AudioManager.PlayBackground volume");
        DoPlay(name, m_bgAS, false, m_musicVolume * m_bgVolume, fadeLength, false);
    }

    public void PauseBackground() => m_bgAS.Pause();

    public void ResumeBackground() => m_bgAS.Play();

    public void PauseAllSlot()
    {
        foreach (var slot in m_slotAS) slot.Pause();
    }

    /// <summary>Plays again every slot that has a clip and is not playing, finished ones included.</summary>
    public void ResumeAllSlot()
    {
        foreach (var slot in m_slotAS)
        {
            if (slot.clip is not null && !slot.isPlaying) slot.Play();
        }
    }

    public void PauseAll()
    {
        m_isPaused = true;
        m_bgAS.Pause();
        PauseAllSlot();
    }

    public void ResumeAll()
    {
        m_isPaused = false;
        m_bgAS.Play();
        ResumeAllSlot();
    }

    /// <summary>A temporary duck of the music; <see cref="RestoreBackgroundVolume"/> undoes it.</summary>
    public void ModifyBackgroundVolume(float volume) => m_bgAS.volume = m_musicVolume * Level(volume, "AudioManager.ModifyBackgroundVolume volume");

    public void RestoreBackgroundVolume() => m_bgAS.volume = m_bgVolume * m_musicVolume;

    /// <summary>Ends every effect one-shot.</summary>
    public void StopSoundEffect() => m_effectAS.Stop();

    public void StopBySlot(int slot)
    {
        if (slot < 0 || slot >= m_slotAS.Count) return;
        m_slotAS[slot].Stop();
        m_slotAS[slot].clip = null;
    }

    public void StopAllSlot()
    {
        foreach (var slot in m_slotAS)
        {
            slot.Stop();
            slot.clip = null;
        }
    }

    /// <summary>Music and slots; effect one-shots go on.</summary>
    public void StopAll()
    {
        StopBackground();
        StopAllSlot();
    }

    public void StopBackground()
    {
        m_bgAS.Stop();
        m_bgAS.clip = null;
    }

    /// <summary>Fades the music out over the first half of <paramref name="fadeLength"/> and clears it at the midpoint.</summary>
    public void StopBackground(float fadeLength)
    {
        if (FadeLength(fadeLength, "AudioManager.StopBackground") > 0)
        {
            StopRoutine(CrossFadeRoutine);
            StartRoutine(CrossFadeRoutine, CrossFadeSound(new CrossFadeSoundParam(m_bgAS, null, 0f, fadeLength)));
        }
        else
        {
            StopBackground();
        }
    }

    /// <summary>Mutes every source on <paramref name="obj"/> and its active descendants.</summary>
    public void MuteSound(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        foreach (var source in obj.GetComponentsInChildren<AudioSource>()) source.mute = true;
    }

    /// <summary>-1 for a slot number out of range, 0 for a free slot, else the slot clip's length in seconds.</summary>
    public float GetSlotAudioLength(int slot)
    {
        if (slot < 0 || slot >= m_slotAS.Count) return -1f;
        return m_slotAS[slot].clip?.length ?? 0f;
    }

    private float EffectVolume(float volume) => m_soundVolume * Level(volume, "AudioManager volume") * soundVolumeFactor;

    // An endless fade would hold the old music forever; NaN would skip the fade without a word.
    private static float FadeLength(float value, string member) => float.IsFinite(value) ? value
        : throw new ArgumentOutOfRangeException(null, $"{member}: the fade length must be a finite number of seconds, got {value.ToString(CultureInfo.InvariantCulture)}");

    private static float Level(float value, string member)
    {
        if (float.IsNaN(value)) throw new ArgumentOutOfRangeException(null, $"{member} must be a number from 0 to 1, got NaN");
        return Math.Clamp(value, 0f, 1f);
    }

    /// <summary>"hit1" with count 3 gives hit1, hit2 or hit3: the last character is replaced by a number from 1 to count.</summary>
    internal static string RandomAudioClip(string name, int count)
    {
        if (count < 2 || string.IsNullOrEmpty(name)) return name;
        return string.Format(CultureInfo.InvariantCulture, "{0}{1}", name[..^1], Random.Shared.Next(1, count + 1));
    }

    private AudioSource FreeSlot()
    {
        foreach (var slot in m_slotAS)
        {
            if (slot.clip is null) return slot;
        }
        var added = sceneObject.AddComponent<AudioSource>();
        m_slotAS.Add(added);
        return added;
    }

    private static AudioClip? LoadClip(string? name) =>
        string.IsNullOrEmpty(name) ? null : ResManager.GetInstance().Load(ResType.Audio, name) as AudioClip;

    // forceImmediate is accepted for callers that pass it and has no effect.
    private void DoPlay(string name, AudioSource? source, bool isOneShot, float volume, float fadeLength, bool forceImmediate)
    {
        _ = forceImmediate;
        var clip = LoadClip(name);
        if (clip is null || source is null) return;
        if (isOneShot)
        {
            source.PlayOneShot(clip, volume);
        }
        else if (fadeLength > 0)
        {
            if (source.clip is { } current && current.Name == clip.Name) return;
            StopRoutine(CrossFadeRoutine);
            StartRoutine(CrossFadeRoutine, CrossFadeSound(new CrossFadeSoundParam(source, clip, volume, fadeLength)));
        }
        else
        {
            source.clip = clip;
            source.volume = volume;
            if (!m_isPaused) source.Play();
        }
    }

    private IEnumerator DoOncePlay(string name, AudioSource source, float volume)
    {
        var clip = name is null ? null : ResManager.GetInstance().Load(ResType.Audio, name) as AudioClip;
        float wait = 0f;
        if (clip is not null && source is not null)
        {
            wait = clip.length;
            source.clip = clip;
            source.volume = 1f;
            source.PlayOneShot(clip, volume);
        }
        yield return new WaitForSeconds(wait);
        if (source is { IsDestroyed: false })
        {
            source.Stop();
            source.clip = null;
        }
    }

    private IEnumerator CrossFadeSound(CrossFadeSoundParam param)
    {
        var source = param.source;
        if (source is null || source.IsDestroyed)
        {
            yield return null;
            yield break;
        }
        float start = source.volume;
        float half = param.fadeLength * 0.5f;
        float remaining = half;
        while (remaining > 0)
        {
            remaining -= Time.deltaTime;
            source.volume = remaining / half * start;
            yield return null;
        }
        source.volume = 0f;
        source.clip = param.clip;
        if (!m_isPaused && param.clip is not null) source.Play();
        float elapsed = 0f;
        while (elapsed < half)
        {
            elapsed += Time.deltaTime;
            source.volume = elapsed / half * param.volume;
            yield return null;
        }
        source.volume = param.volume;
    }
}
