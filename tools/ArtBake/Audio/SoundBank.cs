/*
 * Bakes the game's audio: Write renders one effect per enum value, adds two loops from Music,
 * saves them through Wav and then lists their paths in a JSON asset. Effect picks a recipe for
 * each index, and the recipes are small synthesisers that each return a fresh buffer. Their random
 * draws come from generators with fixed seeds rather than the clock. Levels are not normalised
 * here, so overlapping notes rely on the clamp in Wav.
 */
using ArtBake.Content;
using ArtBake.Core;

namespace ArtBake.Audio;

/// <summary>Synthesises one clip per sound index and two seamless music loops.</summary>
public static class SoundBank
{
    /// <summary>
    /// Must equal the rate in Music, because Write labels the music samples with this value; a
    /// mismatch would shift their pitch and length.
    /// </summary>
    private const int Rate = 22050;

    /// <summary>Writes Sounds/sfx_NN_NAME.wav for every index and Sounds/music_0.wav, music_1.wav.</summary>
    public static void Write(string root)
    {
        foreach (var s in Enum.GetValues<SOUND_INDEX>())
            Wav.Write(Path.Combine(root, $"Sounds/sfx_{(int)s:00}_{s.ToString().ToLowerInvariant()}.wav"), Effect(s), Rate);
        Wav.Write(Path.Combine(root, "Sounds/music_0.wav"), Music.Loop(0, 96, 112), Rate);
        Wav.Write(Path.Combine(root, "Sounds/music_1.wav"), Music.Loop(1, 100, 96), Rate);
        // These paths repeat the file name pattern used above, minus the .wav extension, and
        // follow the same enum order. Change both patterns together or the list will point at
        // files that do not exist.
        Json.Write(Path.Combine(root, "Data/Sound/SoundList.json"), Json.Record("SoundListAsset",
            ("_listSound", Enum.GetValues<SOUND_INDEX>().Select(s => $"Sounds/sfx_{(int)s:00}_{s.ToString().ToLowerInvariant()}").ToList()),
            ("_listBGMusic", new[] { "Sounds/music_0", "Sounds/music_1" })));
    }

    /// <summary>
    /// The lambdas given to Tone receive progress from 0 to 1, not seconds: BUTTON glides from 1400
    /// Hz down towards 800 Hz over its 0.07 s. An index without its own arm gets a plain 1000 Hz
    /// beep, so a new enum value still produces a file.
    /// </summary>
    private static float[] Effect(SOUND_INDEX s) => s switch
    {
        SOUND_INDEX.BUTTON => Tone(0.07f, t => 1400 - 600 * t, 0.5f, 0.003f),
        SOUND_INDEX.ENTER_CHOOSOSE_MODEL => Chime(new[] { 660f, 880f, 1320f }, 0.09f),
        SOUND_INDEX.BRUSH => Noise(0.45f, 0.18f, 3000),
        SOUND_INDEX.MASCARA => Noise(0.3f, 0.15f, 5000),
        SOUND_INDEX.POINT_PLUS_ENDGAME => Chime(new[] { 880f, 1175f, 1568f }, 0.07f),
        SOUND_INDEX.SPIN_RANDOM => Tone(0.04f, _ => 2200, 0.35f, 0.001f),
        SOUND_INDEX.TAP_CHOOSE_ITEM => Tone(0.08f, t => 900 + 500 * t, 0.45f, 0.003f),
        SOUND_INDEX.UI_MOVE => Whoosh(0.35f),
        SOUND_INDEX.UNLOCK_ITEM => Chime(new[] { 784f, 988f, 1319f, 1568f }, 0.08f),
        SOUND_INDEX.VFX => Sparkle(0.6f, 1),
        SOUND_INDEX.WIN => Chime(new[] { 523f, 659f, 784f, 1047f, 784f, 1047f }, 0.14f, 0.5f),
        SOUND_INDEX.CAMERA => Shutter(),
        SOUND_INDEX.AVATAR_HIT => Tone(0.25f, t => 180 - 100 * t, 0.8f, 0.002f, noise: 0.3f),
        SOUND_INDEX.CHOOSE_THEME => Chime(new[] { 659f, 988f, 1319f }, 0.1f, 0.3f),
        SOUND_INDEX.COIN_MOVE => Chime(new[] { 1760f, 2093f }, 0.05f),
        SOUND_INDEX.SPARKLE => Sparkle(0.9f, 2),
        SOUND_INDEX.COIN_SCALE => Chime(new[] { 1319f, 1760f, 2637f }, 0.06f),
        _ => Tone(0.1f, _ => 1000, 0.5f, 0.003f),
    };

