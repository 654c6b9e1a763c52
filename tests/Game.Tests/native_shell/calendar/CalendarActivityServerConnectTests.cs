/*
 * Checks CalendarActivityServerConnect without the data manager: which address, headers and body a
 * call sends, and which event its reply raises. A test builds the client, calls Initialize,
 * assigns the handlers it needs, sends its requests and waits on the CalendarBackendScope before
 * it asserts. Successful replies reach the handler as data or a filled record, refusals as a code
 * or message, and unreadable ones raise no data event. Where handlers append to a list, a missing
 * event and a repeated one both show up in the comparison.
 */
using System.Text.Json;
using BravikWorld.Testing;
using BravikWorld.NativeShell;
using static BravikWorld.NativeShell.CalendarActivityState;

namespace BravikWorld.Tests.NativeShell.Calendar;

[Collection("Engine")]
public sealed class CalendarActivityServerConnectTests
{
    /// <summary>
    /// The user id, and kid on the open call, drop out when logged out. The version stays on Linux
    /// whether logged in or not, and is left out for Google and Huawei, whose rows stand for
    /// Android.
    /// </summary>
    [Theory]
    [InlineData(true, "Linux", "?userId=user-1", "?punchCode=P1&userId=user-1&version=v2", "?kid=0")]
    [InlineData(false, "Linux", "", "?punchCode=P1&version=v2", "")]
    [InlineData(true, "Google", "?userId=user-1", "?punchCode=P1&userId=user-1", "?kid=0")]
    [InlineData(false, "Huawei", "", "?punchCode=P1", "")]
    public void Addresses_carry_the_user_only_when_logged_in_and_the_version_except_on_android(bool loggedIn, string platform,
        string entryQuery, string detailQuery, string openQuery)
    {
        using var scope = new CalendarBackendScope(loggedIn, platform);
        var client = new CalendarActivityServerConnect();
        client.Initialize();

        client.GetActivityEntry();
        client.GetActivityDetail("P1");
        client.GetActivityList();
        client.RequestActivityOpen("P1");
        scope.WaitForRequests(4);

        // ToDictionary throws on a repeated key, so this also proves that no path was requested
        // twice.
        var byPath = scope.Backend.Requests.ToDictionary(static r => r.Path);
        Assert.Equal(("GET", entryQuery), (byPath[CalendarActivityServerConnect.ActivityEntryAPI].Method, byPath[CalendarActivityServerConnect.ActivityEntryAPI].Query));
        Assert.Equal(("GET", detailQuery), (byPath[CalendarActivityServerConnect.ActivityDetailAPI].Method, byPath[CalendarActivityServerConnect.ActivityDetailAPI].Query));
        Assert.Equal(entryQuery, byPath[CalendarActivityServerConnect.ActivityListAPI].Query);
        var open = byPath[CalendarActivityServerConnect.ActivityOpenAPI];
        Assert.Equal(("POST", openQuery, "{\"punchCode\":\"P1\"}"), (open.Method, open.Query, open.Body));
        // The token is expected on this POST in all four rows, logged out included, while the
        // entry GET has no Authorization header.
        Assert.Equal("token-1", open.Headers["Authorization"]);
        Assert.False(byPath[CalendarActivityServerConnect.ActivityEntryAPI].Headers.ContainsKey("Authorization"));
    }

    [Fact]
    public void The_punch_reward_and_award_check_bodies_are_flat_json_in_their_key_order()
    {
        using var scope = new CalendarBackendScope();
        var client = new CalendarActivityServerConnect();
        client.Initialize();

        client.RequestPunch(41, CompleteType.Patch);
        client.RequestReward(42);
        client.CheckReward(43);
        scope.WaitForRequests(3);

        var byPath = scope.Backend.Requests.ToDictionary(static r => r.Path);
        // Bodies are compared as text, so key order counts. Patch is sent as its number, 2.
        Assert.Equal("{\"punchDetailId\":41,\"completeType\":2,\"kid\":0}", byPath[CalendarActivityServerConnect.PunchAPI].Body);
        Assert.Equal("{\"punchDetailId\":42,\"kid\":0}", byPath[CalendarActivityServerConnect.RewardAPI].Body);
        Assert.Equal("{\"punchDetailId\":43,\"kid\":0}", byPath[CalendarActivityServerConnect.CheckRewardAPI].Body);
        Assert.All(byPath.Values, r => Assert.StartsWith("application/json", r.ContentType));
        Assert.All(byPath.Values, r => Assert.Equal("token-1", r.Headers["Authorization"]));
    }

