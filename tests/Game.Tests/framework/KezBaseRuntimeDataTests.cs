/*
 * Checks how the framework's runtime configuration is read: defaults for absent records, the fixed
 * module order, the mapping of JSON fields, and the overlay of secrets from a settings file and
 * the environment. Most cases put JSON into a temporary FrameworkTestState, read it through
 * KezBaseData and inspect the resulting records and log lines. The last test uses the same state
 * to check which assemblies type discovery falls back to. Files and environment variables must be
 * in place before the first read, because a reader keeps its result.
 */
using BravikWorld.Framework;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework;

[Collection("Engine")]
public sealed class KezBaseRuntimeDataTests
{
    [Fact]
    public void A_resource_with_only_base_switches_still_yields_every_record_with_defaults()
    {
        using var state = new FrameworkTestState("""{ "baseInformationData": { "canPlayOffline": true }, "unknownKey": 3 }""");
        var reader = new KezBaseData();
        var data = reader.GetRuntimeCoreData();

        Assert.True(data.BaseInformationData.CanPlayOffline);
        // An absent record comes as an object with an empty list, not null, so callers can walk it
        // without a check.
        Assert.Empty(data.BuildInformationData.SupportedLanguages);
        Assert.False(data.AccountInformationData.Enabled);
        Assert.Same(data, reader.GetRuntimeCoreData());
        // One log line for two calls shows that the second call returned the kept object without
        // reading again.
        Assert.Single(state.Lines, l => l.EndsWith("Reading runtime core data."));
    }

    [Fact]
    public void Module_records_come_in_the_fixed_order_as_a_new_list_of_the_same_records()
    {
        var data = new KezBaseRuntimeCoreData();
        var first = data.GetModuleInformationData();
        Assert.Equal(
            ["KezAdvertisement", "KezCrosspromotion3", "KezAccount", "KezUpdater", "KezWeChat", "KezAnalytics", "KezGameSettings",
             "KezMyCenter", "KezHuawei", "KezZarn", "KezXiaomi", "KezPermissions", "KezPushNotifications", "KezXiaoDu"],
            first.Select(r => r.ModuleKey));
        var second = data.GetModuleInformationData();
        // The list is new on each call while its records are shared, so reordering a returned list
        // does not disturb the next caller, but editing a record does.
        Assert.NotSame(first, second);
        Assert.Equal(first, second);
    }

    [Fact]
    public void Keys_enums_and_nested_lists_are_read_by_their_field_names()
    {
        // The region appears once as the number 2 and once as the name China, so both spellings of
        // an enum have to be accepted.
        using var state = new FrameworkTestState("""
            { "gameInformationData": { "countryCode": 2, "region": 2, "regionsEndpoints": [ { "region": "China", "url": "https://cn.example" } ] },
              "weChatInformationData": { "enabled": true, "weChatAppID": "wx1", "dataFetchingArguments": [ { "key": "a", "value": "b" } ] } }
            """);
        var data = new KezBaseData().GetRuntimeCoreData();
        Assert.Equal(KezBaseCountryCode.CN, data.GameInformationData.CountryCode);
        Assert.Equal(KezBaseRegion.China, data.GameInformationData.Region);
        Assert.Equal("https://cn.example", data.GameInformationData.RegionsEndpoints.Single().Url);
        Assert.Equal("wx1", data.WeChatInformationData.WeChatAppID);
        Assert.Equal("b", data.WeChatInformationData.DataFetchingArguments.Single().Value);
    }

    [Fact]
    public void Secrets_come_from_the_untracked_settings_file_or_the_environment_and_are_never_logged()
    {
        using var state = new FrameworkTestState("""{ "huaweiInformationData": { "huaweiClientSecret": "PLACEHOLDER" } }""");
        File.WriteAllText(Path.Combine(state.Engine.DataDirectory, KezBaseData.SecretsFileName),
            """{ "huaweiInformationData": { "huaweiClientSecret": "from-file" }, "xiaomiInformationData": { "appKey": "file-key" } }""");
        // The variable name is the prefix, the record, two underscores and the field.
        const string variable = KezBaseData.SecretsEnvironmentPrefix + "xiaomiInformationData__appKey";
        // The file also sets this field, to file-key, so reading env-key back shows that the
        // environment wins. The variable belongs to the whole process, and the finally block
        // removes it by setting null, or later tests would read it.
        Environment.SetEnvironmentVariable(variable, "env-key");
        try
        {
            var data = new KezBaseData().GetRuntimeCoreData();
            Assert.Equal("from-file", data.HuaweiInformationData.HuaweiClientSecret);
            Assert.Equal("env-key", data.XiaomiInformationData.AppKey);
            Assert.DoesNotContain(state.Lines, l => l.Contains("from-file") || l.Contains("env-key"));
        }
        finally { Environment.SetEnvironmentVariable(variable, null); }
    }

