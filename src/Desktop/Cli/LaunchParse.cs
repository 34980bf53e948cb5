namespace ArmoredRun.Desktop.Cli;

/// <summary>Outcome of reading the command line: options to run with, a request for help or for the version, or an error.</summary>
public sealed record LaunchParse(LaunchOptions? Options, bool Help, string? Error, bool Version = false)
{
    public static LaunchParse Run(LaunchOptions options) => new(options, false, null);
    public static LaunchParse ShowHelp() => new(null, true, null);
    public static LaunchParse ShowVersion() => new(null, false, null, Version: true);
    public static LaunchParse Fail(string error) => new(null, false, error);
}
