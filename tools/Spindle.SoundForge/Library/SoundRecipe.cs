using Spindle.SoundForge.Synthesis;

namespace Spindle.SoundForge.Library;

/// <summary>One sound file to make: its name, what it is for, whether it loops, and its recipe.</summary>
public sealed record SoundRecipe(string Name, string Meaning, bool Loop, Func<Signal> Make);