    /// <summary>
    /// Code 0 passes on the data; code 4001 passes on the message, even when data is present, with
    /// a missing message read as empty. Code 0 with missing or null data raises nothing, and
    /// neither does a body that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":0,\"message\":\"\",\"data\":57}", "0:57")]
    [InlineData("{\"code\":4001,\"message\":\"已打过卡\",\"data\":57}", "4001:已打过卡")]
    [InlineData("{\"code\":4001,\"data\":null}", "4001:")]
    [InlineData("{\"code\":0,\"message\":\"ok\"}", null)]
    [InlineData("{\"code\":0,\"data\":null}", null)]
    [InlineData("<html>busy</html>", null)]
    [InlineData("", null)]
    public void A_punch_reply_raises_its_event_with_the_code_and_the_data_or_the_message(string body, string? expected)
    {
        using var scope = new CalendarBackendScope();
        scope.Reply(CalendarActivityServerConnect.PunchAPI, body);
        var client = new CalendarActivityServerConnect();
        client.Initialize();
        var raised = new List<string>();
        client.ActivityPunchEvent = (code, content) => raised.Add(code + ":" + Describe(content));

        client.RequestPunch(57, CompleteType.Normal);
        // The assertion comes straight after this wait, so the wait has to cover the handling of
        // the reply as well as the request; otherwise the rows that expect no event would prove
        // nothing.
        scope.WaitForRequests(1);

        Assert.Equal(expected == null ? [] : [expected], raised);
    }

    /// <summary>
    /// Unlike with a punch, a missing record still raises the event, with null and the message. An
    /// array in place of the record cannot be read and raises nothing. The extra field does not
    /// disturb the reading.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":0,\"message\":\"m\",\"data\":{\"awardId\":9,\"awardType\":3,\"awardResource\":\"cup\",\"punchDetailId\":12,\"extra\":1}}", "12/3/cup:m")]
    [InlineData("{\"code\":500,\"message\":\"no award\"}", "none:no award")]
    [InlineData("{\"code\":0,\"data\":[1,2]}", null)]
    public void An_award_check_without_data_still_raises_its_event_with_the_message(string body, string? expected)
    {
        using var scope = new CalendarBackendScope();
        scope.Reply(CalendarActivityServerConnect.CheckRewardAPI, body);
        var client = new CalendarActivityServerConnect();
        client.Initialize();
        var raised = new List<string>();
        client.ActivityCheckRewardEvent = (record, message) =>
            raised.Add((record == null ? "none" : record.PunchDetailId + "/" + record.AwardType + "/" + record.AwardResource) + ":" + message);

        client.CheckReward(12);
        scope.WaitForRequests(1);

        Assert.Equal(expected == null ? [] : [expected], raised);
    }

