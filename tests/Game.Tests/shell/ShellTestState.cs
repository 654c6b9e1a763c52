/*
 * Gives tests a known state of the shell's static services. An instance resets them, builds an
 * engine and sets the device language; Dispose resets them again, disposes the engine and puts the
 * language back. Tests that start the game themselves can use the static Reset and
 * DeviceLanguageScope without an instance.
 */
using BravikWorld.Colouring;
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Lessons;
using BravikWorld.NativeShell;
using BravikWorld.Platform.RemoteConfig;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.ShellData;

/// <summary>
/// A fresh headless engine for the shell's tests: the real assets, an English device, and every process-wide
/// service of the shell released before and after.
/// </summary>
public sealed class ShellTestState : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor's body, so this holds the language from
    /// before SetDeviceLanguage changes it.
    /// </summary>
    private readonly string _previousSystemLanguage = Application.SystemLanguage;

    public ShellTestState(string systemLanguage = "English", string locale = "en_US", string? assetsDirectory = null)
    {
        // Comes before the engine is built, so the new engine does not meet singletons left by an
        // earlier test.
        Reset();
        Engine = new TestEngine(assetsDirectory);
        SetDeviceLanguage(systemLanguage, locale);
    }

    public TestEngine Engine { get; }

    /// <summary>
    /// Built anew on each read, so a test can ask again after an action.
    /// </summary>
    public IEnumerable<string> Lines => Engine.Log.Entries.Select(static e => e.Text);

    public static void SetDeviceLanguage(string systemLanguage, string locale)
    {
        Application.SystemLanguage = systemLanguage;
        KezBaseLanguageChecker.LocaleSource = () => locale;
    }

    /// <summary>The device set to a language until the returned scope ends, then back to the test run's own.</summary>
    public static IDisposable DeviceLanguageScope(string systemLanguage, string locale)
    {
        string previous = Application.SystemLanguage;
        SetDeviceLanguage(systemLanguage, locale);
        return new LanguageRestore(previous);
    }

    /// <summary>
    /// Destroys the singletons and puts the replaceable sources back to fixed answers, such as
    /// version 1.0.0, an unknown country and a reachable network. A new static service or source
    /// needs its line here, or its state leaks into the next test.
    /// </summary>
    public static void Reset()
    {
        FrameworkTestStateReset();
        ZunRemoteData.DestroySingleton();
        IV_RemoteDataController.DestroySingleton();
        InteractVideoDatabaseSingleton.DestroySingleton();
        InteractVideoClock.Now = static () => DateTime.Now;
        LiteGameDataController.DestroySingleton();
        RemoteConfigManager.DestroySingleton();
        RemoteGameStateManager.DestroySingleton();
        KezBaseAccountProxyManager.ResetForTests();
        RemoteConfigService.ResetForTests();
        NativeUIManager.ResetForTests();
        LimitActivityManager.DestroySingleton();
        InteractVideoService.DestroySingleton();
        LimitActivityManager.LocalNow = null!;
        NativeUIHelper.IsLogOuting = false;
        World.ResetForTests();
        LanguageUtility.BuildCountrySource = static () => KezBaseCountryCode.Unknown;
        RemoteJsonDataManager.BundleVersionSource = static () => "1.0.0";
        KezBaseUIS.GameDataSource = KezBaseUIS.DefaultGameData;
        Application.ReachabilitySource = static () => NetworkReachability.ReachableViaLocalAreaNetwork;
        WallClock.Reset();
        DataStorageBuilder.StorageAccessSource = DataStorageBuilder.DefaultStorageAccess;
    }

    public void Dispose()
    {
        Reset();
        Engine.Dispose();
        Application.SystemLanguage = _previousSystemLanguage;
        // The earlier source is not saved; the current UI culture takes over, with zh-CN turned
        // into zh_CN to match the form the tests pass in.
        KezBaseLanguageChecker.LocaleSource = static () => System.Globalization.CultureInfo.CurrentUICulture.Name.Replace('-', '_');
    }

    private sealed class LanguageRestore(string previous) : IDisposable
    {
        public void Dispose()
        {
            Application.SystemLanguage = previous;
            KezBaseLanguageChecker.LocaleSource = static () => System.Globalization.CultureInfo.CurrentUICulture.Name.Replace('-', '_');
        }
    }

    private static void FrameworkTestStateReset() => BravikWorld.Tests.Framework.FrameworkTestState.Reset();
}