    private static float[] Tone(float dur, Func<float, float> freq, float amp, float attack, float noise = 0)
    {
        var n = (int)(dur * Rate);
        var o = new float[n];
        var rng = new Rng(1, "tone" + dur);
        double ph = 0;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / n;
            // Phase is accumulated per sample because the frequency moves; multiplying the current
            // frequency by elapsed time would bend the glide.
            ph += 2 * Math.PI * freq(t) / Rate;
            // The attack must be above zero, since 0 / 0 on the first sample would give NaN. The
            // squared fall brings the end close to silence.
            var env = Math.Min(1, i / (attack * Rate)) * (1 - t) * (1 - t);
            o[i] = (float)(Math.Sin(ph) * amp * env + (rng.F() * 2 - 1) * noise * env);
        }
        return o;
    }

    private static float[] Chime(float[] notes, float step, float tail = 0.25f)
    {
        // Each note starts one step after the previous one and rings to the end of the buffer, so
        // notes overlap. Three notes at 0.09 s with the default tail last 0.52 s.
        var n = (int)((notes.Length * step + tail) * Rate);
        var o = new float[n];
        for (var k = 0; k < notes.Length; k++)
        {
            var start = (int)(k * step * Rate);
            for (var i = start; i < n; i++)
            {
                var t = (i - start) / (float)Rate;
                var env = Math.Min(1, t / 0.004f) * MathF.Exp(-t * 7);
                o[i] += 0.28f * env * (MathF.Sin(2 * MathF.PI * notes[k] * t) + 0.3f * MathF.Sin(4 * MathF.PI * notes[k] * t));
            }
        }
        return o;
    }

    private static float[] Noise(float dur, float amp, float cutoff)
    {
        var n = (int)(dur * Rate);
        var o = new float[n];
        var rng = new Rng(2, "noise" + cutoff);
        // Smoothing factor of a one-pole low-pass: 3000 gives about 0.136, and a larger cutoff
        // lets through brighter noise. Keep the cutoff below Rate so that y stays a weighted
        // average of its inputs.
        var a = cutoff / Rate;
        float y = 0;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / n;
            y += a * ((rng.F() * 2 - 1) - y);
            o[i] = y * amp * 6 * MathF.Sin(MathF.PI * t);
        }
        return o;
    }

    private static float[] Whoosh(float dur)
    {
        var n = (int)(dur * Rate);
        var o = new float[n];
        var rng = new Rng(3, "whoosh");
        float y = 0;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / n;
            // The filter opens from 0.02 to 0.27 at the middle and closes again, so the noise
            // brightens and dulls as it swells and fades.
            var a = (0.02f + 0.25f * MathF.Sin(MathF.PI * t));
            y += a * ((rng.F() * 2 - 1) - y);
            o[i] = y * 0.9f * MathF.Sin(MathF.PI * t);
        }
        return o;
    }

    private static float[] Sparkle(float dur, int seed)
    {
        var n = (int)(dur * Rate);
        var o = new float[n];
        var rng = new Rng(seed, "sparkle");
        for (var k = 0; k < 14; k++)
        {
            // Starting within the first 70% leaves even the last ping time to decay; for 0.6 s
            // that is at least 0.18 s, down to about 4% of its level.
            var start = (int)(rng.F(0, dur * 0.7f) * Rate);
            var f = rng.F(2000, 4200);
            for (var i = start; i < n; i++)
            {
                var t = (i - start) / (float)Rate;
                o[i] += 0.12f * MathF.Exp(-t * 18) * MathF.Sin(2 * MathF.PI * f * t);
            }
        }
        return o;
    }

    private static float[] Shutter()
    {
        var a = Noise(0.05f, 0.5f, 8000);
        var b = Noise(0.08f, 0.4f, 4000);
        var o = new float[(int)(0.22f * Rate)];
        Array.Copy(a, 0, o, 0, a.Length);
        // The second click starts at 0.1 s and ends at 0.18 s, inside the 0.22 s buffer.
        // Array.Copy throws if a longer burst no longer fits.
        Array.Copy(b, 0, o, (int)(0.1f * Rate), b.Length);
        return o;
    }
}
