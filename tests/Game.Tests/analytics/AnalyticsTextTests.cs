/*
 * Holds the texts the analytics write to exact recorded strings, so that a change in escaping,
 * number format, member order or layout shows up as a failure. One test sends the table from
 * Events straight to the module's SensorsData sink, then compares the SDK's file with SentRecords
 * and the log with LogLines. The other accumulates values for later sessions and, after each step,
 * compares the store entries in the preference file with a row of StoreFiles. Expected rows are
 * matched by position, so adding, removing or moving an event or a step means changing the arrays
 * in the same way.
 */
using System.Text;
using BravikWorld.Analytics;
using BravikWorld.Engine;

namespace BravikWorld.Tests.Analytics;

/// <summary>The texts the analytics write (the SDK's records, the log lines, the stores' preference file) for a table of events.</summary>
[Collection("Engine")]
public sealed class AnalyticsTextTests
{
    /// <summary>
    /// Supplies an enumeration value for the NotJson event. It is written as its name in lower
    /// case, DeepBlue as deepblue, not as its number 1.
    /// </summary>
    private enum Shade
    {
        None = 0,
        DeepBlue = 1,
    }

    // Each event with its parameters as the sink gets them; null is an event without a table.
    private static IEnumerable<(string Name, Dictionary<string, object?>? Table)> Events()
    {
        // An event in the shape the front hands on, already renamed and with the common parameters
        // at its end. The float 3f is written as 3 without a decimal point, while the texts "2",
        // "true" and "False" keep their quotes.
        yield return ("GameSession_Minigame_Guide", new()
        {
            ["MinigameName"] = "GameCookies",
            ["LevelName"] = "Cookies",
            ["DifficultyLevel"] = "2",
            ["HintClickTimeByValue"] = 3f,
            ["NewUserGuideStatus"] = "NewPaintingFlow_Show_B",
            ["LanguageRegion"] = "nonCN",
            ["IsNewUser"] = "true",
            ["VideoContentPlan"] = "Default",
            ["LoginStatus"] = "False",
        });
        // One parameter for each kind of value. Large and small floats take exponent form (1E+20,
        // 1.5E-07), negative zero keeps its sign as -0 and the decimal 1.50 keeps its last zero.
        // NaN and infinity have no JSON number and become null. Both dates shrink to year, month
        // and day, without time or offset. List items are written as texts, so the numbers 1 and 2
        // become "1" and "2". The null parameter is left out of the text and reported in the log.
        yield return ("Kinds", new()
        {
            ["text"] = "x",
            ["yes"] = true,
            ["no"] = false,
            ["int"] = 3,
            ["long"] = -9000000000L,
            ["byte"] = (byte)7,
            ["float"] = 0.75f,
            ["big"] = 1e20f,
            ["tiny"] = 1.5e-7f,
            ["negativeZero"] = -0f,
            ["double"] = 0.1,
            ["decimal"] = 1.50m,
            ["nan"] = float.NaN,
            ["infinite"] = double.PositiveInfinity,
            ["date"] = new DateTime(2026, 3, 4, 5, 6, 7),
            ["offset"] = new DateTimeOffset(2025, 12, 31, 23, 0, 0, TimeSpan.FromHours(8)),
            ["list"] = new List<string> { "p", "q\"" },
            ["numbers"] = new[] { 1, 2 },
            ["missing"] = null,
        });
        yield return ("Texts", new()
        {
            ["quote"] = "quote\" and\nline\ttab\\slash",
            ["chinese"] = "你好，世界",
            ["emoji"] = "🍪 cookie",
            ["markup"] = "<b>&'</b>",
            ["control"] = "\u0001\u001f",
            ["名字"] = "key in Chinese",
            ["empty"] = "",
        });
        yield return ("Raw", new()
        {
            ["raw"] = new KezAnalyticsJsonStringObject("{ \"spaced\" : [1, 2.50, -3e2], \"é\": \"\\u00e9\\n\", \"twice\": 1, \"twice\": 2, \"deep\": {\"a\": [true, false, null]} }"),
            ["after"] = 1,
        });
        yield return ("Empty", new());
        // Differs from the empty table above: that one is recorded as TrackWithProperties with {}
        // and logged with its parameters, while this one is a plain Track without a properties
        // member, and its log line ends at the name.
        yield return ("NoTable", null);
        // An enumeration value goes unquoted, so the text is no JSON and is recorded as a text.
        yield return ("NotJson", new() { ["shade"] = Shade.DeepBlue, ["n"] = 1 });
        // The raw text lacks its closing brace, so the whole table reads {"raw":{oops} and cannot
        // be parsed. The event is not dropped: the record carries that text as one escaped string,
        // and the log line shows it unescaped.
        yield return ("BadRaw", new() { ["raw"] = new KezAnalyticsJsonStringObject("{oops") });
        // The first event's name again, with fewer parameters and other values. Nothing of the
        // earlier table may show: the level is "3", the time 12.25, and the common parameters are
        // absent because this table does not hold them.
        yield return ("GameSession_Minigame_Guide", new()
        {
            ["MinigameName"] = "GameCookies",
            ["LevelName"] = "Cookies",
            ["DifficultyLevel"] = "3",
            ["HintClickTimeByValue"] = 12.25f,
        });
    }

