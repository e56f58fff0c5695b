/*
 * Checks how the program's arguments become options. TryParse returns true with the options filled
 * in, or false with a one-line error, and the tests cover the defaults, a full set, refused input
 * and help.
 */
namespace Countertop.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void No_arguments_use_the_application_data_folder_and_run_until_closed()
    {
        Assert.True(CommandLine.TryParse([], out var options, out _));

        // DoNotVerify returns the path even where the folder does not exist; without it the result
        // could be empty and the expected path wrong.
        var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        Assert.Equal(Path.Combine(appData, "Countertop"), options.DataDir);
        Assert.Null(options.Frames);
        Assert.Null(options.Screenshot);
        Assert.False(options.Help);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // The upper-case ".PNG" shows that the check of the extension ignores case.
        Assert.True(CommandLine.TryParse(["--data-dir", "/tmp/ct", "--frames", "120", "--screenshot", "out/last.PNG", "--frame-times", "--level", "11-36"], out var options, out _));

        Assert.Equal(new CommandLine("/tmp/ct", 120, "out/last.PNG", false, true, new LevelChoice(11, 36)), options);
    }

    /// <summary>
    /// The rows cover a missing value, a frame count below 1, trailing letters, a number too large
    /// for an int, a picture name not ending in png, a level without two numbers of at least 1, an
    /// unknown option and a bare word.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--data-dir")]
    [InlineData("--screenshot")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "12x")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--screenshot", "")]
    [InlineData("--level")]
    [InlineData("--level", "12")]
    [InlineData("--level", "12-")]
    [InlineData("--level", "-3")]
    [InlineData("--level", "0-1")]
    [InlineData("--level", "a-b")]
    [InlineData("--fullscreen")]
    [InlineData("120")]
    public void Bad_arguments_are_refused_with_a_single_line(params string[] args)
    {
        Assert.False(CommandLine.TryParse(args, out _, out var error));

        Assert.False(string.IsNullOrWhiteSpace(error));
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void Help_is_an_option_not_an_error()
    {
        Assert.True(CommandLine.TryParse(["--help"], out var options, out _));

        Assert.True(options.Help);
        Assert.Contains("--screenshot", CommandLine.Usage, StringComparison.Ordinal);
    }
}
