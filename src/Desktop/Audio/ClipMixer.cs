namespace SkyRumble.Desktop.Audio;

/// <summary>
/// Sums layers of tones and filtered noise into one clip, then levels the mix: loud, dense clips (buzzy
/// squares) are brought down to a common average loudness, and no clip peaks above a fixed fraction of
/// full scale, so none can clip however its layers stack up.
/// </summary>
internal sealed class ClipMixer
{
    private const double PeakFraction = 0.8;
    private const double TargetRms = 0.16;
    private const double NoiseLayerRms = 0.3;

    private readonly double[] _mix;
    private readonly NoiseSource _noise;

    public ClipMixer(double seconds, uint noiseSeed)
    {
        _mix = new double[(int)Math.Round(seconds * SoundSynth.SampleRate)];
        _noise = new NoiseSource(noiseSeed);
    }

    /// <summary>
    /// A tone from <paramref name="start"/> for <paramref name="duration"/> seconds whose pitch glides
    /// exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>.
    /// </summary>
    public void Tone(double start, double duration, Waveform shape, double fromHz, double toHz, double gain, Envelope envelope)
    {
        int first = FirstSample(start, duration, out int count);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double time = (double)i / SoundSynth.SampleRate;
            double step = Glide(fromHz, toHz, time / duration) / SoundSynth.SampleRate;
            _mix[first + i] += gain * envelope.GainAt(time, duration) * Oscillator.Sample(shape, phase, step);
            phase = (phase + step) % 1;
        }
    }

    /// <summary>
    /// Filtered noise whose cutoff glides from <paramref name="fromHz"/> to <paramref name="toHz"/>. The
    /// layer is levelled to a fixed loudness before <paramref name="gain"/>, so dark and bright noise
    /// with the same gain sound about as loud.
    /// </summary>
    public void Noise(double start, double duration, NoiseFilter band, double fromHz, double toHz, double gain, Envelope envelope)
    {
        int first = FirstSample(start, duration, out int count);
        var filter = new StateVariableFilter(band, damping: 0.7);
        var layer = new double[count];
        for (int i = 0; i < count; i++)
        {
            layer[i] = filter.Process(_noise.Next(), Glide(fromHz, toHz, (double)i / count));
        }
        double level = gain * NoiseLayerRms / Rms(layer);
        for (int i = 0; i < count; i++)
        {
            double time = (double)i / SoundSynth.SampleRate;
            _mix[first + i] += level * envelope.GainAt(time, duration) * layer[i];
        }
    }

    /// <summary>
    /// Low-passed noise over the whole clip shaped into <paramref name="pulses"/> puffs (a propeller's
    /// chop). Each puff swells from silence and falls back to it, so the layer loops without a seam.
    /// </summary>
    public void LoopedNoise(double cutoffHz, int pulses, double gain)
    {
        var filter = new StateVariableFilter(NoiseFilter.LowPass, damping: 0.7);
        var layer = new double[_mix.Length];
        for (int i = 0; i < layer.Length; i++)
        {
            double puff = Math.Sin(Math.PI * pulses * i / layer.Length);
            layer[i] = puff * puff * filter.Process(_noise.Next(), cutoffHz);
        }
        double level = gain * NoiseLayerRms / Rms(layer);
        for (int i = 0; i < layer.Length; i++)
        {
            _mix[i] += level * layer[i];
        }
    }

    /// <summary>
    /// Steady filtered noise over the whole clip that loops without a seam: the noise that would follow the clip's end
    /// is crossfaded into its start at equal power, so the hiss runs on across the loop point without a dip or a jump.
    /// </summary>
    public void NoiseLoop(NoiseFilter band, double cutoffHz, double gain)
    {
        const int WarmUp = 2048;
        int length = _mix.Length;
        int fade = length / 4;
        var filter = new StateVariableFilter(band, damping: 0.7);
        for (int i = 0; i < WarmUp; i++)
        {
            filter.Process(_noise.Next(), cutoffHz);
        }
        var stream = new double[length + fade];
        for (int i = 0; i < stream.Length; i++)
        {
            stream[i] = filter.Process(_noise.Next(), cutoffHz);
        }
        var layer = new double[length];
        for (int i = 0; i < length; i++)
        {
            double angle = Math.PI / 2 * Math.Min(1.0, (double)i / fade);
            layer[i] = i < fade ? stream[i] * Math.Sin(angle) + stream[length + i] * Math.Cos(angle) : stream[i];
        }
        double level = gain * NoiseLayerRms / Rms(layer);
        for (int i = 0; i < length; i++)
        {
            _mix[i] += level * layer[i];
        }
    }

    /// <summary>
    /// Turns a loop round to begin where the mix crosses zero most gently, so its first play starts without a click.
    /// A seamless loop stays seamless: its old seam moves inside, and the new one joins two neighbouring samples.
    /// </summary>
    public void StartLoopAtZeroCrossing()
    {
        int start = 0;
        double gentlest = double.MaxValue;
        for (int i = 1; i < _mix.Length; i++)
        {
            double size = Math.Abs(_mix[i - 1]) + Math.Abs(_mix[i]);
            if (_mix[i - 1] < 0 && _mix[i] >= 0 && size < gentlest)
            {
                gentlest = size;
                start = i;
            }
        }
        var turned = new double[_mix.Length];
        for (int i = 0; i < turned.Length; i++)
        {
            turned[i] = _mix[(start + i) % _mix.Length];
        }
        turned.CopyTo(_mix, 0);
    }

    /// <summary>
    /// Soft-clips the mix so far: quiet detail comes up, peaks round off. Gives a blast its punch
    /// without raising its peak.
    /// </summary>
    public void Saturate(double drive)
    {
        double peak = _mix.Max(Math.Abs);
        for (int i = 0; i < _mix.Length; i++)
        {
            _mix[i] = Math.Tanh(drive * _mix[i] / peak);
        }
    }

    /// <summary>
    /// The levelled mix as 16-bit samples; a <paramref name="level"/> below 1 makes a clip that plays often or
    /// in the background sit under the others.
    /// </summary>
    public short[] ToPcm(double level = 1)
    {
        double peak = _mix.Max(Math.Abs);
        double scale = peak > 0 ? level * short.MaxValue * Math.Min(PeakFraction / peak, TargetRms / Rms(_mix)) : 0;
        return Array.ConvertAll(_mix, s => (short)Math.Round(s * scale));
    }

    private int FirstSample(double start, double duration, out int count)
    {
        int first = (int)Math.Round(start * SoundSynth.SampleRate);
        count = (int)Math.Round(duration * SoundSynth.SampleRate);
        if (first < 0 || count <= 0 || first + count > _mix.Length)
        {
            throw new InvalidOperationException(
                $"A layer from {start} s lasting {duration} s does not fit in a clip of {(double)_mix.Length / SoundSynth.SampleRate} s.");
        }
        return first;
    }

    private static double Glide(double fromHz, double toHz, double progress) => fromHz * Math.Pow(toHz / fromHz, progress);

    private static double Rms(double[] layer) => Math.Sqrt(layer.Sum(s => s * s) / layer.Length);
}
