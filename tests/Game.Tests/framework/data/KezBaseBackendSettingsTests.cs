using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework.BackendData;

[Collection("Engine")]
public sealed class KezBaseBackendSettingsTests
{
    [Fact]
    public void The_settings_file_replaces_valid_addresses_and_keeps_the_built_in_one_for_a_bad_entry()
    {
        using var engine = new TestEngine();
        Directory.CreateDirectory(Path.GetDirectoryName(KezBaseBackendSettings.FilePath)!);
        File.WriteAllText(KezBaseBackendSettings.FilePath,
            """{ "China": ["https://cn.backend.test", "http://plain.test"], "Global": ["https://global.backend.test:8443", "https://x.test/path", "https://ok.test"] }""");

        Assert.Equal("https://cn.backend.test", KezBaseDataFetcherUrl.CNUrls[0]);
        Assert.Equal("https://cn.preview.api.bravikworld.example", KezBaseDataFetcherUrl.CNUrls[1]);
        Assert.Equal("https://global.backend.test:8443", KezBaseDataFetcherUrl.OSUrls[0]);
        Assert.Equal("https://global.preview.api.bravikworld.example", KezBaseDataFetcherUrl.OSUrls[1]);
        Assert.Equal("https://ok.test", KezBaseDataFetcherUrl.OSUrls[2]);
        Assert.Equal(2, engine.Log.Errors.Count());
    }

    [Theory]
    [InlineData("https://api.example.org", true)]
    [InlineData("https://api.example.org:444", true)]
    [InlineData("https://api.example.org/", false)]
    [InlineData("https://api.example.org/v1", false)]
    [InlineData("http://api.example.org", false)]
    [InlineData("https://user:pw@api.example.org", false)]
    [InlineData("api.example.org", false)]
    public void A_base_address_is_https_and_a_host_only(string text, bool valid)
        => Assert.Equal(valid, KezBaseBackendSettings.IsBaseAddress(text));
}
