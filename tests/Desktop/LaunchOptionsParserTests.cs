/*
 * Feeds command lines to LaunchOptionsParser.Parse and checks which outcome comes back: filled
 * options, a help or version request, or an error message. Split turns each line into the argument
 * array the parser expects. Accept wraps the parse for lines that must succeed and hands back
 * their options, while the tests for help, version and errors look at the parse result directly.
 */
using ArmoredRun.Desktop.Cli;

namespace ArmoredRun.Tests.Desktop;

public sealed class LaunchOptionsParserTests
{
    /// <summary>
    /// IsType fails on null as well as on another type, so a caller can read the returned options
    /// without a null check.
    /// </summary>
    private static LaunchOptions Accept(string commandLine)
    {
        var parse = LaunchOptionsParser.Parse(Split(commandLine));
        Assert.Null(parse.Error);
        Assert.False(parse.Help);
        return Assert.IsType<LaunchOptions>(parse.Options);
    }

    /// <summary>
    /// Cuts at spaces only and knows no quoting, so a value containing a space can't be written in
    /// these tests. An empty string gives an empty array, which stands for a start without
    /// arguments.
    /// </summary>
    private static string[] Split(string commandLine) => commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void Nothing_given_means_a_window_on_the_first_scene_at_default_size()
    {
        var o = Accept("");
        Assert.Null(o.SceneName);
        Assert.Equal(0, o.ScenePosition);
        Assert.Equal((1280, 720), (o.Width, o.Height));
        Assert.False(o.Headless);
        Assert.Null(o.Frames);
        Assert.Null(o.Seed);
        Assert.Null(o.Level);
        Assert.Null(o.Truck);
        // The flags are joined with "or", so a single one that is on by default fails the check.
        Assert.False(o.NoAds || o.AdTest || o.Quiet || o.Verbose || o.Uncapped || o.Stats);
    }

    [Fact]
    public void Every_option_lands_in_its_field()
    {
        // The seed of -7 shows that a value may begin with a dash when it reads as a number, and
        // shot.PNG that the extension's case doesn't matter. The first literal ends in a space,
        // which keeps "run.log" and "--quiet" apart after the split.
        var o = Accept("--scene GamePlay --data-dir /tmp/ar --frames 300 --screenshot out/shot.PNG --seed -7 --log run.log "
            + "--quiet --level 15 --truck 6 --uncapped --stats --size 1920x1080 --no-ads --ad-test");
        Assert.Equal("GamePlay", o.SceneName);
        Assert.Equal("/tmp/ar", o.DataDir);
        Assert.Equal(300, o.Frames);
        Assert.Equal("out/shot.PNG", o.ScreenshotPath);
        Assert.Equal(-7, o.Seed);
        Assert.Equal("run.log", o.LogPath);
        Assert.True(o.Quiet && o.Uncapped && o.Stats && o.NoAds && o.AdTest);
        Assert.Equal(15, o.Level);
        Assert.Equal(6, o.Truck);
        Assert.Equal((1920, 1080), (o.Width, o.Height));
    }

    /// <summary>
    /// A whole number selects by position and leaves the name null; other text becomes the name and
    /// leaves the position at 0. Position 0 therefore occurs in both forms, and only the null name
    /// tells "--scene 0" from "--scene menue".
    /// </summary>
    [Theory]
    [InlineData("--scene 2", null, 2)]
    [InlineData("--scene=0", null, 0)]
    [InlineData("--scene menue", "menue", 0)]
    [InlineData("--scene=menue", "menue", 0)]
    public void Scene_is_a_name_or_a_position(string commandLine, string? name, int position)
    {
        var o = Accept(commandLine);
        Assert.Equal(name, o.SceneName);
        Assert.Equal(position, o.ScenePosition);
    }

    /// <summary>
    /// 2147483647 is the largest int, and 320x180 is the smallest size the parser takes. The last
    /// row has a capital X between width and height.
    /// </summary>
    [Theory]
    [InlineData("--frames=1 --headless --seed=2147483647 --level=1 --truck=1 --size=320x180")]
    [InlineData("--verbose --headless --frames 1")]
    [InlineData("--size 1280X720 --headless --frames 10")]
    public void Values_may_follow_an_equals_sign_and_sit_at_their_limits(string commandLine) => Accept(commandLine);

