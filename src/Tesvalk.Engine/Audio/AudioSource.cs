namespace Tesvalk.Engine;

/// <summary>
/// Plays a clip into the engine's mixer. <see cref="Play"/> and the other controls take effect at
/// the first sample of the next mixed block, which is mixed at the end of the frame they are called
/// in; the play position then follows game time, so a 2 s clip started in one frame reports
/// <see cref="isPlaying"/> false 2 s of game time later. One-shots overlap the main clip and each
/// other and are not tracked. Out-of-range volumes and pitches are clamped; NaN is refused.
/// </summary>
public sealed class AudioSource : Behaviour
{
    internal enum PlayState { Stopped, Playing, Paused }

    internal readonly Voice Main = new();
    internal readonly List<Voice> OneShots = new();
    internal readonly List<Voice> Fades = new();
    internal PlayState State;
    internal bool Registered;

    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;

    /// <summary>The clip that <see cref="Play"/> plays. Assigning another clip stops the one playing.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            if (State != PlayState.Stopped) Stop();
            _clip = value;
        }
    }

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float volume
    {
        get => _volume;
        set => _volume = AudioLevels.Clamp(value, 0f, 1f, "AudioSource.volume");
    }

    /// <summary>Playback speed and pitch, 0 to 3 (1: as recorded; 0 holds the sound still); values outside are clamped.</summary>
    public float pitch
    {
        get => _pitch;
        set => _pitch = AudioLevels.Clamp(value, 0f, AudioLevels.MaxPitch, "AudioSource.pitch");
    }

    /// <summary>Starts again at the first frame when the end is reached (read at the end of each block).</summary>
    public bool loop { get; set; }

    /// <summary>Silences the source (main clip and one-shots) while it keeps playing.</summary>
    public bool mute { get; set; }

    /// <summary>Keeps playing while <see cref="AudioListener.pause"/> holds the others.</summary>
    public bool ignoreListenerPause { get; set; }

    /// <summary>Kept for scene files; sources start only when told to.</summary>
    public bool playOnAwake { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip ends, is stopped or is paused.</summary>
    public bool isPlaying => State == PlayState.Playing && _clip is { IsDestroyed: false };

    /// <summary>The play position in seconds of the clip.</summary>
    public float time
    {
        get => _clip is { frequency: > 0 } c ? (float)timeSamples / c.frequency : 0f;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(null, "AudioSource.time must be a finite number of seconds");
            if (_clip is { } c) timeSamples = (int)Math.Clamp(value * (double)c.frequency, 0, int.MaxValue);
        }
    }

    /// <summary>The play position in frames of the clip; clamped to the clip.</summary>
    public int timeSamples
    {
        get => _clip is not null && Main.Clip == _clip ? Math.Min(Main.Frame, _clip.samples) : 0;
        set
        {
            if (_clip is null) return;
            int frame = Math.Clamp(value, 0, Math.Max(0, _clip.samples - 1));
            if (Main.Clip != _clip) Main.Reset(_clip);
            Main.Seek(frame);
        }
    }

    /// <summary>
    /// Plays <see cref="clip"/> from the start (from <see cref="time"/> when it was set while
    /// stopped); a paused source goes on from where it was held, a playing one starts again.
    /// </summary>
    public void Play() => PlayDelayed(0f);

    /// <summary>Plays after <paramref name="delay"/> seconds, counted in output samples from the next block: exact to the sample.</summary>
    public void PlayDelayed(float delay)
    {
        if (!float.IsFinite(delay)) throw new ArgumentOutOfRangeException(null, $"AudioSource.PlayDelayed: the delay must be a finite number of seconds, got {delay}");
        if (!CanPlay("Play") || _clip is null || _clip.IsDestroyed) return;
        if (State == PlayState.Paused && Main.Clip == _clip)
        {
            UnPause();
            return;
        }
        var mixer = Engine.Current.Audio;
        long seek = State == PlayState.Stopped && Main.Clip == _clip ? Main.Frame : 0;
        if (State == PlayState.Playing) FadeOut(Main, mixer);
        Main.Reset(_clip);
        if (seek > 0 && seek < _clip.samples) Main.Seek(seek);
        else Main.Seek(0);
        Main.Gain = mute ? 0f : _volume;
        Main.Delay = (int)Math.Min(int.MaxValue, Math.Max(0, Math.Round(delay * (double)mixer.SampleRate)));
        State = PlayState.Playing;
        mixer.Register(this);
    }

    /// <summary>Stops the clip and every one-shot at once (with a few milliseconds of fade-out) and rewinds to the start.</summary>
    public void Stop() => Silence(Engine.Current.Audio);

    /// <summary>Holds the play position; <see cref="UnPause"/> goes on from it.</summary>
    public void Pause()
    {
        if (State != PlayState.Playing) return;
        FadeOut(Main, Engine.Current.Audio, keep: true);
        State = PlayState.Paused;
    }

    /// <summary>Goes on from where <see cref="Pause"/> held the clip, fading in over the first block.</summary>
    public void UnPause()
    {
        if (State != PlayState.Paused || !CanPlay("UnPause")) return;
        Main.Gain = 0f;
        State = PlayState.Playing;
        Engine.Current.Audio.Register(this);
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once over whatever plays already, at this source's volume times
    /// <paramref name="volumeScale"/> (clamped to 0 … 1). Not tracked: only <see cref="Stop"/> or a
    /// disabled source ends it early.
    /// </summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        float scale = AudioLevels.Clamp(volumeScale, 0f, 1f, "AudioSource.PlayOneShot volumeScale");
        if (!CanPlay("PlayOneShot") || clip.IsDestroyed) return;
        var mixer = Engine.Current.Audio;
        var voice = mixer.RentVoice();
        voice.Reset(clip);
        voice.Seek(0);
        voice.Scale = scale;
        voice.Gain = mute ? 0f : _volume * scale;
        OneShots.Add(voice);
        mixer.Register(this);
    }

    private bool CanPlay(string what)
    {
        if (IsDestroyed) return false;
        if (!isActiveAndEnabled)
        {
            EngineLog.LogWarning($"AudioSource.{what}: the source on '{sceneObject.name}' is disabled or its object is inactive; nothing plays.", this);
            return false;
        }
        return true;
    }

    /// <summary>Hands a playing voice's sound to a short fade-out; with <paramref name="keep"/> the voice keeps its position.</summary>
    private void FadeOut(Voice voice, AudioMixer mixer, bool keep = false)
    {
        if (voice.Clip is null || voice.Ended || voice.Delay > 0) return;
        var fade = mixer.RentVoice();
        if (keep && voice.Stream is { } stream)
        {
            // The held voice keeps its decoder, exact to the frame for the resume; the few
            // milliseconds of fade-out get one of their own, whose seek need not be as exact.
            voice.Stream = null;
            fade.TakeFrom(voice);
            voice.Stream = stream;
            fade.Seek(fade.Frame);
        }
        else
        {
            fade.TakeFrom(voice);
        }
        fade.Fade = mixer.FadeFrames;
        Fades.Add(fade);
        mixer.Register(this);
    }

    /// <summary>Ends everything at once, with the fade-out: a stop, or the source was disabled or destroyed.</summary>
    internal void Silence(AudioMixer mixer)
    {
        if (State == PlayState.Playing) FadeOut(Main, mixer);
        State = PlayState.Stopped;
        Main.Reset(_clip);
        foreach (var shot in OneShots)
        {
            var fade = mixer.RentVoice();
            fade.TakeFrom(shot);
            fade.Fade = mixer.FadeFrames;
            Fades.Add(fade);
            mixer.ReturnVoice(shot);
        }
        OneShots.Clear();
    }
}
