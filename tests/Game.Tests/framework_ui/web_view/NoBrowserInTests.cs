using System.Runtime.CompilerServices;
using BravikWorld.Engine;

namespace BravikWorld.Tests.WebView;

internal static class NoBrowserInTests
{
    // Tests record the pages they open; none may start the system browser.
    [ModuleInitializer]
    internal static void RecordOnly() => Application.UrlLauncher = null;
}
