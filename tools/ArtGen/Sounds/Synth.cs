namespace ArtGen.Sounds;

/// <summary>
/// A small additive synthesiser writing into a sample buffer: tones with a pitch glide and a decay,
/// and noise from a fixed-seed generator, so the same call always gives the same samples.
/// </summary>
public sealed class Synth(float seconds, int sampleRate = Encoding.WavWriter.SampleRate)
{
    private uint noiseState = 0x9E3779B9u;

    public int SampleRate { get; } = sampleRate;

    public float[] Samples { get; } = new float[(int)(seconds * sampleRate)];

    /// <summary>When set, sound that runs past the end continues at the start, so a loop has no seam.</summary>
    public bool Wrap { get; init; }

    public Synth Tone(float start, float length, float fromHz, float toHz, float volume, Wave wave = Wave.Sine, float attack = 0.005f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)count;
            var hz = fromHz * MathF.Pow(toHz / fromHz, t);
            phase += hz / SampleRate;
            var p = (float)(phase - Math.Floor(phase));
            var value = wave switch
            {
                Wave.Square => p < 0.5f ? 0.6f : -0.6f,
                Wave.Triangle => (4f * MathF.Abs(p - 0.5f)) - 1f,
                Wave.Saw => ((2f * p) - 1f) * 0.7f,
                _ => MathF.Sin(2f * MathF.PI * p),
            };
            Mix(first + i, value * volume * Envelope(i / (float)SampleRate, length, attack));
        }

        return this;
    }

    /// <summary>Noise through a one-pole low-pass whose cut-off glides; low values give thumps, high ones hiss.</summary>
    public Synth Noise(float start, float length, float fromTone, float toTone, float volume, float attack = 0.002f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var filtered = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)count;
            var k = fromTone + ((toTone - fromTone) * t);
            filtered += (NextNoise() - filtered) * Math.Clamp(k, 0.001f, 1f);
            Mix(first + i, filtered * volume * Envelope(i / (float)SampleRate, length, attack));
        }

        return this;
    }

    public float[] Finish(float peak = 0.85f)
    {
        var max = Samples.Length == 0 ? 0f : Samples.Max(MathF.Abs);
        if (max > 0f)
        {
            var gain = peak / max;
            for (var i = 0; i < Samples.Length; i++)
            {
                Samples[i] *= gain;
            }
        }

        // A few samples of fade keep a one-shot from clicking at its end.
        if (!Wrap)
        {
            var fade = Math.Min(64, Samples.Length);
            for (var i = 0; i < fade; i++)
            {
                Samples[Samples.Length - 1 - i] *= i / (float)fade;
            }
        }

        return Samples;
    }

    private static float Envelope(float time, float length, float attack)
    {
        if (time < attack)
        {
            return time / attack;
        }

        var decay = (time - attack) / MathF.Max(0.001f, length - attack);
        return MathF.Pow(1f - Math.Clamp(decay, 0f, 1f), 2f);
    }

    private void Mix(int index, float value)
    {
        if (index >= Samples.Length)
        {
            if (!Wrap)
            {
                return;
            }

            index %= Samples.Length;
        }

        Samples[index] += value;
    }

    private float NextNoise()
    {
        // xorshift32: tiny, fixed, and ours.
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return (noiseState / (float)uint.MaxValue * 2f) - 1f;
    }
}
