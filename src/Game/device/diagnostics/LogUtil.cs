/*
 * Packs the log folder into a zip together with a fresh device description and sends it to object
 * storage. UploadLogs drives the steps in order: ZipLogs writes the device file, WriteArchive
 * compresses the folder on a pool thread, and an uploader built from Configs puts the archive, its
 * callback turned into the awaited result. DeleteAfterUpload runs inside that callback after a
 * success alone, so a failed attempt leaves the logs for the next one. LogFile may still be
 * writing into the folder meanwhile, which decides the sharing flags and what the clean-up spares.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>The device information file, the zip of the log folder, its upload and the clean-up after it.</summary>
public static class LogUtil
{
    public const string DeviceInfoFileName = "DeviceInfo.log";
    public const string ObjectKeyFormat = "Log/{0}/{1:yyyy-MM-dd}/{2}";

    /// <summary>The storage account of the log upload; by default read from the settings file at each upload.</summary>
    internal static Func<OSSAsyncUploader.Configs> Configs { get; set; } = LogUploadSettings.Load;

    /// <summary>True when the archive reached the storage; returns on the main thread.</summary>
    public static async Task<bool> UploadLogs(string rootPath, string logId, string ossDir)
    {
        string archive = await ZipLogs(rootPath, logId);
        if (!File.Exists(archive)) return false;
        OSSAsyncUploader uploader;
        // Configs is called for each upload, so settings changed while the game runs take effect
        // at the next report. An ArgumentException, such as one for an unusable endpoint, becomes
        // a plain false here instead of reaching the caller.
        try { uploader = new OSSAsyncUploader(Configs()); }
        catch (ArgumentException e)
        {
            GelqLogger.Log("LogUtil", "The log upload has no usable storage settings: " + e.Message, GelqLogger.Type.Error);
            return false;
        }
        // With ossDir "VQ" on 5 March 2024 and the archive 20240305101530abcd.zip, the key is
        // Log/VQ/2024-03-05/20240305101530abcd.zip.
        string objectKey = string.Format(CultureInfo.InvariantCulture, ObjectKeyFormat, ossDir, DateTime.Now, Path.GetFileName(archive));
        // Without this option the code awaiting the task could run inside TrySetResult, on the
        // uploader's callback thread.
        var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        uploader.simpleUpload(archive, objectKey, OSSUploaderMIMEEnum.zip, result =>
        {
            GelqLogger.Log("LogUtil", string.Format(CultureInfo.InvariantCulture, "simpleUpload result = {0}, url = {1}", result.IsSuc ? "True" : "False", result.FileUrl),
                GelqLogger.Type.Log);
            // The clean-up comes before the result is set, so whoever awaits the upload finds the
            // folder already emptied.
            if (result.IsSuc) DeleteAfterUpload(archive, rootPath);
            done.TrySetResult(result.IsSuc);
        });
        return await done.Task;
    }

    /// <summary>Writes the device information, zips every file of the folder and returns the archive's path.</summary>
    public static async Task<string> ZipLogs(string rootPath, string logId)
    {
        // This must come before the archive is written, since WriteArchive takes whatever files
        // the folder holds at that moment.
        GenerateDeviceInfo(rootPath);
        // The archive goes beside the log folder, not into it: /data/Logs with id X gives
        // /data/X.zip. Inside the folder it would be picked up as one of its own inputs.
        string archive = Path.GetFullPath(rootPath + "/../" + logId + ".zip");
        await Task.Run(() => WriteArchive(rootPath, archive));
        return archive;
    }

    public static void GenerateDeviceInfo(string path)
    {
        string file = path + "/" + DeviceInfoFileName;
        // The file left by an earlier report has to go first, because CreateNew fails on an
        // existing file.
        if (File.Exists(file)) File.Delete(file);
        using var stream = PrivateFiles.OpenWrite(file, FileMode.CreateNew, FileShare.Read);
        using var writer = new StreamWriter(stream, new UTF8Encoding(false)) { NewLine = "\n" };
        foreach (string line in DeviceInfoLines()) writer.Write(line + "\n");
    }

    /// <summary>
    /// The lines are produced lazily while GenerateDeviceInfo writes them, so an exception from one
    /// of these reads surfaces there, with the file already open.
    /// </summary>
    internal static IEnumerable<string> DeviceInfoLines()
    {
        string F(string format, object value) => string.Format(CultureInfo.InvariantCulture, format, value);
        // Bytes become whole mebibytes, rounded down: 8,589,934,592 bytes give 8192. The figure is
        // the memory available to the garbage collector, which a container limit can make smaller
        // than the machine's.
        long memoryMegabytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);
        yield return "bundleId: " + Application.Identifier;
        yield return "platform: " + KezBaseRuntimePlatformHelper.GetTargetPlatformString();
        yield return "version: " + Application.Version;
        yield return "DeviceModel: " + System.Runtime.InteropServices.RuntimeInformation.OSArchitecture + " desktop";
        yield return "DeviceName: " + Environment.MachineName;
        yield return F("DeviceType: {0}", "Desktop");
        // Where the system has no machine id, reading this can create a random identifier and save
        // it in the preferences.
        yield return "DeviceUniqueIdentifier: " + DeviceUniqueIdentifier.Value;
        // The graphics lines and the Supports lines below are fixed values; nothing is asked of
        // the driver.
        yield return F("GraphicsDeviceID: {0}", 0);
        yield return "GraphicsDeviceName: " + "OpenGL";
        yield return F("GraphicsDeviceType: {0}", "OpenGLCore");
        yield return "GraphicsDeviceVendor: " + "";
        yield return F("GraphicsDeviceVendorID: {0}", 0);
        yield return "GraphicsDeviceVersion: " + "OpenGL 3.3";
        yield return F("GraphicsMemorySize: {0}", 0);
        yield return F("GraphicsMultiThreaded: {0}", "False");
        yield return F("GraphicsShaderLevel: {0}", 33);
        yield return F("MaxTextureSize: {0}", SvgPicture.MaxRasterSize);
        yield return "OperatingSystem: " + System.Runtime.InteropServices.RuntimeInformation.OSDescription;
        yield return F("ProcessorCount: {0}", Environment.ProcessorCount);
        yield return "ProcessorType: " + System.Runtime.InteropServices.RuntimeInformation.ProcessArchitecture;
        yield return F("SystemMemorySize: {0}", memoryMegabytes);
        yield return F("SupportedRenderTargetCount: {0}", 1);
        yield return F("SupportsAsyncCompute: {0}", "False");
        yield return F("SupportsGyroscope: {0}", "False");
        yield return F("SupportsImageEffects: {0}", "True");
        yield return F("SupportsInstancing: {0}", "False");
        yield return F("SupportsLocationService: {0}", "False");
        yield return F("SupportsRawShadowDepthSampling: {0}", "False");
        yield return F("SupportsRenderTextures: {0}", "True");
        yield return F("SupportsShadows: {0}", "False");
        yield return F("SupportsSparseTextures: {0}", "False");
        yield return F("SupportsVibration: {0}", "False");
        yield return F("NpotSupport: {0}", "Full");
        yield return F("DeviceLanguage: {0}", Application.SystemLanguage);
    }

    private static void WriteArchive(string rootPath, string archivePath)
    {
        using var archiveFile = PrivateFiles.OpenWrite(archivePath, FileMode.CreateNew);
        // Declared after the file stream, so it is disposed first and can still write the zip's
        // directory into the open file.
        using var archive = new ZipArchive(archiveFile, ZipArchiveMode.Create);
        foreach (string file in Directory.GetFiles(rootPath))
        {
            FileStream input;
            // LogFile keeps its file open for writing, so the read must share write and delete
            // access or the current log could not be opened. A file that fails to open is logged
            // and skipped, and the others still go in.
            try { input = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Error("Zipping " + Path.GetFileName(file) + " failed: " + e.Message);
                continue;
            }
            byte[]? buffer = null;
            try
            {
                // The file log may still be writing: the length read now is what goes in.
                int length = (int)input.Length;
                buffer = ByteBufferPool.Rent(length);
                int read = 0;
                // Read may return fewer bytes than asked for, hence the loop; zero means the file
                // became shorter than the length taken above.
                while (read < length)
                {
                    int n = input.Read(buffer, read, length - read);
                    if (n == 0) break;
                    read += n;
                }
                input.Dispose();
                // The entry is created after the read has succeeded, so a file that fails to read
                // leaves no empty entry. Its stream closes at the end of the try block, as a zip
                // being created allows one open entry at a time.
                var entry = archive.CreateEntry(Path.GetFileName(file), CompressionLevel.Optimal);
                using var output = entry.Open();
                // The count is read, not the buffer's length, because a rented buffer may be
                // longer than the file.
                output.Write(buffer, 0, read);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Error("Zipping " + Path.GetFileName(file) + " failed: " + e.Message);
            }
            finally
            {
                input.Dispose();
                ByteBufferPool.Return(buffer);
            }
        }
    }

    // After a good upload the archive and the folder's files go, except the file the log is still writing.
    private static void DeleteAfterUpload(string archive, string rootPath)
    {
        try
        {
            File.Delete(archive);
            // LogFile shares delete access, so deleting its file could succeed and later lines
            // would go into a file that no longer has a name. The path is taken once, and full
            // paths are compared so that different spellings still match.
            string? current = LogFile.CurrentPath;
            foreach (string file in Directory.GetFiles(rootPath))
            {
                if (current != null && Path.GetFullPath(file) == Path.GetFullPath(current)) continue;
                File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed deletion is logged and goes no further: the upload still counts as
            // successful, and files not yet reached stay in the folder.
            GelqLogger.Log("LogUtil", string.Format(CultureInfo.InvariantCulture, "catch exception {0}", e), GelqLogger.Type.Error);
        }
    }
}
