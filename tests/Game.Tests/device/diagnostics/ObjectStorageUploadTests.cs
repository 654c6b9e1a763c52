/*
 * Runs the object storage uploaders against a fake storage service, using generated files in a
 * temporary folder. The first class covers OSSAsyncUploader, whose callbacks arrive without engine
 * frames, so its Wait helper simply blocks until one comes. The second covers the awaited
 * OSSUploader and the plug-in path, which come back on the main thread, so those tests step the
 * engine instead. Swapping the two ways of waiting would leave a main-thread result undelivered.
 * Both classes compare the stored bytes with the source file and check that error codes come only
 * from answers of the service.
 */
using BravikWorld.Device;
using BravikWorld.Testing;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.DeviceServices;

[Collection("Engine")]
public sealed class ObjectStorageUploadTests : IDisposable
{
    private readonly FakeObjectStorage _storage = new();
    private readonly TestEngine _engine = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("bw-oss-").FullName;

    public void Dispose()
    {
        _engine.Dispose();
        _storage.Dispose();
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// This method hides System.IO.File inside the class, so the real one is written with its
    /// namespace. The fixed seed makes the content repeatable, and the name depends on the length
    /// alone, so a second file of equal length replaces the first.
    /// </summary>
    private string File(int length, int seed = 1)
    {
        var bytes = new byte[length];
        new System.Random(seed).NextBytes(bytes);
        string path = Path.Combine(_folder, "file" + length + ".bin");
        System.IO.File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// Starts an upload, blocks until its callback and returns the result, provided there was
    /// exactly one.
    /// </summary>
    private static AsyncUploadResult Wait(Action<AsyncUploadCallback> start)
    {
        // A concurrent queue, since the callback can run on another thread and a faulty uploader
        // might call it twice at once.
        var results = new System.Collections.Concurrent.ConcurrentQueue<AsyncUploadResult>();
        using var done = new ManualResetEventSlim();
        start(r =>
        {
            results.Enqueue(r);
            done.Set();
        });
        Assert.True(done.Wait(TimeSpan.FromSeconds(20)), "the upload never called back");
        // Leaves a moment for an unwanted second callback to arrive; Assert.Single then fails on
        // it.
        Thread.Sleep(50);
        return Assert.Single(results);
    }

    [Fact]
    public void A_simple_upload_stores_the_bytes_as_a_zip_without_caching_and_reports_the_public_address()
    {
        string path = File(5000);
        var uploader = new OSSAsyncUploader(_storage.Configs);
        var result = Wait(cb => uploader.simpleUpload(path, "Log/VQ/2026-12-27/report.zip", OSSUploaderMIMEEnum.zip, cb));

        Assert.True(result.IsSuc, result.ErrorMessage);
        Assert.Equal(FakeObjectStorage.Root + "Log/VQ/2026-12-27/report.zip", result.FileUrl);
        var stored = _storage.Objects["Log/VQ/2026-12-27/report.zip"];
        Assert.Equal(System.IO.File.ReadAllBytes(path), stored.Bytes);
        Assert.Equal(("file/zip", "No-Cache"), (stored.ContentType, stored.CacheControl));
        Assert.DoesNotContain(_engine.Log.Entries, e => e.Text.Contains(FakeObjectStorage.AccessKeySecret, StringComparison.Ordinal));
    }

    /// <summary>
    /// The flag tells whether an error code is expected. A refused request and a bad signature are
    /// answered by the service and carry one; a dropped connection or a missing file never gets an
    /// answer, so the code stays null.
    /// </summary>
    public static TheoryData<string, bool> Failures => new()
    {
        { "service", true },
        { "network", false },
        { "missing file", false },
        { "wrong secret", true },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_simple_upload_calls_back_once_with_its_message_and_the_service_code_only_for_service_errors(string kind, bool hasCode)
    {
        string path = kind == "missing file" ? Path.Combine(_folder, "none.zip") : File(100);
        var configs = _storage.Configs;
        if (kind == "service") _storage.FailNext(403, "AccessDenied");
        if (kind == "network") _storage.DropWhen = _ => true;
        // The copy differs from the service's own settings in the secret alone, so the request
        // arrives but its signature does not match.
        if (kind == "wrong secret") configs = configs with { AccessKeySecret = "another" };
        var result = Wait(cb => new OSSAsyncUploader(configs).simpleUpload(path, "k.zip", OSSUploaderMIMEEnum.zip, cb));

        Assert.False(result.IsSuc);
        Assert.False(string.IsNullOrEmpty(result.ErrorMessage));
        Assert.Equal(hasCode, result.ErrorCode != null);
        if (kind == "service") Assert.Equal("AccessDenied", result.ErrorCode);
        if (kind == "wrong secret") Assert.Equal("SignatureDoesNotMatch", result.ErrorCode);
        Assert.Empty(_storage.Objects);
    }

    /// <summary>
    /// One part holds 262,144 bytes. One byte more needs a second part, an exact multiple such as
    /// three times that size gets no empty extra part, and an empty file has none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(262_144, 1)]
    [InlineData(262_145, 2)]
    [InlineData(3 * 262_144, 3)]
    public void Parts_are_256_KiB_with_the_rest_in_one_more(long size, long parts) => Assert.Equal(parts, OSSAsyncUploader.PartCount(size));

    /// <summary>
    /// 262,145 bytes split into a full part and a single byte; 700,000 into two full parts and a
    /// rest of 175,712.
    /// </summary>
    [Theory]
    [InlineData(262_145)]
    [InlineData(700_000)]
    public void A_multipart_upload_sends_its_parts_and_completes_them_in_part_order(int size)
    {
        string path = File(size, seed: size);
        var result = Wait(cb => new OSSAsyncUploader(_storage.Configs).MultipartUpload(path, "big.bin", cb));

        Assert.True(result.IsSuc, result.ErrorMessage);
        Assert.NotNull(result.MultiResult);
        Assert.Equal(System.IO.File.ReadAllBytes(path), _storage.Objects["big.bin"].Bytes);
        // The completing request must list the parts from 1 upwards without gaps, whatever order
        // they finished in.
        Assert.Equal(Enumerable.Range(1, (int)OSSAsyncUploader.PartCount(size)), _storage.CompletedPartOrder["big.bin"]);
    }

    [Fact]
    public void A_multipart_upload_whose_part_fails_reports_the_failure_once_and_completes_nothing()
    {
        string path = File(600_000);
        // 600,000 bytes make three parts, and each request for the second is dropped. That is a
        // network failure, so no service code is expected, and the other parts must not lead to a
        // stored object.
        _storage.DropWhen = r => r.Query.Contains("partNumber=2", StringComparison.Ordinal);
        var result = Wait(cb => new OSSAsyncUploader(_storage.Configs).MultipartUpload(path, "big.bin", cb));
        Assert.False(result.IsSuc);
        Assert.Null(result.ErrorCode);
        Assert.Empty(_storage.Objects);
    }

    [Fact]
    public void A_refused_initiation_reports_the_service_code()
    {
        string path = File(300_000);
        // The failure hits the first request, the one that opens the multipart upload, so no part
        // is ever sent.
        _storage.FailNext(403, "AccessDenied");
        var result = Wait(cb => new OSSAsyncUploader(_storage.Configs).MultipartUpload(path, "big.bin", cb));
        Assert.Equal((false, "AccessDenied"), (result.IsSuc, result.ErrorCode));
    }
}

[Collection("Engine")]
public sealed class AwaitedAndPluginUploadTests : IDisposable
{
    private readonly FakeObjectStorage _storage = new();
    private readonly TestEngine _engine = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("bw-oss-").FullName;

    public void Dispose()
    {
        // The plug-in factory and the Android implementation are static, so they are put back for
        // the tests that follow.
        BravikWorld.Platform.ObjectStorage.OssAndroidPlugin.Factory = static _ => null;
        IOSSAndroidImpl.ResetForTests();
        _engine.Dispose();
        _storage.Dispose();
        Directory.Delete(_folder, true);
    }

    // The awaits come back on the main thread, so the frames must go on while the upload runs.
    private UploadResult Run(Task<UploadResult> upload)
    {
        Assert.True(_engine.StepUntil(() => upload.IsCompleted, 20));
        // The task is completed at this point, so reading Result cannot block the thread that the
        // awaits need.
        return upload.Result;
    }

    /// <summary>
    /// The name is the same for any length, so a test can hold only one such file at a time. The
    /// length doubles as the seed.
    /// </summary>
    private string File(int length)
    {
        var bytes = new byte[length];
        new System.Random(length).NextBytes(bytes);
        string path = Path.Combine(_folder, "file.bin");
        System.IO.File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// 1000 bytes go in one request; 600,000 take the multipart way with three parts.
    /// </summary>
    [Theory]
    [InlineData(1000, false)]
    [InlineData(600_000, true)]
    public void Awaited_uploads_store_the_same_bytes(int size, bool multipart)
    {
        string path = File(size);
        var uploader = new OSSUploader(_storage.Configs);
        var result = Run(multipart ? uploader.MultipartUpload(path, "a.bin") : uploader.simpleUpload(path, "a.bin"));
        Assert.True(result.IsSuc, result.ErrorMessage);
        Assert.Equal(System.IO.File.ReadAllBytes(path), _storage.Objects["a.bin"].Bytes);
    }

    [Fact]
    public void An_awaited_upload_refused_by_the_service_carries_its_code()
    {
        _storage.FailNext(403, "AccessDenied");
        var result = Run(new OSSUploader(_storage.Configs).simpleUpload(File(10), "a.bin"));
        Assert.Equal((false, "AccessDenied"), (result.IsSuc, result.ErrorCode));
    }

    [Fact]
    public void The_plug_in_path_reports_on_the_main_thread_and_fails_where_no_plug_in_is_installed()
    {
        // The thread is noted inside the callback, because afterwards there is no telling where it
        // ran.
        var results = new List<(AsyncUploadResult Result, int Thread)>();
        var uploader = new OSSAsyncUploader(_storage.Configs);
        var token = new OSSTokenResult { accessKeyId = "id", accessKeySecret = "secret", token = "sts" };
        // Set up before the upload, on the test's own thread, so the result can be handed back to
        // that thread.
        BravikWorld.Framework.KezBaseThreadManager.Initialize();
        uploader.upload(token, File(10), "a.bin", r => results.Add((r, Environment.CurrentManagedThreadId)));
        Assert.True(_engine.StepUntil(() => results.Count == 1));
        Assert.False(results[0].Result.IsSuc);
        Assert.Equal("The storage plug-in is not installed.", results[0].Result.ErrorMessage);
        Assert.Equal(Environment.CurrentManagedThreadId, results[0].Thread);
        // Neither the secret nor the session token passed in above may turn up in the log, even
        // when the upload fails.
        Assert.DoesNotContain(_engine.Log.Entries, e => e.Text.Contains("secret", StringComparison.Ordinal) || e.Text.Contains("sts", StringComparison.Ordinal));
    }
}
