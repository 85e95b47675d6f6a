/*
 * Moves user data to a temporary folder before any test code runs.
 */
using System.Runtime.CompilerServices;

namespace Blipmark.Tests;

internal static class TestEnvironment
{
    [ModuleInitializer]
    internal static void UseTemporaryDataFolder() => TestUserData.UseTemporaryFolder();
}
