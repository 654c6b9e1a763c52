/*
 * Checks that the settings file decides which hosts the web view opens. Each case writes its file
 * under a new ConsentScreen and then asks both IsAllowedHost and OpenWebView, which must agree.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Tests.Consent;

namespace BravikWorld.Tests.WebView;

[Collection("Engine")]
public sealed class KezFrameworkUISettingsTests
{
    [Theory]
    [InlineData("""{"webViewAllowedHosts":["help.example.org"]}""", "https://help.example.org/a", true)]
    [InlineData("""{"webViewAllowedHosts":["help.example.org"]}""", "https://www.bravikworld.example/a", false)]
    [InlineData("""{"webViewAllowedHosts":[]}""", "https://global.api.bravikworld.example/page", true)]
    [InlineData("""{"webViewAllowedHosts":[]}""", "https://www.bravikworld.example/a", false)]
    [InlineData("{ damaged", "https://www.bravikworld.example/a", true)]
    public void The_settings_file_sets_the_allowed_hosts_and_an_empty_list_means_the_backends_hosts(string file, string url, bool allowed)
    {
        using var screen = new ConsentScreen();
        Directory.CreateDirectory(Path.GetDirectoryName(KezFrameworkUISettings.FilePath)!);
        File.WriteAllText(KezFrameworkUISettings.FilePath, file);

        // Asked only after the file is written, so the answer can reflect it.
        Assert.Equal(allowed, KezBaseWebView.IsAllowedHost(url));
        Assert.Equal(allowed ? 1 : -1, KezBaseWebView.OpenWebView(url));
    }
}
