/*
 * Composes two looping tracks bar by bar from chord tables. Each track method sizes its buffer
 * from the bar count and the beat length, then mixes pads, bass, percussion and a lead into it
 * with wrap on, so tails carry over the loop point. Game draws its melody from a seeded random
 * generator and steers it with NearestInScale, while Menu plays a fixed arpeggio. Both get their
 * chords from Triad, and both finish with Soften before Normalise, because softening alters the
 * peak.
 */
using Spindle.SoundForge.Synthesis;
using static Spindle.SoundForge.Synthesis.Synth;

namespace Spindle.SoundForge.Library;

/// <summary>
/// The two music loops. Every note's tail that runs past the end folds back to the start, so each file loops
/// without a seam.
/// </summary>
public static class Music
{
    public static List<SoundRecipe> All() =>
    [
        new("music_menu", "menu music (track 0): gentle music-box loop, 96 BPM, 8 bars", true, Menu),
        new("music_game", "level music (track 1): cheerful loop, 120 BPM, 12 bars", true, Game),
    ];

    /// <summary>
    /// Gives root, third and fifth as note numbers: Triad(69, true) is [69, 72, 76], Triad(60,
    /// false) is [60, 64, 67].
    /// </summary>
    private static int[] Triad(int root, bool minor) => [root, root + (minor ? 3 : 4), root + 7];

    private static Signal Game()
    {
        const double beat = 0.5;
        (int Root, bool Minor)[] bars =
        [
            (60, false), (67, false), (69, true), (65, false),
            (60, false), (67, false), (65, false), (67, false),
            (69, true), (65, false), (60, false), (67, false),
        ];
        // Twelve bars of four half-second beats give 24 s; adding bars lengthens the loop, which
        // SoundCheck limits to 16-30 s.
        var song = Signal.Seconds(bars.Length * 4 * beat);
        // Created inside the method with a fixed seed, so each render repeats the same tune. The
        // draws form one sequence: adding, removing or reordering a call to rand changes the notes
        // after it.
        var rand = new Random(2024);
        int lastNote = 76;
        for (int b = 0; b < bars.Length; b++)
        {
            double t0 = b * 4 * beat;
            var chord = Triad(bars[b].Root, bars[b].Minor);
            song.Mix(Pad(4 * beat, [chord[0] - 12, chord[1] - 12, chord[2] - 12], 0.3), t0, 0.55f, true);
            // Bass: root on 1, fifth on the "and" of 2, root on 3, walk on 4.
            int bass = bars[b].Root - 24;
            int[] bassNotes = [bass, bass + 7, bass, bass + (bars[b].Minor ? 3 : 4)];
            double[] bassAt = [0, 1.5, 2, 3];
            for (int i = 0; i < 4; i++)
                song.Mix(Tone(beat * 0.9, Note(bassNotes[i]), Note(bassNotes[i]), Wave.Soft, 0.01, 0.25, 0.4, 0.08), t0 + bassAt[i] * beat, 0.42f, true);
            // Drums: soft kick on 1 and 3, brushed snare on 2 and 4, shaker on the eighths.
            song.Mix(Kick(), t0, 0.55f, true);
            song.Mix(Kick(), t0 + 2 * beat, 0.45f, true);
            // Seeds run from 100 to 195 over twelve bars, below the 200 and 300 ranges of the two
            // snare hits, so no two noise bursts in the song share a seed.
            for (int i = 0; i < 8; i++)
                song.Mix(Noise(0.05, 100 + b * 8 + i, 7000, 6000, 2, 0.002, 0.015, 0, 0.02), t0 + i * beat / 2, i % 2 == 0 ? 0.09f : 0.06f, true);
            song.Mix(Noise(0.16, 200 + b, 1800, 1200, 1.1, 0.003, 0.05, 0, 0.06), t0 + beat, 0.22f, true);
            song.Mix(Noise(0.16, 300 + b, 1800, 1200, 1.1, 0.003, 0.05, 0, 0.06), t0 + 3 * beat, 0.22f, true);
            // Melody on an eighth grid: chord tones on the beats, pentatonic steps between, a rest now and then.
            int[] scale = [0, 2, 4, 7, 9];
            for (int i = 0; i < 8; i++)
            {
                if (i % 2 == 1 && rand.NextDouble() < 0.35)
                    continue;
                int note;
                if (i % 2 == 0)
                {
                    // Picks a chord tone, then shifts it by octaves until it is within 6 semitones
                    // of lastNote, which avoids wide leaps but keeps it in the chord. With
                    // lastNote 72, a tone of 88 is 16 above and drops to 76.
                    int tone = chord[rand.Next(3)] + 12;
                    while (tone - lastNote > 6) tone -= 12;
                    while (lastNote - tone > 6) tone += 12;
                    note = tone;
                }
                else
                {
                    // Aims two semitones up or down and snaps to the scale: from 76, up gives 78,
                    // which becomes 79, and down gives 74, which is already in the scale.
                    int step = rand.Next(2) == 0 ? -1 : 1;
                    note = NearestInScale(lastNote + step * 2, scale);
                }
                // Both limits are scale notes (69 is pitch class 9, 88 is 4), so a clamped note
                // still fits. lastNote takes the clamped value, so the next step starts from the
                // note really played.
                note = Math.Clamp(note, 69, 88);
                lastNote = note;
                double len = i == 6 && rand.NextDouble() < 0.5 ? beat * 1.0 : beat * 0.5;
                song.Mix(Pluck(len + 0.25, Note(note), 0.2), t0 + i * beat / 2, 0.38f, true);
            }
        }
        // There is no FadeEdges here: fading the ends would put a dip in the sound at each repeat.
        return song.Soften(1.1f).Normalise();
    }

