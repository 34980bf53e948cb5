namespace ArmoredRun.Desktop.Platform;

/// <summary>
/// Standard output and error that never fail the program: a stream closed by the caller
/// (<c>2&gt;&amp;-</c>), a broken pipe or a full disk behind a redirection loses the text, not the game.
/// </summary>
public static class StandardStreams
{
    /// <summary>Puts forgiving writers in front of <see cref="Console.Out"/> and <see cref="Console.Error"/>.</summary>
    public static void MakeForgiving()
    {
        if (Console.Out is not ForgivingWriter) Console.SetOut(new ForgivingWriter(Console.Out));
        if (Console.Error is not ForgivingWriter) Console.SetError(new ForgivingWriter(Console.Error));
    }

    private sealed class ForgivingWriter(TextWriter inner) : TextWriter
    {
        public override System.Text.Encoding Encoding => inner.Encoding;

        public override void Write(char value) { try { inner.Write(value); } catch (Exception e) when (IsStreamFailure(e)) { } }
        public override void Write(string? value) { try { inner.Write(value); } catch (Exception e) when (IsStreamFailure(e)) { } }
        public override void Write(ReadOnlySpan<char> buffer) { try { inner.Write(buffer); } catch (Exception e) when (IsStreamFailure(e)) { } }
        public override void Write(char[] buffer, int index, int count) { try { inner.Write(buffer, index, count); } catch (Exception e) when (IsStreamFailure(e)) { } }
        public override void WriteLine() { try { inner.WriteLine(); } catch (Exception e) when (IsStreamFailure(e)) { } }
        public override void WriteLine(string? value) { try { inner.WriteLine(value); } catch (Exception e) when (IsStreamFailure(e)) { } }
        public override void WriteLine(ReadOnlySpan<char> buffer) { try { inner.WriteLine(buffer); } catch (Exception e) when (IsStreamFailure(e)) { } }
        public override void Flush() { try { inner.Flush(); } catch (Exception e) when (IsStreamFailure(e)) { } }

        // A closed descriptor shows up as access denied (EBADF), a broken pipe or full disk as an I/O error.
        private static bool IsStreamFailure(Exception e) => e is IOException or UnauthorizedAccessException or ObjectDisposedException;
    }
}
