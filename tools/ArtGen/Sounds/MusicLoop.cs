using ArtGen.Scenes;

namespace ArtGen.Sounds;

/// <summary>
/// A two-bar map tune that loops without a seam: a bass on the beats, a chord arpeggio on the eighths and
/// a short melody. The map's theme sets key, mode and tempo; the sound's id picks the melody.
/// </summary>
public static class MusicLoop
{
    public static float[] Compose(SceneTheme theme, int id)
    {
        var (rootHz, mode, bpm, lead) = theme switch
        {
            SceneTheme.Forest => (262f, new[] { 0, 2, 4, 5, 7, 9, 11 }, 112f, Wave.Triangle),
            SceneTheme.Desert => (294f, new[] { 0, 1, 4, 5, 7, 8, 10 }, 100f, Wave.Saw),
            SceneTheme.Snow => (330f, new[] { 0, 2, 4, 6, 7, 9, 11 }, 84f, Wave.Sine),
            SceneTheme.Lava => (220f, new[] { 0, 2, 3, 5, 7, 8, 10 }, 128f, Wave.Square),
            SceneTheme.Cave => (247f, new[] { 0, 2, 3, 5, 7, 9, 10 }, 90f, Wave.Triangle),
            SceneTheme.Sea => (277f, new[] { 0, 2, 4, 5, 7, 9, 10 }, 96f, Wave.Sine),
            SceneTheme.Castle => (311f, new[] { 0, 2, 4, 5, 7, 9, 11 }, 120f, Wave.Square),
            _ => (208f, new[] { 0, 2, 3, 5, 7, 8, 10 }, 80f, Wave.Sine),
        };
        var beat = 60f / bpm;
        var synth = new Synth(beat * 8f) { Wrap = true };
        int[] progression = [0, 5, 3, 4];
        var random = (uint)id * 2654435761u;
        for (var chord = 0; chord < 4; chord++)
        {
            var degree = progression[chord];
            var start = chord * beat * 2f;
            var bass = Note(rootHz / 2f, mode, degree);
            synth.Tone(start, beat * 0.9f, bass, bass, 0.5f, Wave.Triangle, 0.01f);
            synth.Tone(start + beat, beat * 0.9f, bass, bass, 0.4f, Wave.Triangle, 0.01f);
            for (var step = 0; step < 4; step++)
            {
                var hz = Note(rootHz, mode, degree + ((step % 3) * 2));
                synth.Tone(start + (step * beat / 2f), beat * 0.6f, hz, hz, 0.18f, Wave.Sine, 0.01f);
            }

            for (var step = 0; step < 2; step++)
            {
                random = (random * 1664525u) + 1013904223u;
                var offset = (int)(random >> 29); // 0..7 scale steps above the chord
                var hz = Note(rootHz * 2f, mode, degree + offset);
                synth.Tone(start + (step * beat), beat * 0.85f, hz, hz, 0.22f, lead, 0.02f);
            }
        }

        synth.Noise(0, 0.05f, 0.9f, 0.5f, 0.05f);
        return synth.Finish(0.6f);
    }

    private static float Note(float rootHz, int[] mode, int degree)
    {
        var octave = Math.DivRem(degree, mode.Length, out var index);
        return rootHz * MathF.Pow(2f, (mode[index] + (12 * octave)) / 12f);
    }
}
