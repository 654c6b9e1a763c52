/*
 * Follows a diagnostic report from the tap on its service entry to the stored archive, and checks
 * the pieces it is built from: the report number, the buffer pool and the device information file.
 * The constructor resets the framework, records the services that uploaders announce and loads the
 * translations. The flow tests then create a GelqLogUploader, start it by tap or by UploadLogs,
 * and step the engine until CurrentFlow is completed, before they look at the popups, the loading
 * cover, the fake storage and the logs folder. LogUtil.Configs is static, so a test that points it
 * at the fake storage relies on Dispose to put the normal loader back.
 */
using System.IO.Compression;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Framework;
using BravikWorld.Tests.PopupService;

namespace BravikWorld.Tests.DeviceServices;

[Collection("Engine")]
public sealed class DiagnosticLogUploadTests : IDisposable
{
    private readonly FakeObjectStorage _storage = new();
    private readonly TestEngine _engine;
    /// <summary>
    /// Filled by the subscription in the constructor, so an uploader has to be created after that
    /// for its entry to appear here.
    /// </summary>
    private readonly List<(string Id, int Order, RectTransform? Content, Action Tap)> _services = new();

    public DiagnosticLogUploadTests()
    {
        FrameworkTestState.Reset();
        _engine = new TestEngine();
        KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>().Subscribe((id, order, content, tap) => _services.Add((id, order, content, tap)));
        // With an empty list there is no account module, and the facade answers its defaults.
        KezBaseAccountProxyManager.Instance.Initialize([]);
        // The popups' texts are translated: a parent reaches the report long after the game's texts have loaded.
        LocalizeStringManager.Initialize();
        Assert.True(_engine.StepUntil(static () => LocalizeStringManager.IsLoaded, 5));
    }

    /// <summary>
    /// The logger is closed while the engine still exists, and the framework is reset last, so the
    /// next test starts without this one's subscriptions.
    /// </summary>
    public void Dispose()
    {
        GelqLogger.Dispose();
        LogUtil.Configs = LogUploadSettings.Load;
        _engine.Dispose();
        _storage.Dispose();
        FrameworkTestState.Reset();
    }

