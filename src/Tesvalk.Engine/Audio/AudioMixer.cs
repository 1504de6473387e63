namespace Tesvalk.Engine;

/// <summary>
/// The engine's software mixer: every playing source, one-shot and fade-out summed into
/// interleaved float stereo at the output's rate, scaled by the listener's master volume and
/// clamped to -1 … 1. It runs on the engine's thread at the end of each frame and mixes exactly the
/// frame's time (unscaled, capped like game time), so the play positions follow game time and a
/// recording of the output repeats exactly from run to run. Volume changes ramp over one block, so
/// a fade set frame by frame is a smooth line, not a staircase.
/// </summary>
public sealed class AudioMixer : IDisposable
{
    public const int DefaultSampleRate = 48000;
    public const int MinSampleRate = 8000;
    public const int MaxSampleRate = 192000;

    /// <summary>Length of the fade-out that replaces a hard cut at a stop or pause.</summary>
    public const float FadeSeconds = 0.005f;

    private readonly List<AudioSource> _active = new(64);
    private readonly Stack<Voice> _pool = new(64);
    private float[] _block = new float[DefaultSampleRate / 10 * 2];
    private float[] _mono = Array.Empty<float>();
    private double _time;
    private long _rendered;
    private float _master = 1f;
    private string? _lastFailure;

    /// <summary>Output frames per second; follows the output at each frame.</summary>
    public int SampleRate { get; private set; } = DefaultSampleRate;

    internal int FadeFrames => Math.Max(1, (int)(SampleRate * FadeSeconds));

    /// <summary>Sources with something to mix (playing, one-shots or a fade-out in progress).</summary>
    public int ActiveSourceCount => _active.Count;

    /// <summary>Frames mixed since the engine started.</summary>
    public long FramesMixed => _rendered;

    internal Voice RentVoice() => _pool.Count > 0 ? _pool.Pop() : new Voice();

    internal void ReturnVoice(Voice voice)
    {
        voice.Release();
        _pool.Push(voice);
    }

    internal void Register(AudioSource source)
    {
        if (source.Registered) return;
        source.Registered = true;
        _active.Add(source);
    }

    /// <summary>
    /// End of frame: mixes the frame's <paramref name="seconds"/> and writes them to
    /// <paramref name="output"/>. Never throws: a failure is logged (once per distinct text) and the
    /// frame's sound is skipped, since an exception here would end the game for a sound.
    /// </summary>
    internal void MixFrame(float seconds, IAudioOutput output)
    {
        try
        {
            int rate = output.SampleRate;
            if (rate is < MinSampleRate or > MaxSampleRate)
                throw new InvalidOperationException($"the output's rate of {rate} Hz is outside {MinSampleRate} to {MaxSampleRate} Hz");
            if (rate != SampleRate)
            {
                SampleRate = rate;
                _time = 0;
                _rendered = 0;
            }
            _time += seconds;
            long target = (long)Math.Floor(_time * rate + 1e-6);
            int frames = (int)Math.Min(int.MaxValue / 4, target - _rendered);
            _rendered = target;
            if (frames <= 0)
                return;
            if (_block.Length < frames * 2)
                _block = new float[frames * 2];
            var block = _block.AsSpan(0, frames * 2);
            Render(block);
            Write(output, block, frames);
        }
        catch (Exception e)
        {
            if (e.Message != _lastFailure)
            {
                _lastFailure = e.Message;
                EngineLog.LogError($"Audio: the mixer skipped a frame: {e.Message}");
            }
        }
    }

    private void Write(IAudioOutput output, Span<float> block, int frames)
    {
        switch (output.Channels)
        {
            case 2:
                output.Write(block);
                break;
            case 1:
                if (_mono.Length < frames) _mono = new float[frames];
                for (int i = 0; i < frames; i++)
                    _mono[i] = (block[2 * i] + block[2 * i + 1]) * 0.5f;
                output.Write(_mono.AsSpan(0, frames));
                break;
            default:
                throw new InvalidOperationException($"the output wants {output.Channels} channels; 1 or 2 are mixed");
        }
    }

