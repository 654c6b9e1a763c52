/*
 * Calls the program's entry point inside the test process with help, version and unknown options,
 * then checks the exit code and which output stream got the text. Every test goes through RunMain,
 * which swaps the process-wide console writers for string writers while Main runs. That shared
 * console state is why the class sits in the "Engine" collection, whose tests do not run in
 * parallel with each other.
 */
using BravikWorld.App;
using BravikWorld.Engine;

namespace BravikWorld.Tests.App;

[Collection("Engine")]
public class CommandLineTests
{
    /// <summary>Runs the program's entry point as a shell would, giving its exit code and what it printed.</summary>
    private static (int Code, string Out, string Err) RunMain(params string[] args)
    {
        var (oldOut, oldErr) = (Console.Out, Console.Error);
        var (stdout, stderr) = (new StringWriter(), new StringWriter());
        Console.SetOut(stdout);
        Console.SetError(stderr);
        try
        {
            // Tuple elements are evaluated left to right, so Main has finished before either
            // writer is read; with the texts first, both would be empty.
            return (BravikWorld.App.Program.Main(args), stdout.ToString(), stderr.ToString());
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldErr);
        }
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "5", "--help")]
    public void Help_lists_every_option_on_a_line_of_its_own_on_stdout(params string[] args)
    {
        var (code, stdout, stderr) = RunMain(args);
        Assert.Equal(0, code);
        Assert.Equal("", stderr);
        // Trim drops the indentation and any carriage return left by splitting on the line feed.
        var lines = stdout.Split('\n').Select(l => l.Trim()).ToArray();
        foreach (var option in new[] { "--headless", "--frames N", "--screenshot FILE", "--data-dir DIR", "--scene NAME", "--deep-link URL", "--help", "--version" })
            Assert.Single(lines, l => l.StartsWith(option + " ", StringComparison.Ordinal) || l.StartsWith(option + ",", StringComparison.Ordinal));
    }

    [Fact]
    public void Version_prints_the_games_version_on_stdout()
    {
        var (code, stdout, stderr) = RunMain("--version");
        Assert.Equal(0, code);
        Assert.Equal("", stderr);
        Assert.Equal($"{Application.ProductName} {Application.Version}", stdout.Trim());
    }

    [Fact]
    public void A_bad_option_goes_to_stderr_with_the_usage_and_a_failing_code()
    {
        var (code, stdout, stderr) = RunMain("--bogus");
        Assert.Equal(64, code);
        Assert.Equal("", stdout);
        Assert.Contains("--bogus", stderr);
        Assert.Contains(AppOptions.Usage, stderr);
    }
}
