using System.Globalization;
using System.Text;

namespace ArmoredRun.Engine.Diagnostics;

/// <summary>
/// Text read from a file, made fit for one log line: in quotes, its start only, control
/// characters and undecodable bytes shown as '?'. A damaged file must not reach the log or the
/// terminal raw, nor a huge value whole.
/// </summary>
public static class LogQuote
{
    public const int Shown = 40;

    public static string Of(string text)
    {
        var quoted = new StringBuilder("\"");
        foreach (char c in text.Length > Shown ? text[..Shown] : text)
            quoted.Append(char.IsControl(c) || char.IsSurrogate(c) || c == '\uFFFD' ? '?' : c);
        quoted.Append('"');
        if (text.Length > Shown) quoted.Append("... (").Append(text.Length.ToString(CultureInfo.InvariantCulture)).Append(" characters)");
        return quoted.ToString();
    }
}