    /// <summary>
    /// Nine records for the nine events, in their order. Each starts at the "call" member because
    /// the test cuts off the time before it, and ends with the brace that closes the record. A
    /// table that is valid JSON stands as an object under "properties"; the NotJson and BadRaw
    /// tables stand there as quoted texts.
    /// </summary>
    private static readonly string[] SentRecords =
    [
        ",\"call\":\"TrackWithProperties\",\"event\":\"GameSession_Minigame_Guide\",\"properties\":{\"MinigameName\":\"GameCookies\",\"LevelName\":\"Cookies\",\"DifficultyLevel\":\"2\",\"HintClickTimeByValue\":3,\"NewUserGuideStatus\":\"NewPaintingFlow_Show_B\",\"LanguageRegion\":\"nonCN\",\"IsNewUser\":\"true\",\"VideoContentPlan\":\"Default\",\"LoginStatus\":\"False\"}}",
        ",\"call\":\"TrackWithProperties\",\"event\":\"Kinds\",\"properties\":{\"text\":\"x\",\"yes\":true,\"no\":false,\"int\":3,\"long\":-9000000000,\"byte\":7,\"float\":0.75,\"big\":1E+20,\"tiny\":1.5E-07,\"negativeZero\":-0,\"double\":0.1,\"decimal\":1.50,\"nan\":null,\"infinite\":null,\"date\":\"2026-03-04\",\"offset\":\"2025-12-31\",\"list\":[\"p\",\"q\\u0022\"],\"numbers\":[\"1\",\"2\"]}}",
        ",\"call\":\"TrackWithProperties\",\"event\":\"Texts\",\"properties\":{\"quote\":\"quote\\u0022 and\\nline\\ttab\\\\slash\",\"chinese\":\"\\u4F60\\u597D\\uFF0C\\u4E16\\u754C\",\"emoji\":\"\\uD83C\\uDF6A cookie\",\"markup\":\"\\u003Cb\\u003E\\u0026\\u0027\\u003C/b\\u003E\",\"control\":\"\\u0001\\u001F\",\"\\u540D\\u5B57\":\"key in Chinese\",\"empty\":\"\"}}",
        ",\"call\":\"TrackWithProperties\",\"event\":\"Raw\",\"properties\":{\"raw\":{\"spaced\":[1,2.50,-3e2],\"\\u00E9\":\"\\u00E9\\n\",\"twice\":1,\"twice\":2,\"deep\":{\"a\":[true,false,null]}},\"after\":1}}",
        ",\"call\":\"TrackWithProperties\",\"event\":\"Empty\",\"properties\":{}}",
        ",\"call\":\"Track\",\"event\":\"NoTable\"}",
        ",\"call\":\"TrackWithProperties\",\"event\":\"NotJson\",\"properties\":\"{\\u0022shade\\u0022:deepblue,\\u0022n\\u0022:1}\"}",
        ",\"call\":\"TrackWithProperties\",\"event\":\"BadRaw\",\"properties\":\"{\\u0022raw\\u0022:{oops}\"}",
        ",\"call\":\"TrackWithProperties\",\"event\":\"GameSession_Minigame_Guide\",\"properties\":{\"MinigameName\":\"GameCookies\",\"LevelName\":\"Cookies\",\"DifficultyLevel\":\"3\",\"HintClickTimeByValue\":12.25}}",
    ];