    /// <summary>
    /// The suffix is the last four characters of the id, filled up with zeros on the right when it
    /// is shorter: "12" gives "1200" and an empty id "0000". With the 14 digits of the time that
    /// makes 18 characters.
    /// </summary>
    [Theory]
    [InlineData("1234567", "4567")]
    [InlineData("abcd", "abcd")]
    [InlineData("12", "1200")]
    [InlineData("", "0000")]
    public void The_report_number_is_the_local_time_and_four_characters_of_the_id(string accountId, string suffix)
    {
        var before = DateTime.Now;
        string id = GelqLogger.GenerateLogId(accountId);
        Assert.Equal(18, id.Length);
        Assert.EndsWith(suffix, id);
        var stamp = DateTime.ParseExact(id[..14], "yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
        // The number drops fractions of a second, so a stamp made at 10:00:00.7 reads 10:00:00,
        // earlier than the time noted before. The second of slack allows for that.
        Assert.InRange(stamp, before.AddSeconds(-1), DateTime.Now);
    }

    /// <summary>
    /// 1 is raised to the smallest size, 256, and 257 to the next power, 512. 67,108,864 is a power
    /// of two itself and the largest request served without the size message.
    /// </summary>
    [Theory]
    [InlineData(1, 256)]
    [InlineData(257, 512)]
    [InlineData(67_108_864, 67_108_864)]
    public void Buffers_come_in_powers_of_two_from_256_and_the_last_returned_is_rented_first(int length, int size)
    {
        var first = ByteBufferPool.Rent(length);
        Assert.Equal(size, first.Length);
        ByteBufferPool.Return(first);
        // The same array must come back, not merely one of equal size; this shows that Return puts
        // it where the next Rent of that size looks first.
        Assert.Same(first, ByteBufferPool.Rent(length));
        Assert.DoesNotContain(_engine.Log.Entries, e => e.Text.Contains("buffer size is too large", StringComparison.Ordinal));
    }

    [Fact]
    public void A_request_above_64_MiB_is_logged_and_served()
    {
        // One byte above the limit rounds up to the next power of two, 134,217,728. The caller
        // still gets its buffer; the error is only logged.
        Assert.Equal(134_217_728, ByteBufferPool.Rent(67_108_865).Length);
        Assert.Contains(_engine.Log.Errors, e => e.Contains("buffer size is too large : 67108865", StringComparison.Ordinal));
    }

    [Fact]
    public void The_device_information_file_has_its_34_lines_in_order()
    {
        // The logger is not started in this test, so the folder has to be made by hand.
        Directory.CreateDirectory(GelqLogger.LogsRoot);
        LogUtil.GenerateDeviceInfo(GelqLogger.LogsRoot);
        var lines = File.ReadAllText(Path.Combine(GelqLogger.LogsRoot, "DeviceInfo.log")).Split('\n');
        // Each of the 34 lines ends with a line break, so splitting gives 35 pieces, the last one
        // empty. Index 33 is therefore the last real line.
        Assert.Equal(35, lines.Length);
        Assert.Equal("", lines[^1]);
        Assert.Equal("bundleId: " + Application.Identifier, lines[0]);
        Assert.StartsWith("DeviceUniqueIdentifier: ", lines[6]);
        Assert.Equal("DeviceLanguage: " + Application.SystemLanguage, lines[33]);
    }

    [Fact]
    public void A_confirmed_report_zips_the_logs_uploads_them_under_the_dated_key_shows_the_number_and_empties_the_folder()
    {
        // Set before the flow starts, so that the upload goes to the fake storage.
        LogUtil.Configs = () => _storage.Configs;
        GelqLogger.Initialize();
        EngineLog.Info("something the parent wants us to see");
        string current = LogFile.CurrentPath!;
        // Written after the start, so the clean-up that runs there has already passed. It stands
        // for an earlier log that must be sent along and then removed.
        File.WriteAllText(Path.Combine(GelqLogger.LogsRoot, "log_20000101_000000.log"), "an older run");
        var uploader = new GelqLogUploader();
        var service = Assert.Single(_services);
        Assert.Equal(("GelqLogUploader", 1000), (service.Id, service.Order));
        Assert.NotNull(service.Content);

        service.Tap();
        _engine.Step();
        Assert.Equal(("提交报告", "即将提交诊断报告"), (GenericPopupDriver.Current!.TitleText, GenericPopupDriver.Current.MessageText));
        Assert.True(GenericPopupDriver.Press(_engine, GenericPopupDriver.Right));
        Assert.Equal([GelqLogUploader.CoverAccessPoint], KezLoadingPopup.AccessPoints);
        // CurrentFlow is set only once the confirmation is pressed. The upload needs engine frames
        // to finish, hence stepping and not blocking.
        Assert.True(_engine.StepUntil(() => uploader.CurrentFlow!.IsCompleted, 20));

        Assert.Empty(KezLoadingPopup.AccessPoints);
        _engine.Step(2);
        Assert.Equal("提交报告成功", GenericPopupDriver.Current!.TitleText);
        string message = GenericPopupDriver.Current.MessageText;
        Assert.StartsWith("诊断报告号为", message);
        // The number is what follows the first '为' in the message. It is then used to check the
        // storage key, the archive's name and the clipboard, so all of them must carry the same
        // one.
        string reportId = message[(message.IndexOf('为') + 1)..];
        var (key, stored) = Assert.Single(_storage.Objects);
        Assert.Equal("Log/VQ/" + DateTime.Now.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture) + "/" + reportId + ".zip", key);
        using (var zip = new ZipArchive(new MemoryStream(stored.Bytes)))
        {
            // Both sides are sorted, so the order of entries in the archive is left open.
            Assert.Equal(new[] { "DeviceInfo.log", Path.GetFileName(current), "log_20000101_000000.log" }.Order(StringComparer.Ordinal), zip.Entries.Select(e => e.Name).Order(StringComparer.Ordinal));
            // The log still being written must be in the archive with its latest text, although
            // the logger has it open.
            using var reader = new StreamReader(zip.GetEntry(Path.GetFileName(current))!.Open());
            Assert.Contains("something the parent wants us to see", reader.ReadToEnd());
        }
        // The file being written stays; everything else, and the archive, went.
        Assert.Equal([current], Directory.GetFiles(GelqLogger.LogsRoot));
        Assert.False(File.Exists(Path.Combine(Application.PersistentDataPath, reportId + ".zip")));
        EngineLog.Info("still writing");

        Assert.True(GenericPopupDriver.Press(_engine, GenericPopupDriver.Right));
        Assert.Equal(reportId, Clipboard.Text);
        GelqLogger.Dispose();
        // The logger is disposed first so that the line is on disk. Finding it here proves that
        // the upload left the logger writing to the same file.
        Assert.Contains("still writing", File.ReadAllText(current));
    }

