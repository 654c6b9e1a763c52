/*
 * Checks how a backend reply is split into sections and handed to the modules as events. Start
 * brings up the framework and the thread manager, Subscribe writes each event it hears into one
 * list, and HandOut sends a reply and steps the engine until "all" is heard. That list shows both
 * the order and the exact payloads. Other checks read the game record filled from gameData and
 * confirm that the reply tree is left untouched.
 */
using System.Text.Json.Nodes;
using BravikWorld.Framework;
using BravikWorld.Tests.Framework.ConnectionPhase;

namespace BravikWorld.Tests.Framework.BackendData;

[Collection("Engine")]
public sealed class KezModulesDataServicesTests
{
    private const string Runtime = """{ "buildInformationData": { "defaultLanguage": "English", "supportedLanguages": ["English"] } }""";

    /// <summary>
    /// Records events as "name payload" in order of arrival. The game and the all-data events carry
    /// no payload, so they are recorded by name alone and subscribed apart from the text events.
    /// </summary>
    private static List<string> Subscribe()
    {
        var heard = new List<string>();
        void On<T>(string name) where T : KezBaseEventBase<string>, new() => KezBaseEventAggregator.GetEvent<T>().Subscribe(text => heard.Add(name + " " + text));
        KezBaseEventAggregator.GetEvent<OnGameDataReceivedEvent>().Subscribe(() => heard.Add("game"));
        On<OnUpdaterReceiveDataEvent>("updater");
        On<OnMyCenterDataReceivedEvent>("mycenter");
        On<OnCPReceiveDataEvent>("cp");
        On<OnCP3ReceiveDataEvent>("cp3");
        On<OnAccountReceiveDataEvent>("account");
        On<OnWeChatReceiveDataEvent>("wechat");
        On<OnHuaweiReceiveDataEvent>("huawei");
        On<OnParentsLockDataEvent>("parentslock");
        On<OnCustomGameReceiveDataEvent>("custom");
        KezBaseEventAggregator.GetEvent<OnAllDataReceivedEvent>().Subscribe(() => heard.Add("all"));
        return heard;
    }

    /// <summary>
    /// Subscribing comes first, or early events would be lost. "all" is the last event, so once it
    /// is heard the list is complete; if it does not come, the StepUntil check fails.
    /// </summary>
    private static List<string> HandOut(FrameworkTestState state, string reply)
    {
        var heard = Subscribe();
        var tree = KezBaseDataTree.Read(reply)!;
        KezModulesDataServices.ParseAndSendToModules(tree);
        Assert.True(state.Engine.StepUntil(() => heard.Contains("all")));
        return heard;
    }

    /// <summary>
    /// KezBase reads the runtime data that the state sets up, so the state is created first. The
    /// caller owns the returned state and disposes it.
    /// </summary>
    private static FrameworkTestState Start()
    {
        var state = new FrameworkTestState(Runtime, """{ "runtimeAssemblies": [] }""");
        KezBase.Initialize();
        KezBaseThreadManager.Initialize();
        return state;
    }

    [Fact]
    public void One_event_per_section_in_the_fixed_order_then_custom_game_data_then_all_data_received()
    {
        using var state = Start();
        // Members in another order than the hand-out's.
        const string reply = """
            {"code":0,"customGameData":{"x":[1, 2]},"parentsLockData":"p","huaweiData":{},"wechatData":{"a" : "b"},"accountData":[1],
             "crosspromotion3Data":3,"crosspromotionData":true,"myCenterData":{"news":"Привет <b>"},"updaterData":{"u":1},"gameData":{}}
            """;

        var heard = HandOut(state, reply);

        // Payloads are compact JSON, not raw text: {"a" : "b"} loses its spaces and the text p
        // keeps its quotes. Cyrillic and "<" arrive unescaped, which the default encoder of
        // System.Text.Json would not give.
        Assert.Equal(["game", "updater {\"u\":1}", "mycenter {\"news\":\"Привет <b>\"}", "cp true", "cp3 3", "account [1]", "wechat {\"a\":\"b\"}",
            "huawei {}", "parentslock \"p\"", "custom {\"x\":[1,2]}", "all"], heard);
        Assert.True(KezModulesDataServices.IsDataReceived);
        Assert.Equal("{\"x\":[1,2]}", KezBase.Instance!.RuntimeCoreData.GameInformationData.CustomGameData);
        // The latest data is kept in indented form, hence the space after the colon.
        Assert.Contains("\"parentsLockData\": \"p\"", KezModulesDataServices.LatestBackendData);
    }