    /// <summary>
    /// Ten lines for nine events: the null parameter of Kinds adds an error line of its own, and it
    /// comes before the event's line because the table is turned into text first. Unlike in the
    /// records, tables that are not valid JSON appear here as they are, without a second layer of
    /// escaping.
    /// </summary>
    private static readonly string[] LogLines =
    [
        "<color=lightblue>SensorsDataManager</color>: Logging Event: GameSession_Minigame_Guide with parameters: {\"MinigameName\":\"GameCookies\",\"LevelName\":\"Cookies\",\"DifficultyLevel\":\"2\",\"HintClickTimeByValue\":3,\"NewUserGuideStatus\":\"NewPaintingFlow_Show_B\",\"LanguageRegion\":\"nonCN\",\"IsNewUser\":\"true\",\"VideoContentPlan\":\"Default\",\"LoginStatus\":\"False\"}",
        "<color=lightblue>KezAnalyticsRuntimeUtils</color>: <color=red>Null value for parameter: missing</color>",
        "<color=lightblue>SensorsDataManager</color>: Logging Event: Kinds with parameters: {\"text\":\"x\",\"yes\":true,\"no\":false,\"int\":3,\"long\":-9000000000,\"byte\":7,\"float\":0.75,\"big\":1E+20,\"tiny\":1.5E-07,\"negativeZero\":-0,\"double\":0.1,\"decimal\":1.50,\"nan\":null,\"infinite\":null,\"date\":\"2026-03-04\",\"offset\":\"2025-12-31\",\"list\":[\"p\",\"q\\u0022\"],\"numbers\":[\"1\",\"2\"]}",
        "<color=lightblue>SensorsDataManager</color>: Logging Event: Texts with parameters: {\"quote\":\"quote\\u0022 and\\nline\\ttab\\\\slash\",\"chinese\":\"\\u4F60\\u597D\\uFF0C\\u4E16\\u754C\",\"emoji\":\"\\uD83C\\uDF6A cookie\",\"markup\":\"\\u003Cb\\u003E\\u0026\\u0027\\u003C/b\\u003E\",\"control\":\"\\u0001\\u001F\",\"\\u540D\\u5B57\":\"key in Chinese\",\"empty\":\"\"}",
        "<color=lightblue>SensorsDataManager</color>: Logging Event: Raw with parameters: {\"raw\":{ \"spaced\" : [1, 2.50, -3e2], \"\u00E9\": \"\\u00e9\\n\", \"twice\": 1, \"twice\": 2, \"deep\": {\"a\": [true, false, null]} },\"after\":1}",
        "<color=lightblue>SensorsDataManager</color>: Logging Event: Empty with parameters: {}",
        "<color=lightblue>SensorsDataManager</color>: Logging Event: NoTable",
        "<color=lightblue>SensorsDataManager</color>: Logging Event: NotJson with parameters: {\"shade\":deepblue,\"n\":1}",
        "<color=lightblue>SensorsDataManager</color>: Logging Event: BadRaw with parameters: {\"raw\":{oops}",
        "<color=lightblue>SensorsDataManager</color>: Logging Event: GameSession_Minigame_Guide with parameters: {\"MinigameName\":\"GameCookies\",\"LevelName\":\"Cookies\",\"DifficultyLevel\":\"3\",\"HintClickTimeByValue\":12.25}",
    ];

