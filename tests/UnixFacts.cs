namespace ArmoredRun.Tests;

/// <summary>A test of a Unix file-system feature (FIFOs, symbolic links, file modes): skipped, with the reason, elsewhere.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "FIFOs, symbolic links and file modes are Unix file-system features";
    }
}

/// <inheritdoc cref="UnixFactAttribute"/>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "FIFOs, symbolic links and file modes are Unix file-system features";
    }
}
