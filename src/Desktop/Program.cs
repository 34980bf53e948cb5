using ArmoredRun.Engine.Core;
using ArmoredRun.Desktop.Cli;
using ArmoredRun.Desktop.Platform;
using ArmoredRun.Desktop.Running;
using ArmoredRun.Game;

namespace ArmoredRun.Desktop;

/// <summary>The desktop program: reads the command line, sets the game up and runs it in a window or headless.</summary>
public static class Program
{
    public const int ExitNoDisplay = 1;
    public const int ExitUsage = 2;
    public const int ExitFailure = 70;

    /// <summary>The run ended, but its progress or a file it was asked to write (a screenshot) could not be written.</summary>
    public const int ExitNotWritten = 74;

    public static int Main(string[] args) => Run(args);

    /// <summary>Runs the program; <paramref name="extend"/> (developer tools) may add to the world once the game has set it up.</summary>
    public static int Run(string[] args, Action<World>? extend = null)
    {
        WindowsConsole.BorrowParents();
        StandardStreams.MakeForgiving();
        var parse = LaunchOptionsParser.Parse(args);
        if (parse.Help)
        {
            Console.Out.Write(Usage.Text);
            return 0;
        }
        if (parse.Version)
        {
            Console.Out.WriteLine(GameVersion.Text);
            return 0;
        }
        if (parse.Options is not { } options)
        {
            Console.Error.WriteLine("ArmoredRun: " + parse.Error);
            Console.Error.WriteLine();
            Console.Error.Write(Usage.Text);
            return ExitUsage;
        }
        int screenWidth = 0, screenHeight = 0;
        if (!options.Headless && DisplayCheck.Problem(out screenWidth, out screenHeight) is { } noWindow)
        {
            Console.Error.WriteLine(noWindow);
            return ExitNoDisplay;
        }

        GameSession? session;
        string? error;
        try
        {
            session = GameSession.Start(options, extend, screenWidth, screenHeight, out error);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("ArmoredRun: the game could not start (" + e.GetType().Name + ": " + e.Message + ")");
            return ExitFailure;
        }
        if (session == null)
        {
            Console.Error.WriteLine("ArmoredRun: " + error);
            return ExitUsage;
        }
        using (session)
        using (var signals = new StopSignals(session.Platform))
        {
            try
            {
                if (options.Headless) HeadlessRunner.Run(session);
                else WindowRunner.Run(session);
            }
            catch (Exception e)
            {
                session.Failed(e);
                return ExitFailure;
            }
            int replayed = session.Replay != null ? session.ReplayVerdict() : 0;
            bool complete = session.Finish();
            return signals.ExitCode ?? (replayed != 0 ? replayed : complete ? 0 : ExitNotWritten);
        }
    }
}