    [Fact]
    public void The_sdk_records_and_log_lines_of_a_table_of_events_are_the_recorded_texts()
    {
        // The scope sets the log level to Full, which the lines with parameters need; at Brief
        // they would not be logged and LogLines could not match.
        using var scope = new AnalyticsTestScope();
        // Start-up events are sent and the engine settles first, so that they fall before the two
        // marks taken below and do not mix with the table's records.
        Assert.True(scope.DrainCache());
        scope.Engine.Step(10);
        // Going to the sink directly bypasses AnalHelper: nothing is renamed and no common
        // parameters are added, so each table is written just as Events gives it.
        var sink = scope.Module!.SensorsData;
        string file = BravikWorld.Platform.Analytics.KezAnalyticsSensorsData.Log.FilePath;
        // Records are one to a line, so the line count marks where this test's own begin. The file
        // is read again afterwards and that many lines are skipped.
        int before = File.ReadAllLines(file).Length;
        // The same mark for the log, which already holds the lines of the start-up.
        int logsBefore = scope.Lines.Count();

        foreach (var (name, table) in Events())
        {
            // The overload without a table is what yields the plain Track call; passing an empty
            // table instead would give TrackWithProperties.
            if (table == null) sink.LogEvent(name);
            else sink.LogEvent(name, table);
        }

        // The time each record starts with is the moment of the call; the rest is the text.
        var records = File.ReadAllLines(file, Encoding.UTF8).Skip(before).Select(static l => l[l.IndexOf(",\"call\"", StringComparison.Ordinal)..]).ToArray();
        // Other parts of the engine may log in between, so only lines naming the sink or the
        // helper that reports null parameters are kept. A further line from either of them would
        // break the comparison.
        var lines = scope.Lines.Skip(logsBefore).Where(static l => l.Contains("SensorsDataManager", StringComparison.Ordinal) || l.Contains("KezAnalyticsRuntimeUtils", StringComparison.Ordinal)).ToArray();
        Assert.Equal(SentRecords, records);
        Assert.Equal(LogLines, lines);
    }

