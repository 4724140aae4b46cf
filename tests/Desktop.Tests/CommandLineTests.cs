/*
 * Starts the program with unusable options, a broken script or a request for help, and checks the
 * exit code and the text it prints. Refusals must give 2 and explain themselves in the error
 * output, while help gives 0 and writes to the normal output.
 */
namespace Desktop.Tests;

/// <summary>Bad command lines and scripts are refused before any window opens, so these need no display.</summary>
public class CommandLineTests
{
    [Theory]
    [InlineData(new[] { "--bogus" }, "Unrecognized command or argument '--bogus'")]
    [InlineData(new[] { "--window", "540by960" }, "--window takes WIDTHxHEIGHT")]
    [InlineData(new[] { "--frames", "0" }, "--frames takes a whole number of frames, 1 or more")]
    [InlineData(new[] { "--script", "/no/such/script.txt" }, "File does not exist")]
    [InlineData(new[] { "--scene", "7" }, "--scene takes the build index of a scene of the game")]
    public void UnusableOptionsExitWithTwoAndSayWhy(string[] args, string message)
    {
        // No shot is asked for, as the run is expected to end before drawing anything.
        var run = WindowRun.Start(args, shot: false);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Errors);
    }

    [Fact]
    public void MalformedScriptLineExitsWithTwoAndItsLineNumber()
    {
        var run = WindowRun.Start(Array.Empty<string>(), script: "frames 2\n# fine\ntap\n", shot: false);
        Assert.Equal(2, run.ExitCode);
        Assert.Matches(@"script\.txt:3: the object name is missing; usage: tap NAME", run.Errors);
    }

    [Fact]
    public void HelpListsTheOptions()
    {
        var run = WindowRun.Start(new[] { "--help" }, shot: false);
        Assert.Equal(0, run.ExitCode);
        foreach (var option in new[] { "--window", "--data-dir", "--settings", "--frames", "--shot", "--script" })
            Assert.Contains(option, run.Output);
    }
}
