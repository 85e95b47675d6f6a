/*
 * Builds short synthesised cues by layering voices. All pairs names with methods that render only
 * when a recipe's Make is invoked. Each method allocates a fresh buffer, mixes tones, bells,
 * plucks or noise into it at offsets in seconds, and passes it to Done for levelling. The methods
 * share no state and the noise seeds are fixed numbers, so a second render gives the same samples.
 * Mix is called without wrap here, so sound past the buffer's end is dropped.
 */
using Spindle.SoundForge.Synthesis;
using static Spindle.SoundForge.Synthesis.Synth;

namespace Spindle.SoundForge.Library;

/// <summary>The one-shot sound effects: short, soft, rounded.</summary>
public static class Effects
{
    public static List<SoundRecipe> All() =>
    [
        new("pick", "a wool bag is tapped and lifts off the board", false, Pick),
        new("sort", "the sort cue of the rules engine (bags settle into slots)", false, Sort),
        new("put_in_bag", "an item lands in a bag", false, PutInBag),
        new("collect", "a full bag is collected", false, Collect),
        new("unlock", "a lock, key, ice or hidden mark opens", false, Unlock),
        new("refuse", "a tap is refused: the bag bounces", false, Refuse),
        new("win", "level complete jingle", false, Win),
        new("lose", "out of space / level lost", false, Lose),
        new("click", "button click", false, Click),
        new("coin", "coins counted or granted", false, Coin),
        new("shears", "shears booster snip", false, Shears),
        new("thread_roll", "thread-roll booster", false, ThreadRoll),
        new("mix_up", "mix-up booster whoosh", false, MixUp),
        new("combo", "combo banner", false, Combo),
        new("popup_open", "a popup opens", false, PopupOpen),
    ];

    /// <summary>
    /// The order matters: Soften depends on level and changes the peak, and FadeEdges may lower it,
    /// so Normalise measures last and lands on -3 dBFS. A recipe's gains therefore set the balance
    /// between layers and how hard Soften squeezes them, not the final loudness.
    /// </summary>
    private static Signal Done(Signal s) => s.Soften(1.1f).FadeEdges().Normalise();

    private static Signal Pick()
    {
        var s = Signal.Seconds(0.2);
        s.Mix(Tone(0.16, 520, 880, Wave.Sine, 0.004, 0.06, 0, 0.04), 0);
        s.Mix(Pluck(0.18, Note(84), 0.06), 0.01, 0.35f);
        s.Mix(Noise(0.06, 1, 2500, 4000, 1.5, 0.002, 0.02, 0, 0.02), 0, 0.2f);
        return Done(s);
    }

    private static Signal Sort()
    {
        var s = Signal.Seconds(0.26);
        s.Mix(Pluck(0.14, Note(76), 0.05), 0);
        s.Mix(Pluck(0.16, Note(81), 0.06), 0.07, 0.8f);
        s.Mix(Noise(0.05, 2, 1800, 1200, 2, 0.001, 0.015, 0, 0.02), 0, 0.15f);
        return Done(s);
    }

    private static Signal PutInBag()
    {
        var s = Signal.Seconds(0.24);
        s.Mix(Tone(0.18, 240, 130, Wave.Sine, 0.003, 0.06, 0, 0.05), 0);
        s.Mix(Noise(0.14, 3, 900, 400, 1.2, 0.005, 0.04, 0, 0.05), 0, 0.5f);
        s.Mix(Pluck(0.14, Note(79), 0.05), 0.015, 0.25f);
        return Done(s);
    }

    private static Signal Collect()
    {
        var s = Signal.Seconds(0.75);
        // The notes lie 0, 4, 7 and 12 semitones above 84, a major chord with its octave. The last
        // bell starts at 3 * 0.06 = 0.18 s and ends at 0.68 s, inside the 0.75 s buffer.
        int[] notes = [84, 88, 91, 96];
        for (int i = 0; i < notes.Length; i++)
            s.Mix(Bell(0.5, Note(notes[i]), 3.0, 1.4, 0.22), i * 0.06, 0.7f);
        s.Mix(Noise(0.4, 4, 6000, 9000, 3, 0.01, 0.12, 0, 0.1), 0.05, 0.08f);
        return Done(s);
    }

    private static Signal Unlock()
    {
        var s = Signal.Seconds(0.55);
        // Two dry noise ticks 0.05 s apart come first; the bells start only at 0.08 s, so the
        // ticks are heard before the ring covers them.
        s.Mix(Noise(0.04, 5, 3000, 2000, 4, 0.001, 0.01, 0, 0.02), 0, 0.8f);
        s.Mix(Noise(0.04, 6, 2200, 1600, 4, 0.001, 0.01, 0, 0.02), 0.05, 0.6f);
        s.Mix(Bell(0.45, Note(86), 2.0, 1.2, 0.2), 0.08, 0.5f);
        s.Mix(Bell(0.4, Note(93), 2.0, 1.0, 0.18), 0.14, 0.4f);
        return Done(s);
    }

    private static Signal Refuse()
    {
        var s = Signal.Seconds(0.32);
        // The last two arguments are vibrato: 18 times a second the pitch swings 4 percent either
        // way while it falls.
        s.Mix(Tone(0.3, 330, 190, Wave.Triangle, 0.005, 0.12, 0, 0.08, 18, 0.04), 0);
        s.Mix(Tone(0.12, 110, 80, Wave.Sine, 0.003, 0.05, 0, 0.04), 0, 0.6f);
        return Done(s);
    }