    private static readonly string[] StoreFiles =
    [
        "  \"DataForNextSession\": {\u000A    \"string\": \"{\\u0022_entries\\u0022:[{\\u0022_event\\u0022:\\u0022Session_Summary\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022Time\\u0022,\\u0022Value\\u0022:\\u00220\\u0022,\\u0022ListValue\\u0022:[]}]}]}\"",
        "  \"DataForNextSession\": {\u000A    \"string\": \"{\\u0022_entries\\u0022:[{\\u0022_event\\u0022:\\u0022Session_Summary\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022Time\\u0022,\\u0022Value\\u0022:\\u002260\\u0022,\\u0022ListValue\\u0022:[]}]}]}\"",
        "  \"DataForNextSession\": {\u000A    \"string\": \"{\\u0022_entries\\u0022:[{\\u0022_event\\u0022:\\u0022Session_Summary\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022Time\\u0022,\\u0022Value\\u0022:\\u0022120\\u0022,\\u0022ListValue\\u0022:[]}]}]}\"",
        "  \"DataForNextSession\": {\u000A    \"string\": \"{\\u0022_entries\\u0022:[{\\u0022_event\\u0022:\\u0022Session_Summary\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022Time\\u0022,\\u0022Value\\u0022:\\u0022120\\u0022,\\u0022ListValue\\u0022:[]}]},{\\u0022_event\\u0022:\\u0022GameSession_Total_Job\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022JobName\\u0022,\\u0022Value\\u0022:\\u0022B\\\\u00E4ckerei \\\\u0022Nord\\\\u0022\\u0022,\\u0022ListValue\\u0022:[]},{\\u0022AnalParam\\u0022:\\u0022Count\\u0022,\\u0022Value\\u0022:\\u00221\\u0022,\\u0022ListValue\\u0022:[]}]}]}\"",
        "  \"DataForNextSession\": {\u000A    \"string\": \"{\\u0022_entries\\u0022:[{\\u0022_event\\u0022:\\u0022Session_Summary\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022Time\\u0022,\\u0022Value\\u0022:\\u0022120\\u0022,\\u0022ListValue\\u0022:[]}]},{\\u0022_event\\u0022:\\u0022GameSession_Total_Job\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022JobName\\u0022,\\u0022Value\\u0022:\\u0022B\\\\u00E4ckerei \\\\u0022Nord\\\\u0022\\u0022,\\u0022ListValue\\u0022:[]},{\\u0022AnalParam\\u0022:\\u0022Count\\u0022,\\u0022Value\\u0022:\\u00222\\u0022,\\u0022ListValue\\u0022:[]}]}]}\"",
        "  \"DataForNextSession\": {\u000A    \"string\": \"{\\u0022_entries\\u0022:[{\\u0022_event\\u0022:\\u0022Session_Summary\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022Time\\u0022,\\u0022Value\\u0022:\\u0022120\\u0022,\\u0022ListValue\\u0022:[]}]},{\\u0022_event\\u0022:\\u0022GameSession_Total_Job\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022JobName\\u0022,\\u0022Value\\u0022:\\u0022B\\\\u00E4ckerei \\\\u0022Nord\\\\u0022\\u0022,\\u0022ListValue\\u0022:[]},{\\u0022AnalParam\\u0022:\\u0022Count\\u0022,\\u0022Value\\u0022:\\u00222\\u0022,\\u0022ListValue\\u0022:[]},{\\u0022AnalParam\\u0022:\\u0022JobTime\\u0022,\\u0022Value\\u0022:\\u002212.5\\u0022,\\u0022ListValue\\u0022:[]}]}]}\"",
        "  \"DataForNextSession\": {\u000A    \"string\": \"{\\u0022_entries\\u0022:[{\\u0022_event\\u0022:\\u0022Session_Summary\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022Time\\u0022,\\u0022Value\\u0022:\\u0022120\\u0022,\\u0022ListValue\\u0022:[]}]},{\\u0022_event\\u0022:\\u0022GameSession_Total_Job\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022JobName\\u0022,\\u0022Value\\u0022:\\u0022B\\\\u00E4ckerei \\\\u0022Nord\\\\u0022\\u0022,\\u0022ListValue\\u0022:[]},{\\u0022AnalParam\\u0022:\\u0022Count\\u0022,\\u0022Value\\u0022:\\u00222\\u0022,\\u0022ListValue\\u0022:[]},{\\u0022AnalParam\\u0022:\\u0022JobTime\\u0022,\\u0022Value\\u0022:\\u002212.5\\u0022,\\u0022ListValue\\u0022:[]}]},{\\u0022_event\\u0022:\\u0022Book_Start\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022BookName\\u0022,\\u0022Value\\u0022:\\u0022\\\\u6708\\\\u4EAE\\u0022,\\u0022ListValue\\u0022:[]}]}]}\"",
        "  \"DataForNextSession\": {\u000A    \"string\": \"{\\u0022_entries\\u0022:[{\\u0022_event\\u0022:\\u0022Session_Summary\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022Time\\u0022,\\u0022Value\\u0022:\\u0022120\\u0022,\\u0022ListValue\\u0022:[]}]},{\\u0022_event\\u0022:\\u0022GameSession_Total_Job\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022JobName\\u0022,\\u0022Value\\u0022:\\u0022B\\\\u00E4ckerei \\\\u0022Nord\\\\u0022\\u0022,\\u0022ListValue\\u0022:[]},{\\u0022AnalParam\\u0022:\\u0022Count\\u0022,\\u0022Value\\u0022:\\u00222\\u0022,\\u0022ListValue\\u0022:[]},{\\u0022AnalParam\\u0022:\\u0022JobTime\\u0022,\\u0022Value\\u0022:\\u002212.5\\u0022,\\u0022ListValue\\u0022:[]}]},{\\u0022_event\\u0022:\\u0022Book_Start\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022BookName\\u0022,\\u0022Value\\u0022:\\u0022\\\\u6708\\\\u4EAE\\u0022,\\u0022ListValue\\u0022:[\\u0022Sun\\\\n\\u0022]}]}]}\"",
        "  \"DataForNextSession\": {\u000A    \"string\": \"{\\u0022_entries\\u0022:[{\\u0022_event\\u0022:\\u0022Session_Summary\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022Time\\u0022,\\u0022Value\\u0022:\\u0022120\\u0022,\\u0022ListValue\\u0022:[]}]},{\\u0022_event\\u0022:\\u0022GameSession_Total_Job\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022JobName\\u0022,\\u0022Value\\u0022:\\u0022B\\\\u00E4ckerei \\\\u0022Nord\\\\u0022\\u0022,\\u0022ListValue\\u0022:[]},{\\u0022AnalParam\\u0022:\\u0022Count\\u0022,\\u0022Value\\u0022:\\u00222\\u0022,\\u0022ListValue\\u0022:[]},{\\u0022AnalParam\\u0022:\\u0022JobTime\\u0022,\\u0022Value\\u0022:\\u002212.5\\u0022,\\u0022ListValue\\u0022:[]}]},{\\u0022_event\\u0022:\\u0022Book_Start\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022BookName\\u0022,\\u0022Value\\u0022:\\u0022\\\\u6708\\\\u4EAE\\u0022,\\u0022ListValue\\u0022:[\\u0022Sun\\\\n\\u0022]}]}]}\"\u000A  \"DataForTheFuture\": {\u000A    \"string\": \"{\\u0022_entries\\u0022:[{\\u0022_event\\u0022:\\u0022Time_Total_Minigame_Difficulty\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022Time\\u0022,\\u0022Value\\u0022:\\u00224.1\\u0022,\\u0022ListValue\\u0022:[]}]}]}\"",
        "  \"DataForNextSession\": {\u000A    \"string\": \"{\\u0022_entries\\u0022:[{\\u0022_event\\u0022:\\u0022Session_Summary\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022Time\\u0022,\\u0022Value\\u0022:\\u0022120\\u0022,\\u0022ListValue\\u0022:[]}]},{\\u0022_event\\u0022:\\u0022GameSession_Total_Job\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022JobName\\u0022,\\u0022Value\\u0022:\\u0022B\\\\u00E4ckerei \\\\u0022Nord\\\\u0022\\u0022,\\u0022ListValue\\u0022:[]},{\\u0022AnalParam\\u0022:\\u0022Count\\u0022,\\u0022Value\\u0022:\\u00222\\u0022,\\u0022ListValue\\u0022:[]},{\\u0022AnalParam\\u0022:\\u0022JobTime\\u0022,\\u0022Value\\u0022:\\u002212.5\\u0022,\\u0022ListValue\\u0022:[]}]},{\\u0022_event\\u0022:\\u0022Book_Start\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022BookName\\u0022,\\u0022Value\\u0022:\\u0022\\\\u6708\\\\u4EAE\\u0022,\\u0022ListValue\\u0022:[\\u0022Sun\\\\n\\u0022]}]}]}\"\u000A  \"DataForTheFuture\": {\u000A    \"string\": \"{\\u0022_entries\\u0022:[{\\u0022_event\\u0022:\\u0022Time_Total_Minigame_Difficulty\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022Time\\u0022,\\u0022Value\\u0022:\\u00224.2999997\\u0022,\\u0022ListValue\\u0022:[]}]}]}\"",
        "  \"DataForNextSession\": {\u000A    \"string\": \"{\\u0022_entries\\u0022:[{\\u0022_event\\u0022:\\u0022Session_Summary\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022Time\\u0022,\\u0022Value\\u0022:\\u0022120\\u0022,\\u0022ListValue\\u0022:[]}]},{\\u0022_event\\u0022:\\u0022GameSession_Total_Job\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022JobName\\u0022,\\u0022Value\\u0022:\\u0022B\\\\u00E4ckerei \\\\u0022Nord\\\\u0022\\u0022,\\u0022ListValue\\u0022:[]},{\\u0022AnalParam\\u0022:\\u0022Count\\u0022,\\u0022Value\\u0022:\\u00222\\u0022,\\u0022ListValue\\u0022:[]},{\\u0022AnalParam\\u0022:\\u0022JobTime\\u0022,\\u0022Value\\u0022:\\u002212.5\\u0022,\\u0022ListValue\\u0022:[]}]},{\\u0022_event\\u0022:\\u0022Book_Start\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022BookName\\u0022,\\u0022Value\\u0022:\\u0022\\\\u6708\\\\u4EAE\\u0022,\\u0022ListValue\\u0022:[\\u0022Sun\\\\n\\u0022]}]}]}\"\u000A  \"DataForTheFuture\": {\u000A    \"string\": \"\"",
        "  \"DataForNextSession\": {\u000A    \"string\": \"{\\u0022_entries\\u0022:[{\\u0022_event\\u0022:\\u0022Session_Summary\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022Time\\u0022,\\u0022Value\\u0022:\\u0022180\\u0022,\\u0022ListValue\\u0022:[]}]},{\\u0022_event\\u0022:\\u0022GameSession_Total_Job\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022JobName\\u0022,\\u0022Value\\u0022:\\u0022B\\\\u00E4ckerei \\\\u0022Nord\\\\u0022\\u0022,\\u0022ListValue\\u0022:[]},{\\u0022AnalParam\\u0022:\\u0022Count\\u0022,\\u0022Value\\u0022:\\u00222\\u0022,\\u0022ListValue\\u0022:[]},{\\u0022AnalParam\\u0022:\\u0022JobTime\\u0022,\\u0022Value\\u0022:\\u002212.5\\u0022,\\u0022ListValue\\u0022:[]}]},{\\u0022_event\\u0022:\\u0022Book_Start\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022BookName\\u0022,\\u0022Value\\u0022:\\u0022\\\\u6708\\\\u4EAE\\u0022,\\u0022ListValue\\u0022:[\\u0022Sun\\\\n\\u0022]}]}]}\"\u000A  \"DataForTheFuture\": {\u000A    \"string\": \"\"",
        "  \"DataForNextSession\": {\u000A    \"string\": \"{\\u0022_entries\\u0022:[{\\u0022_event\\u0022:\\u0022Session_Summary\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022Time\\u0022,\\u0022Value\\u0022:\\u0022180\\u0022,\\u0022ListValue\\u0022:[]}]},{\\u0022_event\\u0022:\\u0022GameSession_Total_Job\\u0022,\\u0022_params\\u0022:[{\\u0022AnalParam\\u0022:\\u0022JobName\\u0022,\\u0022Value\\u0022:\\u0022B\\\\u00E4ckerei \\\\u0022Nord\\\\u0022\\u0022,\\u0022ListValue\\u0022:[]},{\\u0022AnalParam\\u0022:\\u0022Count\\u0022,\\u0022Value\\u0022:\\u00222\\u0022,\\u0022ListValue\\u0022:[]},{\\u0022AnalParam\\u0022:\\u0022JobTime\\u0022,\\u0022Value\\u0022:\\u002212.5\\u0022,\\u0022ListValue\\u0022:[]}]}]}\"\u000A  \"DataForTheFuture\": {\u000A    \"string\": \"\"",
    ];

