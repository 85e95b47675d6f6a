/*
 * Renders each recipe twice, encodes both to WAV bytes, and tests the decoded samples, so rounding
 * to 16 bits is part of what is checked. Run puts four checks on each recipe, two common ones and
 * two chosen by its Loop flag, and Report counts and prints them. A failed check does not stop the
 * rest; it only makes the final result false.
 */
using Spindle.SoundForge.Library;
using Spindle.SoundForge.Synthesis;

namespace Spindle.SoundForge;

/// <summary>Self-check: same bytes twice, peaks near -3 dBFS, one-shots short and silent at the ends, loops seamless.</summary>
public static class SoundCheck
{
    /// <summary>
    /// Full scale, 1.0, gives 0 dB and about 0.708 gives -3. Silence gives negative infinity, which
    /// fails the peak check in Run.
    /// </summary>
    public static double Dbfs(float peak) => peak > 0 ? 20 * Math.Log10(peak) : double.NegativeInfinity;

    public static bool Run(IReadOnlyList<SoundRecipe> recipes)
    {
        int passed = 0, failed = 0;
        foreach (var recipe in recipes)
        {
            var a = WavWriter.Encode(recipe.Make());
            // Make is called again rather than reusing the first signal, so unseeded randomness or
            // state left over between renders shows up as a byte difference.
            var b = WavWriter.Encode(recipe.Make());
            var samples = WavWriter.Decode(a);
            float peak = 0;
            foreach (float s in samples)
                peak = Math.Max(peak, Math.Abs(s));
            double seconds = samples.Length / (double)Signal.RATE, db = Dbfs(peak);
            Console.WriteLine($"     {recipe.Name}: {seconds:0.000} s, peak {db:0.00} dBFS");
            Report(ref passed, ref failed, $"{recipe.Name}: same bytes on a second render", a.AsSpan().SequenceEqual(b));
            Report(ref passed, ref failed, $"{recipe.Name}: peak between -3.5 and -2.5 dBFS", db >= -3.5 && db <= -2.5);
            if (recipe.Loop)
            {
                Report(ref passed, ref failed, $"{recipe.Name}: loop lasts 16-30 s", seconds >= 16 && seconds <= 30);
                // The jump from the last sample back to the first is no bigger than the signal's own steps.
                float maxStep = 0;
                for (int i = 1; i < samples.Length; i++)
                    maxStep = Math.Max(maxStep, Math.Abs(samples[i] - samples[i - 1]));
                float seam = Math.Abs(samples[0] - samples[^1]);
                // The limit comes from the track itself: a jump at the loop point no larger than
                // one already inside the music should not stand out as a click.
                Report(ref passed, ref failed, $"{recipe.Name}: seamless loop (seam step {seam:0.0000} vs largest {maxStep:0.0000})", seam <= maxStep);
            }
            else
            {
                Report(ref passed, ref failed, $"{recipe.Name}: one-shot under 3 s", seconds > 0 && seconds < 3);
                // 0.002 is about 65 of the 32768 steps of a 16-bit sample.
                Report(ref passed, ref failed, $"{recipe.Name}: starts and ends in silence", Math.Abs(samples[0]) < 0.002f && Math.Abs(samples[^1]) < 0.002f);
            }
        }
        Console.WriteLine($"{passed} passed, {failed} failed");
        return failed == 0;
    }

    private static void Report(ref int passed, ref int failed, string what, bool ok)
    {
        if (ok)
            passed++;
        else
            failed++;
        Console.WriteLine((ok ? "ok   " : "FAIL ") + what);
    }
}
