using HorseSiege.Platform.Maths;

namespace HorseSiege.Content.Sounds;

/// <summary>Small building blocks for the synthesised sounds.</summary>
internal static class Synth
{
    public const int Rate = 22050;

    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>
    /// A plucked, slightly detuned tone with a soft attack and an exponential fade. The partials
    /// and the fade step from sample to sample by rotation and by a constant factor, in double
    /// precision, instead of a sine and an exponential per sample: the music has millions of
    /// samples of these, and the menu waits for it.
    /// </summary>
    public static void Pluck(float[] buffer, float start, float seconds, float frequency, float volume)
    {
        int from = (int)(start * Rate);
        int count = Math.Min((int)(seconds * Rate), buffer.Length - from);
        var first = new Partial(Math.Tau * frequency / Rate);
        var second = new Partial(2 * Math.Tau * frequency / Rate);
        var third = new Partial(3 * Math.Tau * frequency * 1.003 / Rate);
        double fade = 1, decay = Math.Exp(-3.2 / (seconds * Rate));
        for (int i = 0; i < count; i++)
        {
            double attack = Math.Min(1.0, i * 80.0 / Rate);
            double s = first.Next() + 0.35 * second.Next() + 0.12 * third.Next();
            buffer[from + i] += (float)(s * attack * fade * volume * 0.6);
            fade *= decay;
        }
    }

    /// <summary>A sine stepped by rotating a unit vector; it starts at 0, as sin(0) does.</summary>
    private struct Partial(double step)
    {
        private readonly double _cos = Math.Cos(step), _sin = Math.Sin(step);
        private double _x = 1, _y;

        /// <summary>This sample's value, then on to the next.</summary>
        public double Next()
        {
            double value = _y;
            (_x, _y) = (_x * _cos - _y * _sin, _x * _sin + _y * _cos);
            return value;
        }
    }

    /// <summary>A noise burst (drums, impacts) through a one-pole low-pass filter.</summary>
    public static void Thump(float[] buffer, float start, float seconds, float volume, float brightness, int seed)
    {
        var random = new RandomSource(seed);
        int from = (int)(start * Rate);
        int count = (int)(seconds * Rate);
        float low = 0;
        for (int i = 0; i < count && from + i < buffer.Length; i++)
        {
            float t = i / (float)Rate;
            float noise = random.Range(-1f, 1f);
            low += (noise - low) * brightness;
            float env = MathF.Exp(-t * 9f / seconds);
            buffer[from + i] += low * env * volume;
        }
    }

    /// <summary>A falling sine (kick drum, a thud).</summary>
    public static void Drop(float[] buffer, float start, float seconds, float fromHz, float toHz, float volume)
    {
        int from = (int)(start * Rate);
        int count = (int)(seconds * Rate);
        float phase = 0;
        for (int i = 0; i < count && from + i < buffer.Length; i++)
        {
            float k = i / (float)count;
            float f = fromHz + (toHz - fromHz) * k;
            phase += MathF.Tau * f / Rate;
            buffer[from + i] += MathF.Sin(phase) * (1 - k) * (1 - k) * volume;
        }
    }

    /// <summary>Keeps the mix inside −1..1 with a gentle curve.</summary>
    public static void Soften(float[] buffer)
    {
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] = MathF.Tanh(buffer[i]);
    }
}
