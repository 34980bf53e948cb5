namespace ArmoredRun.Tools.IconMaker;

/// <summary>
/// dotnet run --project tools/IconMaker -- OUTDIR: draws the game's icon into PNG files under OUTDIR
/// (see <see cref="IconFiles"/>), for the desktop entry, the install script and the archives.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1 || args[0].StartsWith('-'))
        {
            Console.Error.WriteLine("Usage: dotnet run --project tools/IconMaker -- OUTDIR");
            return 2;
        }
        try
        {
            foreach (var path in IconFiles.Write(Path.GetFullPath(args[0]))) Console.WriteLine(path);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("IconMaker: cannot write the icons under " + args[0] + " (" + e.Message + ")");
            return 1;
        }
    }
}
