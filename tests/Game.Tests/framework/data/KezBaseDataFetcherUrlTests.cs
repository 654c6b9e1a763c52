/*
 * Checks how the address for the backend request is put together: a base chosen by region and
 * tier, then the build parameters, then a group for each module that takes part.
 * FrameworkTestState gets the runtime data as JSON, and KezBase.Initialize must run on it before
 * any address is asked for, since the parameters come from those records. The last test covers the
 * stored region, which turns a short code into a base address.
 */
using BravikWorld.Framework;
using BravikWorld.Tests.Framework.ConnectionPhase;

namespace BravikWorld.Tests.Framework.BackendData;

[Collection("Engine")]
public sealed class KezBaseDataFetcherUrlTests
{
    [Theory]
    [InlineData(true, KezBaseTestModeTierType.Production, "https://cn.api.bravikworld.example")]
    [InlineData(true, KezBaseTestModeTierType.Preview, "https://cn.preview.api.bravikworld.example")]
    [InlineData(true, KezBaseTestModeTierType.Staging, "https://cn.staging.api.bravikworld.example")]
    [InlineData(false, KezBaseTestModeTierType.Production, "https://global.api.bravikworld.example")]
    [InlineData(false, KezBaseTestModeTierType.Preview, "https://global.preview.api.bravikworld.example")]
    [InlineData(false, KezBaseTestModeTierType.Staging, "https://global.staging.api.bravikworld.example")]
    public void The_base_address_follows_the_region_and_the_test_mode_tier(bool isCN, KezBaseTestModeTierType tier, string baseUrl)
    {
        using var state = new FrameworkTestState(RuntimeData(""), """{ "runtimeAssemblies": [] }""");
        KezBase.Initialize();
        var testMode = KezBaseTestMode.Instance!;
        testMode.Initialize();
        testMode.DataManager!.SetTierType(tier);

        string url = KezBaseDataFetcherUrlManager.GetUrl(isCN, null, null);

        Assert.StartsWith(baseUrl + "/?bundle-identifier=", url, StringComparison.Ordinal);
        // The provider is static and would carry over into later tests, so it is cleared here.
        KezWebRequest.ForcedRegionProvider = null;
    }

    [Fact]
    public void Parameters_name_the_build_and_each_enabled_module_lower_cased_and_escaped()
    {
        // MyCenter is left out because enabled is false. ParentsLock and CustomGameData have no
        // enabled member and still take part, so a missing flag counts as on. The empty apiVersion
        // of ParentsLock is sent as 1.
        string records = """
            "buildInformationData": { "baseBundleIdentifier": "Com.Bravik.Game", "platform": "Google Play", "defaultLanguage": "English", "supportedLanguages": ["English"] },
            "myCenterInformationData": { "enabled": false, "apiVersion": "9" },
            "accountInformationData": { "enabled": true, "apiVersion": "2", "dataFetchingArguments": [ { "key": "a", "value": "1" }, { "key": "B", "value": "Ü" } ] },
            "updaterInformationData": { "enabled": true, "apiVersion": "V3" },
            "parentsLockInformationData": { "apiVersion": "" },
            "customGameDataInformationData": { "apiVersion": "5" }
            """;
        using var state = new FrameworkTestState(RuntimeData(records), """{ "runtimeAssemblies": [] }""");
        KezBase.Initialize();

        Assert.Equal("bundle-identifier=com.bravik.game&release-platform=google%20play&bundle-version=1.0.0&language=english",
            KezBaseDataFetcherUrl.GetBuildInformationUrl());
        // Argument pairs are written key,value and joined by ";". Lower-casing comes before
        // escaping: "Ü" becomes "ü" and then its UTF-8 bytes %C3%BC. The separators themselves
        // stay unescaped.
        Assert.Equal("&account-api-version=2&account-arg=a,1;b,%C3%BC&updater-api-version=v3&parentslock-api-version=1&customgamedata-api-version=5",
            KezBaseDataFetcherUrl.GetModulesUrl(null, null));
        // The first list limits the result to the named modules but cannot switch one on:
        // KezMyCenter is named and stays out. The second list, used in the next check, removes
        // modules instead.
        Assert.Equal("&updater-api-version=v3", KezBaseDataFetcherUrl.GetModulesUrl(["KezUpdater", "KezMyCenter"], null));
        Assert.Equal("&account-api-version=2&account-arg=a,1;b,%C3%BC&customgamedata-api-version=5",
            KezBaseDataFetcherUrl.GetModulesUrl(null, ["KezUpdater", "KezParentsLock"]));
    }

    [Fact]
    public void The_stored_region_is_the_first_one_cached_and_can_be_cleared()
    {
        using var state = new FrameworkTestState(RuntimeData(""), """{ "runtimeAssemblies": [] }""");
        KezBase.Initialize();

        Assert.Equal("", KezBaseDataFetcherUrlManager.GetCachedFirstSucceedRequestUrl());
        KezBaseDataFetcherUrlManager.CacheFirstSucceedRequestUrl("US");
        // The first stored code wins, so "CN" is ignored after "US" until the store is cleared.
        KezBaseDataFetcherUrlManager.CacheFirstSucceedRequestUrl("CN");
        Assert.Equal(KezBaseDataFetcherUrlManager.GetUSUrl(), KezBaseDataFetcherUrlManager.GetCachedFirstSucceedRequestUrl());
        KezBaseDataFetcherUrlManager.ClearCachedFirstSucceedRequestUrl();
        Assert.Equal("", KezBaseDataFetcherUrlManager.GetCachedRegionCode());
    }

    /// <summary>
    /// Text passed in must be comma-separated JSON members without outer braces, which are added
    /// here. Empty text gives a minimal record holding only the languages.
    /// </summary>
    private static string RuntimeData(string records) => records.Length == 0
        ? """{ "buildInformationData": { "defaultLanguage": "English", "supportedLanguages": ["English"] } }"""
        : "{" + records + "}";
}
