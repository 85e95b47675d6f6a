/*
 * Points user data at a temporary folder from a module initializer, which runs before other code
 * in this assembly.
 */
using System.Runtime.CompilerServices;

namespace Spindle.LevelForge.Tests;

internal static class TestEnvironment
{
    [ModuleInitializer]
    internal static void UseTemporaryDataFolder() => TestUserData.UseTemporaryFolder();
}
