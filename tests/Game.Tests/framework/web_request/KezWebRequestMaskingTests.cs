using BravikWorld.Core;
using BravikWorld.Framework;

namespace BravikWorld.Tests.Framework;

public sealed class KezWebRequestMaskingTests
{
    public static TheoryData<string, string, string> Texts() => new()
    {
        // text, the secret that must go, a part that must stay
        { "https://bob:PWsecret@host.test/", "PWsecret", "host.test/" },
        { "https://host.test/a?token=SQ1&kid=7", "SQ1", "kid=7" },
        { "https://host.test/a?acc%65ss_tok%65n=SQ2&x=1", "SQ2", "x=1" },
        { "https://host.test/a?Password=SQ3", "SQ3", "host.test/a?" },
        { "https://host.test/cb#access_token=SQ4&state=ok", "SQ4", "state=ok" },
        { "https://host.test/?next=https%3A%2F%2Fother.test%2F%3Ftoken%3DSQ5", "SQ5", "next=" },
        { "{\"tokens\":[\"a\",\"SJ1\"]}", "SJ1", "tokens" },
        { "{\"auth\":{\"user\":\"bob\",\"pass\":\"SJ2\"}}", "SJ2", "auth" },
        { "{\"user\":{\"name\":\"bob\",\"credentials\":{\"pass\":\"SJ3\"}}}", "SJ3", "\"name\":\"bob\"" },
        { "{\"acc\\u0065ss_token\":\"SJ4\"}", "SJ4", "access_token" },
        { "{\"list\":[{\"sign\":\"SJ5\",\"n\":1}]}", "SJ5", "\"n\":1" },
        { "{\"data\":\"{\\\"token\\\":\\\"SJ6\\\"}\",\"n\":2}", "SJ6", "\"n\":2" },
        { "{\"token\":\"SJ7\",\"token\":\"SJ7\"}", "SJ7", "" },
        { "{\"token\":\"SJ8\",\"name\":\"Mia\"", "SJ8", "" },
        { "[{\"phone\":13800000000}]", "13800000000", "phone" },
        { "{\"name\":\"Mia\"} then {\"pwd\":\"SJ9\"}", "SJ9", "Mia" },
        { "{\"redirect\":\"https://host.test/?session=SJ10\"}", "SJ10", "redirect" },
        { "token=SF1&kid=7", "SF1", "kid=7" },
        { "a=1;session_id=SF2", "SF2", "a=1" },
        { "client%5Fsecret=SF3", "SF3", "client%5Fsecret=" },
        { "{\"otp\":\"SN1\",\"n\":1}", "SN1", "\"n\":1" },
        { "{\"smsOtp\":\"SN2\"}", "SN2", "smsOtp" },
        { "{\"bearer\":\"SN3\"}", "SN3", "bearer" },
        { "otp=SN4&kid=7", "SN4", "kid=7" },
        { "GET /a\nAuthorization: Bearer SN5.x\nAccept: */*", "SN5", "Accept: */*" },
        { "sent with Bearer SN6 at 12:30", "SN6", "at 12:30" },
        { "<request-1-1> add post: https://u:SL1@h.test/x?k=1&apikey=SL2\nheader:{\"Authorization\":\"SL3\"}\nbody:{\"pass\":\"SL4\"}", "SL", "add post:" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Credentials_are_masked_by_the_structure_of_the_text(string text, string secret, string kept)
    {
        string masked = KezWebRequestMasking.MaskText(text);

        Assert.DoesNotContain(secret, masked);
        Assert.Contains(kept, masked);
        Assert.Contains(KezWebRequestMasking.Mask, masked);
    }

    [Theory]
    [InlineData("Authorization: Bearer abc.def", "Authorization: ***")]
    [InlineData("GET /a\nAuthorization: Bearer abc\r\nAccept: */*", "GET /a\nAuthorization: ***\r\nAccept: */*")]
    [InlineData("authorization:Bearer abc", "authorization:***")]
    [InlineData("X-Access: abc", "X-Access: ***")]
    [InlineData("call Bearer xyz done", "call Bearer *** done")]
    [InlineData("{\"otp\":\"123456\",\"footprint\":2}", "{\"otp\":\"***\",\"footprint\":2}")]
    [InlineData("{\"a\": [1, 2], \"note\": \"Bearer q\"}", "{\"a\":[1,2],\"note\":\"Bearer ***\"}")]
    [InlineData("[\"a\"] {\"token\":\"x\"", "[\"a\"] ***")]
    [InlineData("footprint=3&accessibility=on", "footprint=3&accessibility=on")]
    [InlineData("{\"userLoginIdentifier\":\"+447700900123\",\"email\":\"mum@home.org\",\"id\":\"u1\"}", "{\"userLoginIdentifier\":\"***\",\"email\":\"***\",\"id\":\"u1\"}")]
    [InlineData("/account/exist?login=mum%40home.org&eMail=a", "/account/exist?login=***&eMail=***")]
    [InlineData("<color=magenta>KezAccountUIPanelSignInEmail</color>: ButtonHome Clicked", "<color=magenta>KezAccountUIPanelSignInEmail</color>: ButtonHome Clicked")]
    [InlineData("<color=magenta>KezAccountAPIRequest</color>: Url: x | APIKey: 0f3a", "<color=magenta>KezAccountAPIRequest</color>: Url: x | APIKey: ***")]
    public void Each_text_masks_to_exactly_this(string text, string expected)
        => Assert.Equal(expected, KezWebRequestMasking.MaskText(text));

    public static TheoryData<string, string, string> DeeplyNested()
    {
        const int depth = 100_000; // 200 KB of brackets
        string open = new('[', depth), close = new(']', depth), braces = new('{', depth);
        return new()
        {
            // text, its masked form ("" when only the secret's absence is checked), the secret
            { open + "1" + close, open + "1" + close, "" },
            { open + "{\"token\":\"SD1\"}" + close, KezWebRequestMasking.Mask, "SD1" },
            { "{\"name\":\"Mia\"} " + braces + "\"pass\":\"SD2\"", "{\"name\":\"Mia\"} " + KezWebRequestMasking.Mask, "SD2" },
            { braces + "password=SD3", "", "SD3" },
            { "body=" + Uri.EscapeDataString(open + "{\"token\":\"SD4\"}" + close), "body=" + KezWebRequestMasking.Mask, "SD4" },
        };
    }

    [Theory]
    [MemberData(nameof(DeeplyNested))]
    public void Deeply_nested_brackets_are_masked_whole_or_kept_as_they_are(string text, string expected, string secret)
    {
        string masked = KezWebRequestMasking.MaskText(text);

        if (expected.Length > 0) Assert.Equal(expected, masked);
        if (secret.Length > 0) Assert.DoesNotContain(secret, masked);
    }

    [Theory]
    [InlineData("plain words, no credentials [0] {0}")]
    [InlineData("{\"name\":\"Mia\",\"kid\":3}")]
    [InlineData("https://host.test/path?kid=3&lang=en")]
    [InlineData("<color=red>failed</color>")]
    public void Text_without_credentials_reads_as_before(string text)
        => Assert.Equal(text, KezWebRequestMasking.MaskText(text));

    [Theory]
    [InlineData("<color=teal>KezWebRequestManager</color>: check running count: 0, pending count: 1")]
    [InlineData("<color=teal>KezWebRequestManager</color>: <request-4-2> start: https://content.test/bwv/a_b.json for the 2 time")]
    [InlineData("<color=red><request-1-1>, catch exception during sending request : https://h.test/?bundle-identifier=***&lang=en&v=2\nexception: Name or service not known (h.test:443)</color>")]
    [InlineData("<request-1-1> add get: https://h.test/a?x=1;y=2#part=3\nheader:{}")]
    [InlineData("DownloadHandler: <debug> download json file https://content.test/bwv/MoboTime/MoboTime_English.json.")]
    [InlineData("[FEEDBACK] PlayFeedbackHint")]
    [InlineData("[Difficulty:] 2 [Skillpoints:] 14 {0} [a{}]")]
    public void A_line_with_nothing_to_mask_is_handed_back_itself_with_nothing_made(string text)
    {
        KezWebRequestMasking.MaskText(text);
        long before = GC.GetAllocatedBytesForCurrentThread();
        string masked = KezWebRequestMasking.MaskText(text);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(text, masked);
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData("a{}token=x", "a{}token=***")]
    [InlineData("https://h.test/?bundle-identifier=***&session=abc", "https://h.test/?bundle-identifier=***&session=***")]
    [InlineData("header:{} Authorization: abc", "header:{} Authorization: ***")]
    [InlineData("https://h.test/cb#state=ok&code=c1", "https://h.test/cb#state=ok&code=***")]
    [InlineData("next=https://h.test/?token=t1", "next=https://h.test/?token=***")]
    [InlineData("url:https://u:p@h.test/", "url:https://***@h.test/")]
    [InlineData("x=%7B%22pass%22%3A1%7D", "x=%7B%22pass%22%3A%22***%22%7D")]
    [InlineData("ok {} bearer t2", "ok {} bearer ***")]
    [InlineData("[INFO] {\"pass\":\"p1\"}", "[INFO] {\"pass\":\"***\"}")]
    [InlineData("[INFO] token: t3", "[INFO] token: ***")]
    [InlineData("[x {\"token\":\"t4\"", "***")]
    [InlineData("{ \"key\": 1 } [ 2 ]", "{\"key\":\"***\"} [2]")]
    public void A_credential_beside_what_reads_as_it_stands_is_still_masked(string text, string expected)
        => Assert.Equal(expected, KezWebRequestMasking.MaskText(text));

    [Fact]
    public void Credential_headers_are_masked_and_the_others_masked_as_texts()
    {
        var masked = KezWebRequestMasking.MaskHeaders(new Dictionary<string, string>
        {
            ["X-Auth-Token"] = "SH1",
            ["Cookie"] = "SH2",
            ["Referer"] = "https://host.test/?code=SH3",
            ["X-Access"] = "SH4",
            ["X-Plain"] = "visible",
        });

        Assert.Equal(KezWebRequestMasking.Mask, masked["X-Auth-Token"]);
        Assert.Equal(KezWebRequestMasking.Mask, masked["Cookie"]);
        Assert.DoesNotContain("SH3", masked["Referer"]);
        Assert.Equal(KezWebRequestMasking.Mask, masked["X-Access"]);
        Assert.Equal("visible", masked["X-Plain"]);
    }

    [Fact]
    public void At_the_fullest_level_no_secret_of_an_address_body_or_query_reaches_the_log()
    {
        using var scope = new HttpLayerScope();
        KezLogger.SetLogLevel(KezLogLevel.Full);
        scope.Backend.Map("/login", 200, "{\"auth\":{\"user\":\"bob\",\"pass\":\"SR1\"},\"tokens\":[\"a\",\"SR2\"],\"name\":\"Mia\"}");
        var post = new KezWebRequest.PostRequestConfiguration(scope.Backend.Url("/login?acc%65ss_tok%65n=SR3&kid=3"),
            new Dictionary<string, string> { ["X-Auth-Token"] = "SR4", ["Cookie"] = "SR5" },
            "{\"auth\":{\"user\":\"bob\",\"pass\":\"SR6\"},\"tokens\":[\"a\",\"SR7\"]}", "application/json")
        { TrimLog = true };

        Assert.NotNull(scope.Send(post));
        var refused = scope.Send(new KezWebRequest.GetRequestConfiguration("https://bob:SR8@" + new Uri(scope.Backend.Url("/")).Authority + "/x"));

        Assert.NotNull(refused);
        Assert.True(refused!.HasError);
        var log = string.Join("\n", scope.Lines);
        Assert.Contains("Mia", log);
        Assert.Contains("kid=3", log);
        Assert.DoesNotContain("SR", log);
    }
}
