/*
 * Checks that the bundled QR picture is readable by the engine and square.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Game.Tests.Account.Pages.Settings;

[Collection("Engine")]
public sealed class SettingsPagesContentTests
{
    [Fact]
    public void The_fixed_qr_code_is_a_square_picture_the_engine_decodes()
    {
        using var engine = new TestEngine();
        var texture = new Texture2D(1, 1);
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "KezAccount", "Settings", "FixedQRCode.png");
        Assert.True(texture.LoadImage(File.ReadAllBytes(path)));
        // The smallest QR symbol is 21 modules wide, so a narrower picture couldn't give each
        // module a pixel.
        Assert.True(texture.Width >= 21 && texture.Width == texture.Height);
    }
}
