/*
 * Holds the help text as one constant, kept apart from the parser that accepts the options.
 * LaunchParse.ShowHelp only signals that help was asked for and does not carry this text. Nothing
 * ties the two together at compile time, so an option added to, renamed in or removed from
 * LaunchOptionsParser has to be changed here by hand.
 */
namespace ArmoredRun.Desktop.Cli;

/// <summary>The text of --help.</summary>
public static class Usage
{
    /// <summary>
    /// A raw string literal: the indentation of the closing quotes is cut from each line, so the
    /// text starts at the left margin and the deeper indents of the option list remain. Quotation
    /// marks need no escaping, and the blank line before the end leaves a final line break. Nothing
    /// is interpolated, so figures are plain text: the 1280x720 under --size repeats
    /// LaunchOptions.DefaultWidth and DefaultHeight and must be edited along with them. The
    /// smallest size accepted, 320x180, is not listed here; a user meets it in the error from
    /// OptionValues.TrySize.
    /// </summary>
    public const string Text = """
        Usage: ArmoredRun [options]
          (from the source tree: dotnet run --project src/Desktop -- [options])

        Options:
          --scene NAME|POSITION  open this scene first (a name, or a position in the scene list; default 0)
          --data-dir DIR         keep saved progress and the log in DIR instead of the user's data folder
          --frames N             quit after N frames
          --screenshot FILE      save the last frame as a PNG at FILE (needs a window)
          --headless             no window and no audio: run the game loop with fixed 1/60 s frames
                                 (without --frames it runs until the game quits)
          --seed N               seed of the game's random choices (default: from the clock)
          --log FILE             write the log to FILE (default: armored-run.log in the data folder)
          --quiet                do not copy the log to standard error
          --verbose              copy the whole log to standard error (by default only the game's
                                 messages: start-up, warnings, errors, reports)
          --level N              choose level N to play before the first scene loads (the game checks it)
          --truck N              choose truck N (garage order) before the first scene loads (the game checks it)
          --size WxH             window size in pixels for this run (default: the settings' 1280x720; at most the screen's size)
          --fullscreen, --windowed  fullscreen or in a window for this run (default: as the settings say)
          --uncapped             do not cap the frame rate for this run (for measuring)
          --stats                print frame-time figures at exit (with the log; on standard output with --quiet)
          --no-ads               run without advertisements
          --replay FILE          play a recorded run back (last-run.replay in the data folder), headless or in
                                 the window, and print how it ended; plays without saving anything
          --ad-test              use the advertising test set-up
          --autoplay             the computer driver plays from the first scene on (no advertisements)
          --levels LIST          with --autoplay: play these levels in turn ("1-15", "3", "1,8,15") and print
                                 one line per level; progress is kept in memory only
          --steering tilt|buttons  with --autoplay: how the driver steers (default buttons)
          --keep-progress        with --levels: save what the tour wins, as a player's runs do
          --help, -h             show this text
          --version              print the game's name and version ("Armored Run X.Y.Z") and exit

        Exit codes: 0 done, 1 no display to open a window on, 2 bad command line or data folder (or a replay
        that is damaged or from another version), 3 a replay that did not end as it was recorded,
        70 the game failed, 74 progress or the screenshot could not be written.

        """;
}