    private static Signal Menu()
    {
        const double beat = 60.0 / 96.0;
        (int Root, bool Minor)[] bars = [(69, true), (65, false), (60, false), (67, false), (69, true), (65, false), (62, true), (67, false)];
        var song = Signal.Seconds(bars.Length * 4 * beat);
        for (int b = 0; b < bars.Length; b++)
        {
            double t0 = b * 4 * beat;
            var chord = Triad(bars[b].Root, bars[b].Minor);
            song.Mix(Pad(4 * beat, [chord[0] - 12, chord[1] - 12, chord[2] - 12], 0.6), t0, 0.6f, true);
            song.Mix(Tone(4 * beat, Note(bars[b].Root - 24), Note(bars[b].Root - 24), Wave.Sine, 0.05, 1.2, 0.5, 0.3), t0, 0.4f, true);
            // Music-box arpeggio: up the chord and back, in eighths.
            int[] arp = [chord[0] + 12, chord[1] + 12, chord[2] + 12, chord[0] + 24, chord[2] + 12, chord[1] + 12, chord[2] + 12, chord[1] + 12];
            // Each bell rings 0.9 s but the eighths are 0.3125 s apart, so about three overlap;
            // the bar's first is louder to mark the beat.
            for (int i = 0; i < 8; i++)
                song.Mix(Bell(0.9, Note(arp[i]), 3.0, 0.9, 0.3), t0 + i * beat / 2, i == 0 ? 0.3f : 0.2f, true);
            for (int i = 0; i < 4; i++)
                song.Mix(Noise(0.07, 500 + b * 4 + i, 6500, 5000, 2, 0.01, 0.02, 0, 0.03), t0 + i * beat + beat / 2, 0.05f, true);
        }
        return song.Soften(1.05f).Normalise();
    }

    private static int NearestInScale(int note, int[] scale)
    {
        // Searches outwards and tries the lower note first, so ties go down: 75 gives 74, though
        // 76 is as near. The double modulo keeps negative notes in 0-11. The fallback is reached
        // only if the scale holds no value from 0 to 11.
        for (int d = 0; d < 12; d++)
        {
            foreach (int c in new[] { note - d, note + d })
            {
                if (Array.IndexOf(scale, ((c % 12) + 12) % 12) >= 0)
                    return c;
            }
        }
        return note;
    }
}