    /// <summary>
    /// Follows both stores through adding, raising, listing and removing values. The rows build on
    /// each other: a step works on what the earlier ones left, so none can be moved or dropped
    /// without changing all rows after it.
    /// </summary>
    [Fact]
    public void The_preference_file_after_each_accumulation_is_the_recorded_text()
    {
        // The module is not needed, as the steps work on the stores through AnalHelper and
        // AnalyticsManager and nothing is sent.
        using var scope = new AnalyticsTestScope(initializeModule: false);
        // Stands before the accumulated value in the saved entry, JobName first and then Count.
        // The name holds an ä and quotes so that the double escaping is covered. All three job
        // steps share this list and end up in one entry: Count goes from 1 to 2, then JobTime is
        // added with 12.5.
        var job = new List<ParamEntry> { new(AnalParam.JobName, "Bäckerei \"Nord\"") };
        // The session time starts at 0 and each refresh adds 60; the last one turns 120 into 180
        // in place, although other entries now follow it. Numbers are summed, but texts cannot be:
        // the first book name becomes the Value and the second goes into ListValue. 4.1f + 0.2f is
        // saved as 4.2999997, the single-precision sum. Removing the only entry of
        // DataForTheFuture leaves its key in the file with an empty text, while removing
        // Book_Start from the other store leaves its remaining entries as they were.
        var steps = new List<Action>
        {
            AnalHelper.AddInitilizeSessionSummaryEvent,
            () => AnalHelper.RefreshTrackSessionTime(60f),
            () => AnalHelper.RefreshTrackSessionTime(60f),
            () => AnalHelper.AccumulteToLogLater(AnalEvent.GameSession_Total_Job, AnalParam.Count, CumulativeDataType.DataForNextSession, 1, job),
            () => AnalHelper.AccumulteToLogLater(AnalEvent.GameSession_Total_Job, AnalParam.Count, CumulativeDataType.DataForNextSession, 1, job),
            () => AnalHelper.AccumulteToLogLater(AnalEvent.GameSession_Total_Job, AnalParam.JobTime, CumulativeDataType.DataForNextSession, 12.5f, job),
            () => AnalHelper.AccumulteToLogLater(AnalEvent.Book_Start, AnalParam.BookName, CumulativeDataType.DataForNextSession, (object)"月亮"),
            () => AnalHelper.AccumulteToLogLater(AnalEvent.Book_Start, AnalParam.BookName, CumulativeDataType.DataForNextSession, (object)"Sun\n"),
            () => AnalHelper.AccumulteToLogLater(AnalEvent.Time_Total_Minigame_Difficulty, AnalParam.Time, CumulativeDataType.DataForTheFuture, 4.1f),
            () => AnalHelper.AccumulteToLogLater(AnalEvent.Time_Total_Minigame_Difficulty, AnalParam.Time, CumulativeDataType.DataForTheFuture, 0.2f),
            () => AnalHelper.RemoveDataEntry(AnalEvent.Time_Total_Minigame_Difficulty),
            () => AnalHelper.RefreshTrackSessionTime(60f),
            () => AnalyticsManager.DataForNextSession.Remove("Book_Start"),
        };
        var files = new List<string>();
        foreach (var step in steps)
        {
            // The file is read straight after the step with no engine frame in between, so each
            // step has to have written the preferences by the time it returns, the removals
            // included.
            step();
            // Only the lines with a store's key, its entries or an empty text are kept; closing
            // braces and other preferences drop out. The empty-text case is there to keep an
            // emptied store visible, but it would also pick up any other preference saved as an
            // empty text.
            files.Add(StoreEntries(File.ReadAllText(Preferences.FilePath, Encoding.UTF8)));
        }
        // Row and step share an index, so the first differing position names the step whose saved
        // text changed.
        Assert.Equal(StoreFiles, files);
    }

    // The stores' members of the file, as they stand in it.
    private static string StoreEntries(string file)
        => string.Join("\n", file.Split('\n').Where(static l => l.Contains("\"Data", StringComparison.Ordinal) || l.Contains("\\u0022_entries", StringComparison.Ordinal) || l.Contains("\"string\": \"\"", StringComparison.Ordinal)));
}