    [Fact]
    public void Declining_the_confirmation_starts_nothing()
    {
        GelqLogger.Initialize();
        var uploader = new GelqLogUploader();
        _services[0].Tap();
        _engine.Step();
        Assert.True(GenericPopupDriver.Press(_engine, GenericPopupDriver.Left));
        _engine.Step();
        // No flow and no DeviceInfo.log: the preparation of the report must wait for the
        // confirmation, not merely the upload.
        Assert.Null(uploader.CurrentFlow);
        Assert.Empty(KezLoadingPopup.AccessPoints);
        Assert.False(File.Exists(Path.Combine(GelqLogger.LogsRoot, "DeviceInfo.log")));
        Assert.Null(GenericPopupDriver.Current);
    }

    [Theory]
    [InlineData("no storage settings")]
    [InlineData("service error")]
    public void A_failed_upload_hides_the_cover_shows_the_failure_popup_and_keeps_the_logs(string kind)
    {
        // The other case leaves the normal settings loader in place, which yields no usable
        // storage in the tests.
        if (kind == "service error")
        {
            LogUtil.Configs = () => _storage.Configs;
            _storage.FailNext(500, "InternalError");
        }
        GelqLogger.Initialize();
        var uploader = new GelqLogUploader();
        uploader.UploadLogs();
        // The second call comes while the first flow is still running. It must be turned down with
        // a log entry, and it must not queue a second popup, which the empty pending list
        // confirms.
        uploader.UploadLogs();
        Assert.True(_engine.StepUntil(() => uploader.CurrentFlow!.IsCompleted, 20));

        Assert.Empty(KezLoadingPopup.AccessPoints);
        _engine.Step(2);
        // Without storage settings there is no endpoint, and the parent is told so rather than to try again.
        string message = kind == "service error" ? GelqLogUploader.FailedMessage : GelqLogUploader.NoEndpointMessage;
        Assert.Equal((LocalizeStringManager.Translate(GelqLogUploader.FailedTitle), LocalizeStringManager.Translate(message)),
            (GenericPopupDriver.Current!.TitleText, GenericPopupDriver.Current.MessageText));
        Assert.Empty(KezGenericPopupManager.PendingConfigurations);
        // The two files are the running log and DeviceInfo.log. After a failure nothing is
        // removed, so the report can be tried again with the same logs.
        Assert.Equal(2, Directory.GetFiles(GelqLogger.LogsRoot).Length);
        Assert.Contains(_engine.Log.Entries, e => e.Text.Contains("A diagnostic report is being submitted already.", StringComparison.Ordinal));
        Assert.DoesNotContain(_engine.Log.Entries, e => e.Text.Contains(FakeObjectStorage.AccessKeySecret, StringComparison.Ordinal));
    }
}