    /// <summary>
    /// Mixes <paramref name="stereo"/>.Length / 2 frames into <paramref name="stereo"/> (overwriting it)
    /// and moves every source on by as much. Allocates nothing once voices exist.
    /// </summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        int frames = stereo.Length / 2;
        if (_active.Count == 0)
        {
            // Silence stays silence at any master volume: no need to walk the block.
            _master = AudioListener.volume;
            return;
        }
        int rate = SampleRate;
        bool listenerPaused = AudioListener.pause;
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            var source = _active[i];
            if (source.IsDestroyed || !source.isActiveAndEnabled)
                source.Silence(this);
            MixSource(source, stereo, frames, rate, frozen: listenerPaused && !source.ignoreListenerPause);
            if (source.State != AudioSource.PlayState.Playing && source.OneShots.Count == 0 && source.Fades.Count == 0)
            {
                source.Registered = false;
                _active[i] = _active[^1];
                _active.RemoveAt(_active.Count - 1);
            }
        }
        ApplyMaster(stereo, frames);
    }

    private void MixSource(AudioSource source, Span<float> mix, int frames, int rate, bool frozen)
    {
        float pitch = source.pitch;
        float volume = source.mute ? 0f : source.volume;
        var fades = source.Fades;
        for (int i = fades.Count - 1; i >= 0; i--)
        {
            var fade = fades[i];
            int n = Math.Min(fade.Fade, frames);
            float target = fade.Gain * (fade.Fade - n) / fade.Fade;
            fade.Mix(mix, n, rate, pitch, source.loop, target, n);
            fade.Fade -= n;
            if (fade.Fade <= 0 || fade.Ended)
            {
                ReturnVoice(fade);
                fades[i] = fades[^1];
                fades.RemoveAt(fades.Count - 1);
            }
        }
        if (frozen)
            return;
        if (source.State == AudioSource.PlayState.Playing)
        {
            var main = source.Main;
            main.Mix(mix, frames, rate, pitch, source.loop, volume, frames);
            if (main.Ended)
            {
                source.State = AudioSource.PlayState.Stopped;
                main.Reset(source.clip);
            }
        }
        var shots = source.OneShots;
        for (int i = shots.Count - 1; i >= 0; i--)
        {
            var shot = shots[i];
            shot.Mix(mix, frames, rate, pitch, false, volume * shot.Scale, frames);
            if (shot.Ended)
            {
                ReturnVoice(shot);
                shots[i] = shots[^1];
                shots.RemoveAt(shots.Count - 1);
            }
        }
    }

    private void ApplyMaster(Span<float> stereo, int frames)
    {
        float target = AudioListener.volume;
        float g0 = _master;
        float dg = (target - g0) / frames;
        if (g0 == 1f && dg == 0f)
        {
            for (int i = 0; i < stereo.Length; i++)
                stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
        }
        else
        {
            for (int f = 0; f < frames; f++)
            {
                float g = g0 + dg * (f + 1);
                stereo[2 * f] = Math.Clamp(stereo[2 * f] * g, -1f, 1f);
                stereo[2 * f + 1] = Math.Clamp(stereo[2 * f + 1] * g, -1f, 1f);
            }
        }
        _master = target;
    }

    /// <summary>Ends every sound and releases the decoders of streamed clips.</summary>
    public void Dispose()
    {
        foreach (var source in _active)
        {
            source.Main.Release();
            foreach (var v in source.OneShots) v.Release();
            foreach (var v in source.Fades) v.Release();
            source.OneShots.Clear();
            source.Fades.Clear();
            source.State = AudioSource.PlayState.Stopped;
            source.Registered = false;
        }
        _active.Clear();
    }
}
