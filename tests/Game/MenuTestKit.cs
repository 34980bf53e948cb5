namespace ArmoredRun.Tests.Game;

/// <summary>A fresh, empty folder under the system's temporary folder.</summary>
internal static class TempFolder
{
    public static string Create()
    {
        string dir = Path.Combine(Path.GetTempPath(), "armored-run-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
