/*
 * Checks how the backend base addresses are built from built-in values and an optional JSON
 * settings file laid over them. The tests create a TestEngine, write something at
 * KezBaseBackendSettings.FilePath, then read the address lists of KezBaseDataFetcherUrl and the
 * engine's error log. No load call stands between the two, so reading the lists has to bring the
 * file in, and the file must be written first. A bad entry costs only its own slot, while a
 * damaged file costs all its entries; either way the built-in address stays and one error line is
 * logged.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework.BackendData;

/// <summary>
/// The tests write to the same static settings path, so they must not run in parallel; sharing one
/// collection ensures that.
/// </summary>
[Collection("Engine")]
public sealed class KezBaseBackendSettingsTests
{
    [Fact]
    public void The_settings_file_replaces_valid_addresses_and_keeps_the_built_in_one_for_a_bad_entry()
    {
        using var engine = new TestEngine();
        Directory.CreateDirectory(Path.GetDirectoryName(KezBaseBackendSettings.FilePath)!);
        // Entries replace built-in addresses by position. China slot 1 is refused for plain http
        // and Global slot 1 for its path, yet Global slot 2 still lands in slot 2: a refused entry
        // does not shift those after it. Two refusals give the two expected errors.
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
    [InlineData("https://h.example.org#x", false)]
    [InlineData("https://h.example.org#?a=1", false)]
    [InlineData("https://h.example.org:0", false)]
    [InlineData("https://h.example.org:65535", true)]
    [InlineData(" https://h.example.org", false)]
    [InlineData("https://h.example.org ", false)]
    [InlineData("https://h.example.org\t", false)]
    [InlineData("https://a\ufffd.example.org", false)]
    [InlineData("https://a\u200d.example.org", false)]
    [InlineData("https://@h.example.org", false)]
    [InlineData("https://h.example.org?q=1", false)]
    [InlineData("https://127.0.0.1", false)]
    [InlineData("", false)]
    public void A_base_address_is_https_and_a_host_only(string text, bool valid)
        => Assert.Equal(valid, KezBaseBackendSettings.IsBaseAddress(text));

    public static TheoryData<string, byte[], string> DamagedFiles() => new()
    {
        // kind, the file, what the line says is wrong ("" where the reader's own words stand)
        { "root null", Utf8("null"), "" },
        { "root list", Utf8("[\"https://cn.backend.test\"]"), "" },
        { "not JSON", Utf8("{ \"China\": ["), "" },
        { "duplicate key", Utf8("{\"China\":[\"https://a.backend.test\"],\"China\":[\"https://b.backend.test\"]}"), "" },
        { "invalid UTF-8", [.. Utf8("{\"China\":[\"https://a"), 0xFF, .. Utf8(".backend.test\"]}")], "the text at 'China[0]' holds bytes that are not valid UTF-8" },
        { "unpaired surrogate", Utf8("{\"China\":[\"https://a\\ud800.backend.test\"]}"), "the text at 'China[0]' holds an unpaired surrogate escape" },
        { "empty", [], "(it is empty)" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_keeps_every_built_in_address_with_one_line_naming_the_file_and_stays_unchanged(string kind, byte[] damaged, string reason)
    {
        using var engine = new TestEngine();
        Directory.CreateDirectory(Path.GetDirectoryName(KezBaseBackendSettings.FilePath)!);
        File.WriteAllBytes(KezBaseBackendSettings.FilePath, damaged);

        Assert.Equal("https://cn.api.bravikworld.example", KezBaseDataFetcherUrl.CNUrls[0]);
        Assert.Equal("https://global.api.bravikworld.example", KezBaseDataFetcherUrl.OSUrls[0]);
        // Passing kind as the message makes a failure name the damaged row, which a plain count
        // would not.
        Assert.True(engine.Log.Errors.Count() == 1, kind);
        string line = engine.Log.Errors.Single();
        Assert.Contains(KezBaseBackendSettings.FilePath, line);
        Assert.Contains(reason, line);
        // Comparing bytes proves that the loader does not repair, rewrite or empty a file that its
        // owner may still want to correct.
        Assert.Equal(damaged, File.ReadAllBytes(KezBaseBackendSettings.FilePath));
    }

    [Theory]
    [InlineData("""{ "china": ["https://cn.backend.test"] }""", "\"china\"")]
    [InlineData("""{ "China": "https://cn.backend.test" }""", "\"China\" is not a list")]
    [InlineData("""{ "China": [5] }""", "China address 0 is not a text")]
    [InlineData("""{ "China": ["https://h.backend.test#x"] }""", "China address 0 has a fragment")]
    [InlineData("""{ "China": ["https://h.backend.test:0"] }""", "China address 0 has a port outside")]
    [InlineData("""{ "China": ["https://bob:PW@h.backend.test"] }""", "China address 0 has a user part")]
    [InlineData("""{ "China": ["https://a\ufffd.backend.test"] }""", "China address 0 is refused")]
    public void Each_refused_key_or_slot_gets_one_line_and_keeps_its_built_in_address(string json, string named)
    {
        using var engine = new TestEngine();
        Directory.CreateDirectory(Path.GetDirectoryName(KezBaseBackendSettings.FilePath)!);
        File.WriteAllText(KezBaseBackendSettings.FilePath, json);

        Assert.Equal("https://cn.api.bravikworld.example", KezBaseDataFetcherUrl.CNUrls[0]);
        Assert.Contains(named, Assert.Single(engine.Log.Errors));
        // One row carries PW as a password. The log line may name the slot and the reason but must
        // not quote the address, or the password would end up in the log.
        Assert.DoesNotContain(engine.Log.Entries, e => e.Text.Contains("PW", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_reported_and_the_built_in_addresses_stay()
    {
        using var engine = new TestEngine();
        // A folder at the file's path makes reading fail in another way than bad content does;
        // this must end in one logged error and not in an exception.
        Directory.CreateDirectory(KezBaseBackendSettings.FilePath);

        Assert.Equal("https://cn.api.bravikworld.example", KezBaseDataFetcherUrl.CNUrls[0]);
        Assert.Contains(KezBaseBackendSettings.FilePath, Assert.Single(engine.Log.Errors));
    }

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);
}
