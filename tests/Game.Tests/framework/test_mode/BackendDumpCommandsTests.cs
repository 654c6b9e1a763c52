/*
 * Plays one console session from start to end: a region is cached, a reply is delivered to the
 * modules, and the commands are then executed by name. Their output is caught in two lists in
 * place of the real sharing and clipboard. The order matters, because the dump needs both the
 * region and the reply, and clearing comes last to show that the copied address then turns empty.
 */
using BravikWorld.Core;
using BravikWorld.Framework;

namespace BravikWorld.Tests.Framework.TestMode;

/// <summary>The testers' console commands about the backend data: its dump, the copied request address and its clearing.</summary>
[Collection("Engine")]
public sealed class BackendDumpCommandsTests
{
    private const string Runtime = """{ "buildInformationData": { "defaultLanguage": "English", "supportedLanguages": ["English"] } }""";

    [Fact]
    public void The_dump_and_the_copied_address_carry_the_stored_region_the_fetched_address_and_the_last_reply_until_the_region_is_cleared()
    {
        using var state = new FrameworkTestState(Runtime, """{ "runtimeAssemblies": [] }""");
        KezBase.Initialize();
        KezBaseThreadManager.Initialize();
        var (shared, copied) = (new List<string>(), new List<string>());
        // Both hooks are static, so the real ones are kept here and put back in the finally block.
        var (sharing, clipboard) = (KezBaseDebuggingUtilities.Share, KezBaseConsoleCommands.CopyToClipboard);
        KezBaseDebuggingUtilities.Share = shared.Add;
        KezBaseConsoleCommands.CopyToClipboard = copied.Add;
        try
        {
            KezBaseConsoleCommands.Initialize();
            var console = DevCommandConsole.Instance!;
            // The chinese region answered first, and its reply was handed out.
            KezBaseDataFetcherUrlManager.CacheFirstSucceedRequestUrl(KezBaseDataFetcherUrlManager.CNRegionCode);
            KezModulesDataServices.ParseAndSendToModules(KezBaseDataTree.Read("""{"code":0,"parentsLockData":"p"}""")!);
            // Delivery to the modules takes frames, and the dump must not be requested before it
            // is done.
            Assert.True(state.Engine.StepUntil(static () => KezModulesDataServices.IsDataReceived));

            Assert.True(console.Execute("ShareReceivedBackendData"));
            Assert.True(console.Execute("CopyBackendDataRequestUrlToClipboard"));
            string address = KezBaseDataFetcherUrlManager.GetCNUrl();
            Assert.StartsWith("http", address);
            var dump = shared.Single();
            // The dump starts with two comment-like address lines, each followed by a blank line,
            // and then the JSON object.
            Assert.Contains("//Request Url: " + address + "\n\n//Redirected Url: " + KezBaseDataFetcher.Instance.FetchedDataUrl + "\n\n{", dump);
            // The reply had no space after the colon but the dump has one, so the JSON is written
            // out anew.
            Assert.Contains("\"parentsLockData\": \"p\"", dump);
            Assert.Equal(address, copied.Single());

            Assert.True(console.Execute("ClearCachedFirstSucceedRequestUrl"));
            Assert.True(console.Execute("CopyBackendDataRequestUrlToClipboard"));
            Assert.Equal("", copied[^1]);
        }
        finally
        {
            KezBaseDebuggingUtilities.Share = sharing;
            KezBaseConsoleCommands.CopyToClipboard = clipboard;
        }
    }
}
