/*
 * Checks how account analytics turns raw values into event data: durations into period labels,
 * reply codes into error names, and login steps into funnel events. The first two are plain
 * conversions, while the funnel test replaces the static region and orientation sources and then
 * reads the shared event cache, where the order of calls decides which events appear.
 */
using BravikWorld.Account;
using BravikWorld.Analytics;

namespace BravikWorld.Tests.Account;

public sealed class AccountAnalyticsTests
{
    /// <summary>
    /// The upper bound belongs to its period: 2 falls into "1s - 2s" and 10 into "7s - 10s", while
    /// 11 is the first value past the last bound.
    /// </summary>
    [Theory]
    [InlineData(0, "0s - 1s")]
    [InlineData(2, "1s - 2s")]
    [InlineData(6, "5s - 7s")]
    [InlineData(10, "7s - 10s")]
    [InlineData(11, "10s+")]
    public void Funnel_durations_fall_into_their_periods(int seconds, string period)
        => Assert.Equal(period, KezAccountAnalyticsHelper.Period(seconds));

    /// <summary>
    /// A code without a name is reported as "Unknown" and only then travels along as a separate
    /// parameter.
    /// </summary>
    [Theory]
    [InlineData(-1, "NoInternet_ConnectionProblem", false)]
    [InlineData(1070, "TokenExpired", false)]
    [InlineData(4032, "BravikAccountAlreadyBound", false)]
    [InlineData(4044, "Unknown", true)]
    public void Error_events_name_the_reply_code(int code, string error, bool unknown)
    {
        var parameters = KezAccountAnalyticErrorController.ErrorParameters("KezAccount_Email_TryToLogInError", code);

        Assert.Equal(error, parameters["Error"]);
        Assert.Equal(unknown, parameters.ContainsKey("UnknownErrorCode"));
        if (unknown) Assert.Equal(code, parameters["UnknownErrorCode"]);
    }

    [Fact]
    public void One_funnel_is_open_at_a_time_and_closes_once()
    {
        using var scope = new AccountScope();
        KezAccountAnalyticsHelper.RegionSource = static () => "EU";
        KezAccountAnalyticsHelper.IsLandscapeSource = static () => false;

        // Five calls leave three events. This success comes before any start, so it only logs a
        // line; the second start is dropped because the funnel is already open; the next success
        // closes it.
        KezAccountAnalyticsHelper.LogAccountLoginSignUpSuccess("Login", "login");
        KezAccountAnalyticsHelper.LogLoginSignUpStart("Login");
        KezAccountAnalyticsHelper.LogLoginSignUpStart("Login");
        KezAccountAnalyticsHelper.LogAccountLoginSignUpSuccess("Login", "login");
        KezAccountAnalyticsHelper.LogAccountUIButtonClick("EmailLogin", "", "");

        var events = KezAnalyticsEventsCacher.CachedEvents.Where(e => e.EventName.StartsWith("KezAccount_", StringComparison.Ordinal)).ToList();
        Assert.Equal(["KezAccount_Login_SignUp_Start", "KezAccount_Login_SignUp_Success", "KezAccount_Button_Click"], events.Select(e => e.EventName));
        // The layout joins region, flow and orientation, here "EU", "Login" and "Portrait" because
        // the landscape source returns false.
        Assert.Equal("EU_Login_Portrait", events[0].EventParameters!["Layout"]);
        Assert.Equal("login", events[1].EventParameters!["Userlogintype"]);
        // The two empty arguments of the button click leave no parameters behind.
        Assert.Equal(["ButtonName", "Region"], events[2].EventParameters!.Keys);
        Assert.Contains(scope.Lines, l => l.Contains("KezAccount_Login_SignUp_Successflow is NOT started", StringComparison.Ordinal));
    }
}