    private static Signal Win()
    {
        var s = Signal.Seconds(2.4);
        int[] run = [72, 76, 79, 84, 79, 84, 88];
        // Start times in seconds, paired with run by index, so both arrays need the same length.
        // The last entry, 0.84, is also where the pad, first bell, kick and noise below come in;
        // move them together.
        double[] at = [0, 0.12, 0.24, 0.36, 0.6, 0.72, 0.84];
        for (int i = 0; i < run.Length; i++)
            s.Mix(Pluck(0.4, Note(run[i]), 0.15), at[i], 0.6f);
        s.Mix(Pad(1.4, [60, 64, 67, 72], 0.05), 0.84, 0.8f);
        s.Mix(Bell(1.3, Note(96), 3.0, 1.2, 0.45), 0.84, 0.35f);
        s.Mix(Bell(1.2, Note(91), 3.0, 1.0, 0.4), 0.9, 0.3f);
        s.Mix(Kick(0.25), 0.84, 0.4f);
        s.Mix(Noise(0.9, 7, 7000, 9000, 3, 0.01, 0.3, 0, 0.3), 0.84, 0.06f);
        return Done(s);
    }

    private static Signal Lose()
    {
        var s = Signal.Seconds(1.9);
        int[] notes = [67, 66, 65];
        for (int i = 0; i < notes.Length; i++)
            s.Mix(Tone(0.34, Note(notes[i]), Note(notes[i]) * 0.98, Wave.Soft, 0.02, 0.3, 0.5, 0.08), i * 0.32, 0.45f);
        // Continues the half-step descent 67, 66, 65 with 64, at 3 * 0.32 = 0.96 s. The tone would
        // last to 1.96 s, so Mix drops what lies past 1.9 s and FadeEdges takes the cut down to
        // zero.
        s.Mix(Tone(1.0, Note(64), Note(64) * 0.94, Wave.Soft, 0.02, 0.6, 0.6, 0.35, 5.5, 0.012), 0.96, 0.5f);
        s.Mix(Tone(1.0, Note(40), Note(40), Wave.Sine, 0.05, 0.6, 0.6, 0.35), 0.96, 0.35f);
        return Done(s);
    }

    private static Signal Click()
    {
        var s = Signal.Seconds(0.09);
        s.Mix(Tone(0.06, 1400, 900, Wave.Sine, 0.001, 0.015, 0, 0.02), 0);
        s.Mix(Noise(0.03, 8, 4000, 3000, 2, 0.001, 0.006, 0, 0.01), 0, 0.4f);
        return Done(s);
    }

    private static Signal Coin()
    {
        var s = Signal.Seconds(0.55);
        s.Mix(Bell(0.18, Note(83), 2.0, 1.5, 0.08), 0, 0.7f);
        s.Mix(Bell(0.5, Note(88), 2.0, 1.5, 0.2), 0.07, 0.8f);
        return Done(s);
    }

    private static Signal Shears()
    {
        var s = Signal.Seconds(0.42);
        for (int i = 0; i < 2; i++)
        {
            double t = i * 0.16;
            // The seed changes with i, so the two snips have different noise; the bell under the
            // second is two semitones lower, 96 after 98.
            s.Mix(Noise(0.08, 9 + i, 5000, 2500, 3, 0.002, 0.03, 0, 0.03), t, 0.8f);
            s.Mix(Bell(0.12, Note(98 - i * 2), 1.41, 0.8, 0.04), t + 0.005, 0.25f);
        }
        return Done(s);
    }

    private static Signal ThreadRoll()
    {
        var s = Signal.Seconds(0.7);
        s.Mix(Tone(0.6, 300, 700, Wave.Triangle, 0.03, 0.4, 0.5, 0.15, 22, 0.05), 0, 0.6f);
        s.Mix(Noise(0.6, 11, 800, 2500, 1.5, 0.05, 0.4, 0.4, 0.15), 0, 0.3f);
        s.Mix(Bell(0.3, Note(91), 2.0, 1.0, 0.12), 0.4, 0.35f);
        return Done(s);
    }

    private static Signal MixUp()
    {
        var s = Signal.Seconds(0.7);
        // One noise band sweeps up while the next, entering 0.12 s later, sweeps down, so they
        // cross. Separate seeds keep the two layers from being the same noise.
        s.Mix(Noise(0.65, 12, 400, 3500, 2.2, 0.18, 0.5, 0.3, 0.25), 0, 1f);
        s.Mix(Noise(0.5, 13, 2500, 600, 2.2, 0.15, 0.4, 0.3, 0.2), 0.12, 0.6f);
        s.Mix(Tone(0.5, 260, 520, Wave.Sine, 0.1, 0.3, 0.3, 0.15), 0.1, 0.2f);
        return Done(s);
    }

    private static Signal Combo()
    {
        var s = Signal.Seconds(0.6);
        int[] notes = [79, 83, 86, 91];
        for (int i = 0; i < notes.Length; i++)
            s.Mix(Pluck(0.3, Note(notes[i]), 0.1), i * 0.055, 0.6f);
        // Note 98 is a fifth above the run's last note, 91, and enters at 0.2 s, just after that
        // note starts at 0.165 s.
        s.Mix(Bell(0.4, Note(98), 3.0, 1.0, 0.15), 0.2, 0.3f);
        return Done(s);
    }

    private static Signal PopupOpen()
    {
        var s = Signal.Seconds(0.3);
        s.Mix(Tone(0.22, 300, 620, Wave.Sine, 0.01, 0.1, 0, 0.06), 0);
        s.Mix(Noise(0.2, 14, 600, 2000, 1.2, 0.03, 0.08, 0, 0.06), 0, 0.25f);
        s.Mix(Pluck(0.18, Note(84), 0.07), 0.1, 0.25f);
        return Done(s);
    }
}
