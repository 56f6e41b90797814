/*
 * Synthesises a whole song into one mono float buffer by arithmetic alone. Loop fixes the length
 * in bars, then walks bar by bar calling Add, Kick and Snare, which mix into the shared buffer
 * with += and stop at its end. Fading the ends and scaling the peak to 0.8 come last, because the
 * summed level is unknown until every voice is in.
 */
namespace ArtBake.Audio;

/// <summary>Upbeat pop loops built from bars of chords, bass, a melody and drums; the loop ends exactly on a bar line.</summary>
public static class Music
{
    private const int Rate = 22050;

    /// <summary>A seamless loop of about the given length in seconds at a tempo.</summary>
    public static float[] Loop(int song, float seconds, float bpm)
    {
        var beat = 60f / bpm;
        // Rounds to whole bars, then integer division drops to a multiple of four so the
        // four-chord progression completes. At 112 bpm a bar lasts 2.143 s, so 96 s gives 44.8,
        // then 45, then 44 bars, about 94.3 s.
        var bars = Math.Max(4, (int)MathF.Round(seconds / (beat * 4)) / 4 * 4);
        var n = (int)(bars * 4 * beat * Rate);
        var o = new float[n];
        int[][] progressions = { new[] { 0, 9, 5, 7 }, new[] { 0, 7, 9, 5 } };
        var prog = progressions[song % 2];
        var root = song == 0 ? 60 : 62;
        int[] scale = { 0, 2, 4, 7, 9, 12, 14, 16 };
        for (var bar = 0; bar < bars; bar++)
        {
            var chord = prog[bar % 4];
            var bar0 = bar * 4 * beat;
            for (var b = 0; b < 4; b++)
            {
                var t0 = bar0 + b * beat;
                Add(o, t0, beat * 0.9f, Note(root - 24 + chord), 0.18f, 1);
                foreach (var iv in new[] { 0, 4, 7 }) Add(o, t0 + beat * 0.5f, beat * 0.4f, Note(root + chord + iv), 0.05f, 0);
                Kick(o, t0);
                if (b % 2 == 1) Snare(o, t0, bar * 4 + b);
            }
            for (var k = 0; k < 8; k++)
            {
                var step = (bar * 8 + k + song * 3) % 16;
                // Step and bar alone decide rests and pitches, so a song repeats exactly on each
                // bake. In song 0, bar 0, step 0 rests and step 1 plays scale[3], which is note
                // 79.
                if ((step * 7 + bar) % 5 == 0) continue;
                var deg = scale[(step * 3 + bar + chord) % scale.Length];
                Add(o, bar0 + k * beat * 0.5f, beat * 0.45f, Note(root + 12 + deg), 0.08f, 2);
            }
        }
        // A short crossfade of the last and first milliseconds keeps the seam click-free.
        var fade = Rate / 100;
        for (var i = 0; i < fade; i++) { var g = i / (float)fade; o[i] *= g; o[n - 1 - i] *= g; }
        var peak = o.Max(Math.Abs);
        for (var i = 0; i < n; i++) o[i] = o[i] / peak * 0.8f;
        return o;
    }

    private static float Note(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    private static void Add(float[] o, float t0, float dur, float f, float amp, int voice)
    {
        var s = (int)(t0 * Rate);
        var len = (int)(dur * Rate);
        for (var i = 0; i < len && s + i < o.Length; i++)
        {
            var t = i / (float)Rate;
            var env = Math.Min(1, t / 0.01f) * MathF.Exp(-t * (voice == 1 ? 3 : 6));
            var ph = 2 * MathF.PI * f * t;
            // The 2.01 partial sits slightly off the octave, so chord tones shimmer instead of
            // holding a fixed waveform.
            var w = voice switch { 1 => MathF.Sin(ph) + 0.3f * MathF.Sin(2 * ph), 2 => MathF.Sin(ph) + 0.2f * MathF.Sin(3 * ph), _ => 0.6f * MathF.Sin(ph) + 0.4f * MathF.Sin(2.01f * ph) };
            o[s + i] += amp * env * w;
        }
    }

    private static void Kick(float[] o, float t0)
    {
        var s = (int)(t0 * Rate);
        for (var i = 0; i < Rate / 6 && s + i < o.Length; i++)
        {
            var t = i / (float)Rate;
            // The pitch starts near 130 Hz and settles at 50 Hz as the inner exponential dies
            // away.
            o[s + i] += 0.35f * MathF.Exp(-t * 25) * MathF.Sin(2 * MathF.PI * (50 + 80 * MathF.Exp(-t * 40)) * t);
        }
    }

    private static void Snare(float[] o, float t0, int seed)
    {
        var s = (int)(t0 * Rate);
        // Adding 1 gives seed 0 a non-zero state; xorshift would otherwise stay at zero.
        var x = (uint)(seed * 2654435761u + 1);
        for (var i = 0; i < Rate / 8 && s + i < o.Length; i++)
        {
            x ^= x << 13; x ^= x >> 17; x ^= x << 5;
            var t = i / (float)Rate;
            o[s + i] += 0.12f * MathF.Exp(-t * 30) * ((x & 0xFFFF) / 32768f - 1);
        }
    }
}
