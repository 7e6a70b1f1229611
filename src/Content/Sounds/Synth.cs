using HorseSiege.Platform.Maths;

namespace HorseSiege.Content.Sounds;

/// <summary>Small building blocks for the synthesised sounds.</summary>
internal static class Synth
{
    public const int Rate = 22050;

    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>A plucked, slightly detuned tone with a soft attack and an exponential fade.</summary>
    public static void Pluck(float[] buffer, float start, float seconds, float frequency, float volume)
    {
        int from = (int)(start * Rate);
        int count = (int)(seconds * Rate);
        for (int i = 0; i < count && from + i < buffer.Length; i++)
        {
            float t = i / (float)Rate;
            float env = MathF.Min(1f, t * 80f) * MathF.Exp(-3.2f * t / seconds);
            float phase = MathF.Tau * frequency * t;
            float s = MathF.Sin(phase) + 0.35f * MathF.Sin(2 * phase) + 0.12f * MathF.Sin(3 * phase * 1.003f);
            buffer[from + i] += s * env * volume * 0.6f;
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
