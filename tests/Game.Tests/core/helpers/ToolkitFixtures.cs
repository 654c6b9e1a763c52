using System.Runtime.CompilerServices;

namespace BravikWorld.Tests.Core.Helpers;

/// <summary>Fixture folders beside the tests that use them, read from the source tree.</summary>
internal static class ToolkitFixtures
{
    public static string Folder(string name, [CallerFilePath] string callerFile = "")
        => Path.Combine(Path.GetDirectoryName(callerFile)!, "Fixtures", name);
}
