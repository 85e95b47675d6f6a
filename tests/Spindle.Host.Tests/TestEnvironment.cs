/*
 * Points user data at a temporary folder when the test assembly loads.
 */
using System.Runtime.CompilerServices;

namespace Spindle.Host.Tests;

internal static class TestEnvironment
{
    [ModuleInitializer]
    internal static void UseTemporaryDataFolder() => TestUserData.UseTemporaryFolder();
}
