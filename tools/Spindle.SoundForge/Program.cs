/*
 * Hands the arguments to SoundForgeCommand.Run and returns its result as exit code.
 */
using Spindle.SoundForge;

return SoundForgeCommand.Run(args);
