/*
 * Redirects user data to a temporary folder when the test assembly loads, before its tests run.
 */
using System.Runtime.CompilerServices;

namespace Panecraft.Tests;

internal static class TestEnvironment
{
    [ModuleInitializer]
    internal static void UseTemporaryDataFolder() => TestUserData.UseTemporaryFolder();
}
