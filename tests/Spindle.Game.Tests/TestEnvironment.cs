/*
 * Points user data at a temporary folder when the test assembly loads, before its tests run.
 */
using System.Runtime.CompilerServices;

namespace Spindle.Game.Tests;

internal static class TestEnvironment
{
    [ModuleInitializer]
    internal static void UseTemporaryDataFolder() => TestUserData.UseTemporaryFolder();
}
