/*
 * Passes the command line to ArtForgeCommand.Run and returns its result as the process exit code.
 */
using Spindle.ArtForge;

return ArtForgeCommand.Run(args);
