/*
 * Checks how QAHelper's stored overrides are read back and when they reach RemoteGameStateManager.
 * ShellTestState is created before any preference is written, and each case then stores its own
 * values.
 */
using BravikWorld.Engine;
using BravikWorld.NativeShell;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.NativeShell;

/// <summary>A tester's overrides of the interface variants decide the flags only while the master switch is on.</summary>
[Collection("Engine")]
public sealed class QAHelperTests
{
    /// <summary>
    /// Null stands for nothing stored. That and -1 both fall back to the default; of the other
    /// values only 1 reads as true, so 5 gives false even with a default of true.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(5, true, false)]
    [InlineData(-1, true, true)]
    public void A_stored_override_reads_as_its_flag(int? stored, bool defaultValue, bool expected)
    {
        using var state = new ShellTestState();
        if (stored != null) QAHelper.SetABTestValue(ABTestType.NativeUI, stored.Value);
        Assert.Equal(expected, QAHelper.GetABTestValue(ABTestType.NativeUI, defaultValue));
        Assert.Equal(stored ?? -1, QAHelper.GetABTestValue(ABTestType.NativeUI));
        Assert.Equal(stored is null or < 0 ? 7 : stored.Value, QAHelper.GetABTestValue(ABTestType.NativeUI, 7));
    }

    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    public void The_native_shell_flag_follows_an_override_only_with_the_master_switch_on(bool master, int stored, bool nativeUI)
    {
        using var state = new ShellTestState();
        QAHelper.SetABTestValue(ABTestType.NativeUI, stored);
        QAHelper.SetUseQAValue(master);
        // The override is stored whether or not the master switch is on; the switch matters only
        // when the flag is worked out.
        Assert.Equal(stored, Preferences.GetInt("NativeUI", -1));
        // The flag is worked out in this call, so both settings must be stored before it. With the
        // master off, a stored 0 still leaves it true.
        RemoteGameStateManager.Instance.UpdateGameStorePlanState();
        Assert.Equal(nativeUI, RemoteGameStateManager.Instance.UseNativeUI);
    }
}
