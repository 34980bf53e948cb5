using System.Diagnostics;
using System.Text;
using ArmoredRun.Tools.IconMaker;

namespace ArmoredRun.Tests.Tools;

/// <summary>
/// packaging/linux as the linux archive ships it (the scripts and the menu entry beside the program
/// and the icon maker's icons), run with a home folder of its own: install puts exactly the menu
/// entry and the icons under the user's data folder, pointing at the program where it lies; uninstall
/// takes exactly those away and leaves everything else there.
/// </summary>
public sealed class LinuxPackagingTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "armored-run-packaging-" + Guid.NewGuid().ToString("N"));
    private readonly string home;
    private readonly string game;

    public LinuxPackagingTests()
    {
        home = Path.Combine(root, "home");
        // Quotes, a dollar, a backquote, a per cent and a space: each has its own escape in an Exec line.
        game = Path.Combine(root, "My Games", "armored-run \"1\" $HOME `x` 50%");
        Directory.CreateDirectory(home);
        Directory.CreateDirectory(game);
        foreach (var file in Directory.GetFiles(Path.Combine(RepositoryFolder.Root, "packaging", "linux")))
            File.Copy(file, Path.Combine(game, Path.GetFileName(file)));
        IconFiles.Write(game);
        File.WriteAllText(Path.Combine(game, "ArmoredRun"), "#!/bin/sh\necho started\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Path.Combine(game, "ArmoredRun"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    private static readonly string[] Installed =
    [
        "applications/armored-run.desktop",
        .. IconFiles.Sizes.Select(n => "icons/hicolor/" + n + "x" + n + "/apps/armored-run.png"),
    ];

    [UnixTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Install_puts_exactly_the_entry_and_icons_in_the_data_folder_and_uninstall_takes_exactly_those_away(bool xdgDataHome)
    {
        string data = xdgDataHome ? Path.Combine(root, "xdg data") : Path.Combine(home, ".local", "share");
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = xdgDataHome ? data : null };
        // Another program's files in the same folders, and the player's progress.
        string[] others = ["applications/other-game.desktop", "icons/hicolor/48x48/apps/other-game.png", "armored-run/progress.txt"];
        foreach (var other in others)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(data, other))!);
            File.WriteAllText(Path.Combine(data, other), "not the installer's");
        }

        var install = Run("install.sh", environment);
        Assert.True(install.Code == 0, install.Errors);
        // Twice gives the same: a second install replaces its own files.
        Assert.Equal(0, Run("install.sh", environment).Code);

        Assert.Equal(Installed.Concat(others).Order(), FilesUnder(data).Order());
        if (xdgDataHome) Assert.Empty(FilesUnder(home));
        foreach (int size in IconFiles.Sizes)
            Assert.Equal(File.ReadAllBytes(Path.Combine(game, "icons", size + "x" + size, "armored-run.png")),
                File.ReadAllBytes(Path.Combine(data, "icons", "hicolor", size + "x" + size, "apps", "armored-run.png")));
        var entry = File.ReadAllLines(Path.Combine(data, "applications", "armored-run.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains("Icon=armored-run", entry);
        Assert.Equal([Path.Combine(game, "ArmoredRun")], ExecArguments(Assert.Single(entry, line => line.StartsWith("Exec=", StringComparison.Ordinal))));

        var uninstall = Run("uninstall.sh", environment);
        Assert.True(uninstall.Code == 0, uninstall.Errors);
        Assert.Equal(others.Order(), FilesUnder(data).Order());
        Assert.All(others, other => Assert.Equal("not the installer's", File.ReadAllText(Path.Combine(data, other))));
        // Nothing left to remove is not a failure.
        Assert.Equal(0, Run("uninstall.sh", environment).Code);
    }

    [UnixFact]
    public void Install_refuses_without_the_icons_and_puts_nothing_anywhere()
    {
        File.Delete(Path.Combine(game, "icons", "24x24", "armored-run.png"));

        var install = Run("install.sh", new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null });

        Assert.Equal(1, install.Code);
        Assert.Contains("icons/24x24/armored-run.png is missing", install.Errors);
        Assert.Empty(FilesUnder(home));
    }

    /// <summary>
    /// The Exec line's arguments as a launcher reads them: the file's string escapes first, then the
    /// quoting rules (reserved characters only inside quotes, and there \ " ` $ escaped), %% as %.
    /// </summary>
    private static List<string> ExecArguments(string line)
    {
        var value = new StringBuilder();
        string text = line["Exec=".Length..];
        for (int i = 0; i < text.Length; i++)
            value.Append(text[i] == '\\' && i + 1 < text.Length && text[i + 1] == '\\' ? text[++i] : text[i]);
        var arguments = new List<string>();
        var current = new StringBuilder();
        bool quoted = false;
        string unescaped = value.ToString();
        for (int i = 0; i < unescaped.Length; i++)
        {
            char c = unescaped[i];
            if (quoted && c == '\\' && i + 1 < unescaped.Length && "\"`$\\".Contains(unescaped[i + 1])) current.Append(unescaped[++i]);
            else if (c == '"') quoted = !quoted;
            else if (quoted && c is '`' or '$' or '\\') Assert.Fail("an unescaped " + c + " inside the quotes of " + line);
            else if (!quoted && "\t'><~|&;$*?#()`".Contains(c)) Assert.Fail("a reserved " + c + " outside quotes in " + line);
            else if (c == ' ' && !quoted) { arguments.Add(current.ToString()); current.Clear(); }
            else if (c == '%' && i + 1 < unescaped.Length && unescaped[i + 1] == '%') current.Append(unescaped[++i]);
            else current.Append(c);
        }
        Assert.False(quoted, "an open quote in " + line);
        arguments.Add(current.ToString());
        return arguments;
    }

    private static string[] FilesUnder(string folder) =>
        Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/'))]
            : [];

    private (int Code, string Output, string Errors) Run(string script, IDictionary<string, string?> environment)
    {
        var info = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(game, script));
        foreach (var (name, value) in environment)
        {
            if (value == null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(30_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException(script + " did not end");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }
}
