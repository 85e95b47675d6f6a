/*
 * Sends user data to a temporary folder when the test module initialises.
 */
using System.Runtime.CompilerServices;

namespace Stagewise.Tests;

internal static class TestEnvironment
{
    [ModuleInitializer]
    internal static void UseTemporaryDataFolder() => TestUserData.UseTemporaryFolder();
}