    [Fact]
    public void Entry_detail_and_list_replies_are_read_into_their_records()
    {
        using var scope = new CalendarBackendScope();
        // Code 3 does not stop the entry event, which hands on punchCode alone.
        scope.Reply(CalendarActivityServerConnect.ActivityEntryAPI, "{\"code\":3,\"data\":{\"entryName\":\"n\",\"punchCode\":\"SPRING\"}}");
        scope.Reply(CalendarActivityServerConnect.ActivityDetailAPI,
            "{\"code\":0,\"data\":{\"title\":\"春天\",\"open\":true,\"backgroundUrls\":[\"b0\"],\"supplementLimit\":2,"
            + "\"addTeacher\":{\"active\":1,\"webUrl\":\"w\"},\"detailList\":[{\"id\":7,\"active\":true,\"today\":true,\"punchType\":2,\"sectionId\":\"s1\",\"unknown\":5}]}}");
        scope.Reply(CalendarActivityServerConnect.ActivityListAPI, "{\"code\":0,\"data\":[{\"punchCode\":\"A\",\"completeState\":1,\"completeTask\":3,\"totalTask\":7}]}");
        var client = new CalendarActivityServerConnect();
        client.Initialize();
        string? entry = null;
        ActivityDetailData? detail = null;
        ActivityData[]? list = null;
        client.ActivityEntryEvent = code => entry = code;
        client.ActivityDetailEvent = d => detail = d;
        client.ActivityListEvent = l => list = l;

        client.GetActivityEntry();
        client.GetActivityDetail("SPRING");
        client.GetActivityList();
        scope.WaitForRequests(3);

        Assert.Equal("SPRING", entry);
        Assert.Equal(("春天", true, 2, "w"), (detail!.Title, detail.Open, detail.SupplementLimit, detail.AddTeacher!.WebUrl));
        var day = Assert.Single(detail.DetailList);
        Assert.Equal((7, true, true, 2, "s1"), (day.Id, day.Active, day.Today, day.PunchType, day.SectionId));
        Assert.Equal(("A", 1, 3, 7), (list![0].PunchCode, list[0].CompleteState, list[0].CompleteTask, list[0].TotalTask));
    }

    /// <summary>
    /// An error status, text that is not JSON, missing data and data of the wrong type all end in
    /// RequestFailedEvent with the path.
    /// </summary>
    [Theory]
    [InlineData(200, "not json")]
    [InlineData(200, "{\"code\":0}")]
    [InlineData(500, "")]
    [InlineData(200, "{\"code\":0,\"data\":\"text\"}")]
    public void A_detail_request_without_a_readable_reply_reports_a_failure_and_no_detail(int status, string body)
    {
        using var scope = new CalendarBackendScope();
        // Replaces the pause between attempts with a finished task, so that a retried request does
        // not hold up the test.
        BravikWorld.Framework.KezWebRequestManager.AttemptDelay = static (_, _) => Task.CompletedTask;
        scope.Reply(CalendarActivityServerConnect.ActivityDetailAPI, body, status);
        var client = new CalendarActivityServerConnect();
        client.Initialize();
        var seen = new List<string>();
        // Both handlers write to the same list, so the single expected entry rules out a detail
        // event alongside the failure.
        client.ActivityDetailEvent = _ => seen.Add("detail");
        client.RequestFailedEvent = path => seen.Add("failed " + path);

        client.GetActivityDetail("X");
        Assert.True(scope.Engine.Host.StepSettledUntil(() => seen.Count > 0, 3000));

        Assert.Equal(["failed " + CalendarActivityServerConnect.ActivityDetailAPI], seen);
    }

    [Fact]
    public void The_date_tool_hands_on_the_backends_date_text()
    {
        using var scope = new CalendarBackendScope();
        scope.Reply(CalendarActivityServerConnect.GetTimeAPI, "{\"code\":0,\"data\":\"2026-12-28\"}");
        var client = new CalendarActivityServerConnect();
        client.Initialize();
        string? date = null;
        client.GetActivityTimeEvent = text => date = text;

        // The date sent differs from the one in the reply, which shows that the handler gets the
        // backend's text and not an echo of the request.
        client.UpdateActivityTime("2026-12-30");
        client.GetActivityTime();
        scope.WaitForRequests(2);

        Assert.Equal("2026-12-28", date);
        Assert.Contains(scope.Backend.Requests, r => r.Path == CalendarActivityServerConnect.ChangeTimeAPI && r.Query == "?date=2026-12-30");
    }

    /// <summary>
    /// Success hands over a JsonElement, whose raw text for the number 57 is 57; a refusal hands
    /// over the message, printed as it is.
    /// </summary>
    private static string Describe(object? content) => content switch
    {
        JsonElement element => element.GetRawText(),
        _ => content?.ToString() ?? "null",
    };
}
