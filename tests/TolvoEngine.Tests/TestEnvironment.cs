/*
 * Redirects user data to a temporary folder when the test module loads.
 */
using System.Runtime.CompilerServices;

namespace TolvoEngine.Tests;

internal static class TestEnvironment
{
    [ModuleInitializer]
    internal static void UseTemporaryDataFolder() => TestUserData.UseTemporaryFolder();
}