    /// <summary>
    /// A null section is treated like a missing one. An empty text is still a value, so
    /// customGameData sends its event with "" as payload. gameData must be an object, so the text
    /// given here raises no game event.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0,"message":"","msg":""}""", new[] { "all" })]
    [InlineData("""{"code":0,"accountData":null,"gameData":"text","customGameData":""}""", new[] { "custom \"\"", "all" })]
    [InlineData("""{"code":0,"customGameData":null,"wechatData":"x"}""", new[] { "wechat \"x\"", "all" })]
    public void Missing_or_null_sections_get_no_event_and_all_data_received_still_follows(string reply, string[] expected)
    {
        using var state = Start();
        Assert.False(KezModulesDataServices.IsDataReceived);

        Assert.Equal(expected, HandOut(state, reply));
        Assert.True(KezModulesDataServices.IsDataReceived);
    }

    /// <summary>
    /// Only names count for the enums: "cn" matches CN, but the text "2" and the number 5 give
    /// Unknown, although Enum.TryParse would accept a numeric text. reviewMode must be a real JSON
    /// boolean, so the text "true" leaves it false.
    /// </summary>
    [Theory]
    [InlineData("""{"countryCode":"cn","region":"china"}""", KezBaseCountryCode.CN, KezBaseRegion.China, 0, "", false)]
    [InlineData("""{"countryCode":"Atlantis","region":"2","storeURL":"https://s","reviewMode":true}""", KezBaseCountryCode.Unknown, KezBaseRegion.Unknown, 0, "https://s", true)]
    [InlineData("""{"countryCode":5,"region":"Global","reviewMode":"true","regionsEndpoints":[{"region":"China","url":"https://c"},{"region":"Global","url":"https://g"}]}""",
        KezBaseCountryCode.Unknown, KezBaseRegion.Global, 2, "", false)]
    public void Game_data_fills_the_game_record_by_name_ignoring_case_with_defaults_for_the_rest(string gameData, KezBaseCountryCode country,
        KezBaseRegion region, int endpoints, string store, bool review)
    {
        using var state = Start();
        var record = KezBase.Instance!.RuntimeCoreData.GameInformationData;
        // An old value is planted so that replies without storeURL prove the field is reset and
        // does not keep what an earlier reply set.
        record.StoreURL = "old";

        HandOut(state, "{\"code\":0,\"gameData\":" + gameData + "}");

        Assert.Equal((country, region, endpoints, store, review), (record.CountryCode, record.Region, record.RegionsEndpoints.Count, record.StoreURL, record.ReviewMode));
        if (endpoints == 2) Assert.Equal(["China https://c", "Global https://g"], record.RegionsEndpoints.Select(e => e.Region + " " + e.Url));
    }

    [Fact]
    public void The_tree_handed_out_is_read_and_never_changed()
    {
        using var state = Start();
        var tree = KezBaseDataTree.Read("""{"code":0,"gameData":{"countryCode":"US"},"accountData":{"k":[1,{"n":null}]}}""")!;
        string before = KezBaseDataTree.ToIndentedText(tree);
        var heard = Subscribe();

        KezModulesDataServices.ParseAndSendToModules(tree);
        // Handing out the same tree twice shows that the first pass neither used up nor changed
        // it.
        KezModulesDataServices.ParseAndSendToModules(tree);
        Assert.True(state.Engine.StepUntil(() => heard.Count(h => h == "all") == 2));

        Assert.Equal(before, KezBaseDataTree.ToIndentedText(tree));
        // A JsonNode can have only one parent, and adding it to a second one throws. Null parents
        // show that the hand-out did not attach these nodes to a tree of its own.
        Assert.All(tree.Values, node => Assert.Null(node?.Parent));
    }
}
