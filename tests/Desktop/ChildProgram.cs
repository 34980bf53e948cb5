using System.Diagnostics;

namespace ArmoredRun.Tests.Desktop;

/// <summary>
/// Runs the desktop program in a process of its own through the shell, so a test can give it a
/// broken environment (a bogus display, closed standard streams, no right to read a file) and see
/// the exit code and what it printed, even when it would crash.
/// </summary>
internal static class ChildProgram
{
    public readonly record struct Outcome(int ExitCode, string Output, string Errors);

    /// <param name="shellTail">Shell text after the arguments, for example "2&gt;&amp;-".</param>
    /// <param name="environment">Variables to set; a null value removes the variable.</param>
    /// <param name="withoutOverridingPermissions">Drop root's right to read and write files regardless of their permission bits.</param>
    public static Outcome Run(string[] args, string shellTail = "", IDictionary<string, string?>? environment = null, bool withoutOverridingPermissions = false,
        string? workingDirectory = null)
    {
        using var process = Start(args, shellTail, environment, withoutOverridingPermissions, workingDirectory);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the program did not end: " + string.Join(" ", args));
        }
        return new Outcome(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the program and returns at once, its output redirected (for a test that signals it while it runs).</summary>
    public static Process Start(string[] args, string shellTail = "", IDictionary<string, string?>? environment = null, bool withoutOverridingPermissions = false,
        string? workingDirectory = null)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string program = Path.Combine(AppContext.BaseDirectory, "ArmoredRun.dll");
        string prefix = withoutOverridingPermissions && Environment.UserName == "root" ? "setpriv --bounding-set=-dac_override,-dac_read_search " : "";
        string command = "exec " + prefix + Quote(dotnet) + " " + Quote(program) + " " + string.Join(" ", args.Select(Quote)) + " " + shellTail;
        var info = new ProcessStartInfo("/bin/sh")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add(command);
        if (workingDirectory != null) info.WorkingDirectory = workingDirectory;
        if (environment != null)
            foreach (var (name, value) in environment)
            {
                if (value == null) info.Environment.Remove(name);
                else info.Environment[name] = value;
            }
        return Process.Start(info)!;
    }

    private static string Quote(string text) => "'" + text.Replace("'", "'\\''") + "'";
}
