using BravikWorld.Device;
using BravikWorld.Platform.AndroidShell;

namespace BravikWorld.Tests.DeviceServices.Native;

[Collection("Engine")]
public sealed class AndroidBridgeTests
{
    [Fact]
    public void Without_an_android_id_the_device_id_is_a_new_guid_kept_in_the_shell_file()
    {
        using var scope = new DeviceTestScope();

        string id = AndroidUtil.GetDeviceId();

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, AndroidUtil.GetDeviceId());
        Assert.Contains(id, File.ReadAllText(Path.Combine(scope.Engine.DataDirectory, "AndroidShell", "android_sp_file.json")));
    }

    [Theory]
    [InlineData(32, false, false)]
    [InlineData(33, true, false)]
    [InlineData(34, true, true)]
    public void The_android_version_checks_count_from_api_level_33_and_34(int level, bool android13, bool android14)
    {
        using var scope = new DeviceTestScope();
        AndroidSystem.SdkIntOverride = level;
        try
        {
            Assert.Equal((android13, android14), (AndroidUtil.IsMoreThanAndroid13(), AndroidUtil.IsAndroid14()));
            Assert.Contains(scope.Lines, l => l == "Android SDK Version: " + level);
        }
        finally
        {
            AndroidSystem.SdkIntOverride = null;
        }
    }

    [Fact]
    public void The_shell_file_keeps_each_supported_type_and_refuses_others_with_an_error()
    {
        using var scope = new DeviceTestScope();

        SPHelper.Commit("s", "text");
        SPHelper.Commit("i", 7);
        SPHelper.Commit("l", 1L << 40);
        SPHelper.Commit("f", 1.5f);
        SPHelper.Commit("b", true);
        SPHelper.Commit("d", 2.5);

        Assert.Equal(("text", 7, 1L << 40, 1.5f, true), (SPHelper.GetString("s", ""), SPHelper.GetInt("i", 0), SPHelper.GetLong("l", 0), SPHelper.GetFloat("f", 0), SPHelper.GetBool("b", false)));
        Assert.Equal(("none", 9), (SPHelper.GetString("d", "none"), SPHelper.GetInt("s", 9)));
        Assert.Contains(scope.Engine.Log.Errors, l => l.EndsWith("commit failed, value type is not supported, key = d, value = 2.5", StringComparison.Ordinal));
    }
}
