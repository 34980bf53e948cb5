using ArmoredRun.Desktop.Cli;
using ArmoredRun.Desktop.Platform;
using ArmoredRun.Desktop.Running;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Desktop;

/// <summary>The desktop program: reads the command line, sets the game up and runs it in a window or headless.</summary>
public static class Program
{
    public const int ExitNoDisplay = 1;
    public const int ExitUsage = 2;
    public const int ExitFailure = 70;

    public static int Main(string[] args) => Run(args);

    /// <summary>Runs the program; <paramref name="extend"/> (developer tools) may add to the world once the game has set it up.</summary>
    public static int Run(string[] args, Action<World>? extend = null)
    {
        var parse = LaunchOptionsParser.Parse(args);
        if (parse.Help)
        {
            Console.Out.Write(Usage.Text);
            return 0;
        }
        if (parse.Options is not { } options)
        {
            Console.Error.WriteLine("ArmoredRun: " + parse.Error);
            Console.Error.WriteLine();
            Console.Error.Write(Usage.Text);
            return ExitUsage;
        }
        if (!options.Headless && !DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.Advice);
            return ExitNoDisplay;
        }

        using var session = GameSession.Start(options, extend, out string? error);
        if (session == null)
        {
            Console.Error.WriteLine("ArmoredRun: " + error);
            return ExitUsage;
        }
        try
        {
            if (options.Headless) HeadlessRunner.Run(session);
            else WindowRunner.Run(session);
        }
        catch (Exception e)
        {
            session.Log.Message("The game stopped with an error: " + e);
            if (options.Quiet) Console.Error.WriteLine("ArmoredRun: the game stopped with an error: " + e);
            return ExitFailure;
        }
        session.Log.Message("Armored Run ended");
        return 0;
    }
}
