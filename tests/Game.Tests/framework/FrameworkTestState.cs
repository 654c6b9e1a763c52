/*
 * Gives a test a clean framework and removes its traces afterwards. The constructor clears the
 * static state, fills a temporary assets folder with the optional JSON files and the popup
 * templates, and only then creates the TestEngine on that folder. The state it resets belongs to
 * the whole process, so tests that use it must not run side by side.
 */
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework;

/// <summary>A fresh engine with the framework's process-wide state cleared, and an assets folder of its own.</summary>
public sealed class FrameworkTestState : IDisposable
{
    public FrameworkTestState(string? runtimeDataJson = null, string? assemblyDataJson = null)
    {
        // Clears whatever an earlier test left behind, even one that did not clean up after
        // itself.
        Reset();
        AssetsDirectory = Directory.CreateTempSubdirectory("bw-assets-").FullName;
        // Null leaves the file out altogether, so a test can run without it; an empty string would
        // write an empty file.
        if (runtimeDataJson != null) File.WriteAllText(Path.Combine(AssetsDirectory, "KezBaseRuntimeData.json"), runtimeDataJson);
        if (assemblyDataJson != null) File.WriteAllText(Path.Combine(AssetsDirectory, "KezAssemblyData.json"), assemblyDataJson);
        CopyPopupTemplates(AssetsDirectory);
        Engine = new TestEngine(AssetsDirectory);
    }

    /// <summary>The built-in popup and loading templates with their pictures, so the framework's popups have a view.</summary>
    public static void CopyPopupTemplates(string target)
    {
        // This folder beside the test binaries must exist, or the enumeration throws; the formulas
        // and pictures below are optional.
        var source = Path.Combine(AppContext.BaseDirectory, "assets");
        foreach (var pattern in new[] { "Kez*Popup*.json", "KezParentsLock_*.json" })
            foreach (var file in Directory.EnumerateFiles(source, pattern))
                File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        var formulas = Path.Combine(source, "ParentsLockFormulas", "Formulas.csv");
        if (File.Exists(formulas))
        {
            Directory.CreateDirectory(Path.Combine(target, "ParentsLockFormulas"));
            File.Copy(formulas, Path.Combine(target, "ParentsLockFormulas", "Formulas.csv"), overwrite: true);
        }
        var pictures = Path.Combine(source, "FrameworkUI");
        if (!Directory.Exists(pictures)) return;
        foreach (var file in Directory.EnumerateFiles(pictures, "*", SearchOption.AllDirectories))
        {
            // The path is taken relative to the assets folder, so FrameworkUI/a/b.png keeps its
            // subfolders in the copy.
            var copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }

    public TestEngine Engine { get; }

    public string AssetsDirectory { get; }

    /// <summary>
    /// Evaluated lazily, so each enumeration reads the log as it stands then.
    /// </summary>
    public IEnumerable<string> Lines => Engine.Log.Entries.Select(static e => e.Text);

    /// <summary>
    /// A framework class that gains static state needs a line here, or its state leaks into the
    /// next test.
    /// </summary>
    public static void Reset()
    {
        KezLogger.ResetForTests();
        KezBaseEventAggregator.ResetForTests();
        KezBaseReflectionHelper.ResetForTests();
        KezBaseStarterProxyManager.ResetForTests();
        KezBaseLegalAgreementManager.ResetForTests();
        KezParentsLockManager.ResetForTests();
        KezPrivacyPolicy.ResetForTests();
        KezPrivacyPolicyPopupAnalytics.ResetForTests();
        KezBaseWebView.ResetForTests();
        KezDeepLinker.ResetForTests();
        KezPermissionHandler.ResetForTests();
        KezDevicePlatform.Override = null;
        KezBase.ResetForTests();
        GameManager.ResetForTests();
        MessageCenter.Instance.ResetForTests();
    }

    public void Dispose()
    {
        // The engine goes first, so state touched during its shutdown is cleared by the reset that
        // follows.
        Engine.Dispose();
        Reset();
        // A file still in use must not fail the test, so an IOException leaves the temporary
        // folder behind.
        try { Directory.Delete(AssetsDirectory, true); }
        catch (IOException) { }
    }
}
