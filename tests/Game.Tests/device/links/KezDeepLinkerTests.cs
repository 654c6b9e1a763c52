using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Platform.DeepLinks;

namespace BravikWorld.Tests.DeviceServices.Links;

[Collection("Engine")]
public sealed class KezDeepLinkerTests
{
    [Theory]
    [InlineData("bravikworld://TestAccessPoint", "testaccesspoint", "bravikworld://TestAccessPoint")]
    [InlineData("BRAVIKWORLD://TESTACCESSPOINT/page?x=1", "testaccesspoint", "BRAVIKWORLD://TESTACCESSPOINT/page?***")]
    [InlineData("bravikworld://TestAccessPoint/p?email=mum%40home.org#k=2", "testaccesspoint", "bravikworld://TestAccessPoint/p?***")]
    public void A_stored_access_point_runs_its_handler_whatever_its_letter_case_and_both_keys_are_deleted(string link, string stored, string logged)
    {
        using var scope = new DeviceTestScope();
        Assert.True(KezDeepLinkShell.Open(link));
        Assert.Equal(stored, Preferences.GetString(KezDeepLinker.AccessPointKey));
        var linker = KezDeepLinker.Instance;
        linker.Initialize();

        linker.TryToRunAccessPoint();

        Assert.IsType<KezDeepLinkerTestAccessPoint>(linker.LastRunAccessPoint);
        Assert.Contains(scope.Lines, l => l.EndsWith("OnAccessPointTriggered: TestAccessPoint " + logged, StringComparison.Ordinal));
        Assert.False(Preferences.HasKey(KezDeepLinker.AccessPointKey) || Preferences.HasKey(KezDeepLinker.AccessPointURLKey));
        Assert.Contains(" Access point: TestAccessPoint |  AccessPointClass: KezDeepLinkerTestAccessPoint\n", linker.ImplementedAccessPointsLog);
        int lines = scope.Lines.Count();
        linker.TryToRunAccessPoint();
        Assert.Equal(lines, scope.Lines.Count());
    }

    [Theory]
    [InlineData("https://bravik.example/TestAccessPoint")]
    [InlineData("bravikworld:///nothing")]
    [InlineData("not a link")]
    [InlineData("bravikworld://mum:secret@TestAccessPoint/page")]
    [InlineData("bravikworld://TestAccessPoint/page\n[Error] forged line")]
    [InlineData("bravikworld://TestAccessPoint/page?x=\r1")]
    [InlineData("bravikworld://TestAccessPoint/\u0007page")]
    public void The_shell_stores_nothing_for_a_link_of_another_form(string link)
    {
        using var scope = new DeviceTestScope();
        Assert.False(KezDeepLinkShell.Open(link));
        Assert.False(KezDeepLinker.HasAccessPointData());
    }

    [Fact]
    public void An_access_point_no_handler_answers_is_deleted_and_a_stored_link_of_another_form_is_not_handed_out()
    {
        using var scope = new DeviceTestScope();
        var linker = KezDeepLinker.Instance;
        linker.Initialize();
        Preferences.SetString(KezDeepLinker.AccessPointKey, "Nowhere");
        linker.TryToRunAccessPoint();
        Assert.False(KezDeepLinker.HasAccessPointData());

        Preferences.SetString(KezDeepLinker.AccessPointKey, "TestAccessPoint");
        Preferences.SetString(KezDeepLinker.AccessPointURLKey, "javascript://TestAccessPoint/alert");
        linker.TryToRunAccessPoint();

        Assert.Contains(scope.Lines, l => l.EndsWith("OnAccessPointTriggered: TestAccessPoint ", StringComparison.Ordinal));
        Assert.Contains(scope.Lines, l => l.Contains("The stored deep link is not used"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Gaining_or_losing_focus_runs_a_stored_access_point(bool focused)
    {
        using var scope = new DeviceTestScope();
        KezDeepLinker.Instance.Initialize();
        KezDeepLinkShell.Open("bravikworld://TestAccessPoint");
        if (focused) Application.SetFocus(false);

        Application.SetFocus(focused);

        Assert.False(KezDeepLinker.HasAccessPointData());
        Assert.Contains(scope.Lines, l => l.Contains("Has access point data: True || testaccesspoint"));
    }

    [Theory]
    [InlineData("bravikworld://TestAccessPoint/hello", "bravikworld://TestAccessPoint/hello")]
    [InlineData("bravikworld://TestAccessPoint/hello?email=mum%40home.org&token=t-1", "bravikworld://TestAccessPoint/hello?***")]
    [InlineData("bravikworld://mum:pw@TestAccessPoint/hello", null)]
    [InlineData("bravikworld://TestAccessPoint/hello\n[Error] forged", null)]
    public void A_deep_link_given_to_the_app_reaches_its_handler_in_a_headless_run_with_its_query_masked_unless_refused(string given, string? logged)
    {
        // Consent was given in an earlier run, so the launch goes on to the access point.
        var dir = Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-app-").FullName);
        var log = new Testing.RecordingLog();
        var previous = EngineLog.Handler;
        EngineLog.Handler = log;
        try
        {
            var options = BravikWorld.App.AppOptions.Parse(["--headless", "--frames", "240", "--data-dir", dir, "--deep-link", given], out _, out string? link)!;
            Assert.Equal(0, BravikWorld.App.Program.Run(options, new HeadlessBackend(), link));
        }
        finally
        {
            EngineLog.Handler = previous;
            Tests.Framework.FrameworkTestState.Reset();
        }
        var triggered = log.Entries.Where(static e => e.Text.Contains("OnAccessPointTriggered", StringComparison.Ordinal)).Select(static e => e.Text).ToList();
        if (logged == null) Assert.Empty(triggered);
        else Assert.EndsWith("OnAccessPointTriggered: TestAccessPoint " + logged, Assert.Single(triggered), StringComparison.Ordinal);
        Assert.DoesNotContain(log.Entries, static e => e.Text.Contains("forged", StringComparison.Ordinal) && !e.Text.StartsWith("Deep link refused", StringComparison.Ordinal));
        Assert.DoesNotContain("KezDeepLinkerAccessPointKey", File.ReadAllText(Path.Combine(dir, Preferences.FileName)));
    }
}
