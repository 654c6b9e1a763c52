/*
 * Writes damaged bytes to a settings file, reads it through JsonFileGuard.TryRead and checks the
 * one error that is logged. The line must name the file and give a reason that fits the damage,
 * such as the path of the unreadable text. The file is left in place, so its bytes are compared at
 * the end.
 */
using System.Text;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.Storage;

/// <summary>A damaged settings file is reported with what is wrong in it, in words that fit the damage.</summary>
public sealed class DamagedJsonReasonTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Bytes are spliced in raw where a string can't hold them. C3 announces a two-byte character,
    /// but 28 can't continue one; E2 82 is a three-byte character cut short; FF occurs nowhere in
    /// valid UTF-8.
    /// </summary>
    public static TheoryData<string, byte[], string> Files() => new()
    {
        // kind, the file's bytes, what the error line says
        { "invalid UTF-8 in a text", [.. Utf8("{\"a\":\""), 0xC3, 0x28, .. Utf8("\"}")], "the text at 'a' holds bytes that are not valid UTF-8" },
        { "invalid UTF-8 deep inside", [.. Utf8("{\"a\":[1,{\"b\":\""), 0xE2, 0x82, .. Utf8("\"}]}")], "the text at 'a[1].b' holds bytes that are not valid UTF-8" },
        { "invalid UTF-8 in a key", [.. Utf8("{\"a\":{\""), 0xFF, .. Utf8("\":1}}")], "the text at 'a.(a key)' holds bytes that are not valid UTF-8" },
        { "an escaped lone surrogate", Utf8("{\"a\":\"x\\ud800\"}"), "the text at 'a' holds an unpaired surrogate escape" },
        { "an empty file", [], "(it is empty)" },
        { "a byte-order mark alone", [0xEF, 0xBB, 0xBF], "(it is empty)" },
        { "blanks only", Utf8(" \r\n\t "), "(it holds only blanks)" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_error_line_names_the_file_and_says_what_is_wrong(string kind, byte[] damaged, string reason)
    {
        string path = Path.Combine(_engine.DataDirectory, "Settings.json");
        File.WriteAllBytes(path, damaged);

        // The callback accepts any root it is given, so a false result comes from the guard's own
        // checks.
        bool read = JsonFileGuard.TryRead(path, "test settings file", static root => root.Clone(), DamagedFileAction.LeaveInPlace, out _);

        Assert.False(read, kind);
        var error = Assert.Single(_engine.Log.Errors);
        Assert.Contains(path, error);
        // Passes the error as the failure message, so a mismatch shows the line that was actually
        // logged.
        Assert.True(error.Contains(reason, StringComparison.Ordinal), error);
        // System.Text.Json uses these words for input without any value; the guard's plainer
        // reason must stand in their place.
        Assert.DoesNotContain("JSON tokens", error);
        Assert.Equal(damaged, File.ReadAllBytes(path));
    }
}
