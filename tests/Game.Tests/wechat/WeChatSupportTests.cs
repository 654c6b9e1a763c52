/*
 * Checks the parts around the popups: localized texts, the console command, image data trimming,
 * plug-in configuration and login callbacks. Most tests start a WeChatScope without signing in, as
 * none of this needs an account. Where the plug-in matters, a recording one is passed in, and its
 * calls or launch data are compared with what the module reports. The trimming test calls a static
 * method and needs no engine.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.WeChat;

namespace BravikWorld.Tests.WeChat;

[Collection("Engine")]
public sealed class WeChatSupportTests
{
    [Fact]
    public void The_binding_texts_answer_from_the_first_call_and_give_unknown_keys_back()
    {
        using var scope = new WeChatScope(signIn: false);
        // No engine step comes before this, so the texts must be ready without waiting for a
        // language to load.
        Assert.Equal("绑定成功", KezWeChatMessages.GetLocalizedMessage("BindingSuccessfulTextKey"));
        Assert.Equal("NoSuchKey", KezWeChatMessages.GetLocalizedMessage("NoSuchKey"));
        // The line break inside the text is part of the expected value.
        Assert.Equal("您的微信已绑定其他账号，\n请先解绑后重试。", KezWeChatMessages.GetLocalizedMessage("AccountAlreadyBindTextKey"));
        // Adding or removing a text changes this count.
        Assert.Equal(25, KezWeChatMessages.GetDictionary().Count);
    }

    [Theory]
    [InlineData("ChineseSimplified", "知道了", "是", "确定")]
    [InlineData("German", "Verstanden", "Ja", "Okay")]
    public void The_english_answer_texts_read_in_the_language_of_the_device(string language, string gotIt, string yes, string ok)
    {
        // The device language is static and outlives the scope, so it is saved here and put back
        // at the end even when an assertion fails.
        string system = Application.SystemLanguage;
        try
        {
            // The language is set before the account module starts, so that start-up already sees
            // it.
            using var scope = new WeChatScope(signIn: false, beforeAccountStarts: () => Application.SystemLanguage = language);
            // Language files load over several steps; reading the texts earlier could miss the
            // translation.
            Assert.True(scope.StepUntil(static () => KezBaseLanguageManager.Instance.IsModuleLanguageLoaded(KezWeChat.ClassName)));
            Assert.Equal((gotIt, yes, ok), (KezWeChatMessages.GetLocalizedMessage("Got it"), KezWeChatMessages.GetLocalizedMessage("Yes"), KezWeChatMessages.GetLocalizedMessage("OK")));
        }
        finally
        {
            Application.SystemLanguage = system;
        }
    }

    [Fact]
    public void The_console_command_logs_the_launch_data_or_says_there_is_none()
    {
        var plugin = new RecordingWeChatPlugin(installed: true);
        using var scope = new WeChatScope(plugin, signIn: false);
        var commands = new KezWeChatConsoleCommands();
        commands.LogWechatLaunchAppData();
        Assert.Contains(scope.Lines, l => l.Contains("Launch App Data is Null!", StringComparison.Ordinal));
        plugin.LaunchData = "{\"from\":\"mini\"}";
        commands.LogWechatLaunchAppData();
        Assert.Contains(scope.Lines, l => l.Contains("Launch App Data:{\"from\":\"mini\"}", StringComparison.Ordinal));
        // Logging the launch data does not use it up: it can still be fetched as new afterwards.
        Assert.True(scope.Module.TryGetNewWeChatLaunchAppData(out string data));
        Assert.Equal("{\"from\":\"mini\"}", data);
    }

    /// <summary>
    /// The header goes only when it names an image type. Bare data passes unchanged, and so does a
    /// text/plain address, header included.
    /// </summary>
    [Theory]
    [InlineData("data:image/png;base64,AAAA", "AAAA")]
    [InlineData("data:image/jpeg;base64,AAAA", "AAAA")]
    [InlineData("AAAA", "AAAA")]
    [InlineData("data:text/plain;base64,AAAA", "data:text/plain;base64,AAAA")]
    public void Only_an_image_data_address_header_is_taken_off_shared_pictures(string data, string shared)
        => Assert.Equal(shared, KezWeChatSDKManager.GetBase64ImageData(data));

    [Fact]
    public void The_plugin_is_configured_with_the_runtime_ids_and_the_listener_and_a_second_login_takes_the_code()
    {
        var plugin = new RecordingWeChatPlugin(installed: true);
        using var scope = new WeChatScope(plugin, signIn: false);
        // The scope has already started the module, so the configuration call is on record.
        string config = plugin.Calls.First(static c => c.StartsWith("Initialize ", StringComparison.Ordinal));
        Assert.Contains("\"ListenerObjectName\":\"KezWeChatSDKListener\"", config, StringComparison.Ordinal);
        Assert.Contains("\"OnShareSucceedCallbackMethodName\":\"OnShareSucceedCallback\"", config, StringComparison.Ordinal);
        // The dots are removed first because the prefix to drop is written without them and would
        // not match a dotted identifier.
        Assert.Contains("\"UniversalLinkParameter\":\"" + Application.Identifier.Replace(".", "", StringComparison.Ordinal).Replace("combravik", "", StringComparison.Ordinal) + "\"", config, StringComparison.Ordinal);

        var codes = new List<string>();
        scope.Module.AuthLoginWeChat(c => codes.Add("first " + c));
        // The second login replaces the waiting callback, so the single code reaches this one and
        // the first is never called.
        scope.Module.AuthLoginWeChat(c => codes.Add("second " + c));
        scope.PluginCallback("OnAuthLoginAcceptedCallback", "c-1");
        Assert.True(scope.StepUntil(() => codes.Count > 0));
        Assert.Equal(["second c-1"], codes);
        // The login code must not appear in the log.
        Assert.DoesNotContain(scope.Lines, l => l.Contains("c-1", StringComparison.Ordinal));
    }
}