    /// <summary>
    /// In the last row the unusable frame count comes first, yet it must not surface as an error
    /// once help is asked for.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames nonsense --help")]
    public void Help_wins_over_everything_else(string commandLine)
    {
        var parse = LaunchOptionsParser.Parse(Split(commandLine));
        Assert.True(parse.Help);
        Assert.Null(parse.Error);
    }

    /// <summary>
    /// One expected value drives two checks, since exactly one of Version and Help must be set. In
    /// the last row help wins although it comes second.
    /// </summary>
    [Theory]
    [InlineData("--version", true)]
    [InlineData("--frames nonsense --version", true)]
    [InlineData("--version --help", false)]
    public void Version_wins_over_everything_but_help(string commandLine, bool version)
    {
        var parse = LaunchOptionsParser.Parse(Split(commandLine));
        Assert.Equal(version, parse.Version);
        Assert.Equal(!version, parse.Help);
        Assert.Null(parse.Error);
    }

    /// <summary>
    /// The expected text need only be part of the message, so some rows give just its beginning.
    /// "--log --quiet" shows that a following option is not swallowed as a value, and 99999999999
    /// is a whole number too large for an int.
    /// </summary>
    [Theory]
    [InlineData("--full-screen", "unknown option --full-screen")]
    [InlineData("level 3", "unexpected argument \"level\"")]
    [InlineData("-x", "unexpected argument \"-x\"")]
    [InlineData("--", "unexpected argument \"--\"")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--log --quiet", "--log needs a value")]
    [InlineData("--data-dir=", "--data-dir needs a value")]
    [InlineData("--frames 0", "--frames needs a whole number of at least 1")]
    [InlineData("--frames -5", "--frames needs a whole number of at least 1")]
    [InlineData("--frames 2.5", "--frames needs a whole number")]
    [InlineData("--frames 99999999999", "--frames needs a whole number")]
    [InlineData("--seed ten", "--seed needs a whole number")]
    [InlineData("--level one", "--level needs a whole number")]
    [InlineData("--truck x", "--truck needs a whole number")]
    [InlineData("--scene -1", "--scene needs a scene name or a list position")]
    [InlineData("--size 1280", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 1280x", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 100x100", "--size needs WIDTHxHEIGHT of at least 320x180")]
    [InlineData("--size -1280x720", "--size needs WIDTHxHEIGHT")]
    [InlineData("--quiet=yes", "--quiet takes no value")]
    [InlineData("--quiet --verbose", "--quiet and --verbose contradict each other")]
    [InlineData("--fullscreen --windowed", "--fullscreen and --windowed contradict each other")]
    [InlineData("--frames 10 --frames 20", "--frames is given more than once")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs a window")]
    [InlineData("--screenshot shot.jpg", "must end in .png")]
    public void Bad_command_lines_are_rejected_with_a_message_naming_the_problem(string commandLine, string expected)
    {
        var parse = LaunchOptionsParser.Parse(Split(commandLine));
        Assert.Null(parse.Options);
        Assert.False(parse.Help);
        Assert.NotNull(parse.Error);
        Assert.Contains(expected, parse.Error);
    }

    /// <summary>
    /// Fullscreen has three states: null when neither option is given, true for --fullscreen and
    /// false for --windowed. Width and Height have defaults and so can't show whether a size was
    /// typed; SizeGiven does.
    /// </summary>
    [Theory]
    [InlineData("", null, false)]
    [InlineData("--fullscreen", true, false)]
    [InlineData("--windowed --size 800x600", false, true)]
    public void The_window_options_set_this_run_and_say_whether_they_were_given(string commandLine, bool? fullscreen, bool sizeGiven)
    {
        var options = LaunchOptionsParser.Parse(Split(commandLine)).Options!;
        Assert.Equal(fullscreen, options.Fullscreen);
        Assert.Equal(sizeGiven, options.SizeGiven);
    }
}
