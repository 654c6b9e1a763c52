using BravikWorld.Account;
using BravikWorld.Testing;

namespace BravikWorld.Game.Tests.Account.UI;

/// <summary>The module's optional configuration files, as an application would ship them among its resources.</summary>
public sealed class AccountCustomConfigTests : IDisposable
{
    private readonly string _assets = Directory.CreateTempSubdirectory("bw-account-assets-").FullName;

    [Fact]
    public void Replacement_template_paths_are_read_from_their_json_file()
    {
        Write("KezAccount/KezAccountCustomUIPanelPaths.json",
            """{"uiPanelMobileAuthenticationPath":"Custom/Mobile","uiPanelOneClickLoginPath":"Custom/OneClick","unknown":1}""");
        using var engine = new TestEngine(_assets);

        Assert.True(KezAccountCustomUIPanelPaths.TryLoadPaths(out var paths));
        Assert.Equal("Custom/Mobile", paths.uiPanelMobileAuthenticationPath);
        Assert.Equal("Custom/OneClick", paths.uiPanelOneClickLoginPath);
        Assert.Equal("", paths.uiPanelOneClickLoginMicroPath);
        Assert.Equal("KezAccount/KezAccountCustomUIPanelPaths", KezAccountCustomUIPanelPaths.ConfigPathInResources);
    }

    [Theory]
    [InlineData("{\"uiPanelMobileAuthenticationPath\": ", "Exception when parsing config: ")]
    [InlineData(null, "No Config Found")]
    public void A_missing_or_broken_file_leaves_an_empty_record_and_says_why(string? content, string logged)
    {
        if (content != null) Write("KezAccount/KezAccountCustomUIPanelPaths.json", content);
        using var engine = new TestEngine(_assets);

        Assert.False(KezAccountCustomUIPanelPaths.TryLoadPaths(out var paths));
        Assert.NotNull(paths);
        Assert.Equal("", paths.uiPanelMobileAuthenticationPath);
        Assert.Contains(engine.Log.Entries, e => e.Text.Contains(logged, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("86\n44\n1", "+86", true)]
    [InlineData("86\r\n44\r\n1", "+86", false)]
    [InlineData("86\r\n44\r\n1", "+1", true)]
    [InlineData("86\n\n44", "+", true)]
    public void Dial_code_lines_are_taken_as_they_stand(string lines, string code, bool valid)
    {
        Write("KezAccountDialCodes.txt", lines);
        using var engine = new TestEngine(_assets);
        Assert.Equal(valid, KezAccountDialCodes.IsDialCodeValid(code));
    }

    [Fact]
    public void Without_a_dial_code_file_no_code_is_valid()
    {
        using var engine = new TestEngine(_assets);
        Assert.False(KezAccountDialCodes.IsDialCodeValid("+86"));
    }

    public void Dispose() => Directory.Delete(_assets, recursive: true);

    private void Write(string path, string text)
    {
        string full = Path.Combine(_assets, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }
}