    /// <summary>
    /// The cases are, in order: a repeated key at the root, a repeated key inside a record, an
    /// unpaired surrogate escape, two roots that are not objects, a record that is a string, a
    /// number where text belongs, and a missing closing brace.
    /// </summary>
    [Theory]
    [InlineData("""{"a":1,"a":2}""")]
    [InlineData("""{"huaweiInformationData":{"huaweiClientSecret":"S3CRET","huaweiClientSecret":"S3CRET"}}""")]
    [InlineData("""{"huaweiInformationData":{"huaweiClientSecret":"\ud800S3CRET"}}""")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("""{"huaweiInformationData":"S3CRET"}""")]
    [InlineData("""{"huaweiInformationData":{"huaweiClientSecret":5}}""")]
    [InlineData("""{"huaweiInformationData":{"huaweiClientSecret":"S3CRET"}""")]
    public void A_damaged_secrets_file_is_reported_by_name_left_unchanged_and_none_of_its_values_used(string damaged)
    {
        using var state = new FrameworkTestState("""{ "huaweiInformationData": { "huaweiClientSecret": "PLACEHOLDER" } }""");
        string path = Path.Combine(state.Engine.DataDirectory, KezBaseData.SecretsFileName);
        File.WriteAllText(path, damaged);

        var data = new KezBaseData().GetRuntimeCoreData();

        Assert.Equal("PLACEHOLDER", data.HuaweiInformationData.HuaweiClientSecret);
        // Exactly one error is expected, and it names the file. The next check makes sure that
        // neither it nor another line quotes the secret.
        Assert.Contains(KezBaseData.SecretsFileName, Assert.Single(state.Engine.Log.Errors));
        Assert.DoesNotContain(state.Lines, l => l.Contains("S3CRET"));
        Assert.Equal(damaged, File.ReadAllText(path));
    }

    [Fact]
    public void The_shipped_configuration_allows_offline_play_and_holds_only_placeholder_secrets()
    {
        string json = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "KezBaseRuntimeData.json"));
        var root = System.Text.Json.Nodes.JsonNode.Parse(json)!;
        Assert.True((bool)root["baseInformationData"]!["canPlayOffline"]!);
        // Walks the reader's own list of secret fields, so a field added there is checked here
        // without a change to the test.
        foreach (var (record, field) in KezBaseData.SecretFields)
            Assert.Equal("PLACEHOLDER", (string?)root[record]![field]);
    }

    /// <summary>
    /// A missing list falls back silently, an empty list is a valid choice that finds nothing, and
    /// an unknown unit falls back and logs an error.
    /// </summary>
    [Theory]
    [InlineData(null, "KezBaseReflectionHelper")]
    [InlineData("""{ "runtimeAssemblies": [] }""", null)]
    [InlineData("""{ "runtimeAssemblies": ["No.Such.Unit"] }""", "KezBaseReflectionHelper")]
    public void Discovery_falls_back_to_the_framework_unit_only_when_the_list_is_missing_or_a_unit_fails(string? units, string? expectedTag)
    {
        using var state = new FrameworkTestState(null, units);
        var found = KezBaseReflectionHelper.GetInterfaceImplementers(typeof(IModuleVersionInformation));
        // The expected tag serves only as a flag: null means nothing may be found, and its text is
        // not compared.
        if (expectedTag == null) Assert.Empty(found);
        else Assert.Contains(typeof(KezBaseModuleVersionInformation), found);
        // Compares two booleans, so the error line must appear for the unknown unit and must be
        // absent in the other two cases.
        Assert.Equal(units != null && units.Contains("No.Such"), state.Lines.Any(l => l.StartsWith("KezBaseReflectionHelper: Error with reflection")));
    }
}
