namespace ArmoredRun.Game.controls;

/// <summary>The settings screen's hint lines, written from the controls table.</summary>
public static class SettingsHints
{
    /// <summary>The footer: "↑/↓ choose · ←/→ change · Enter press · Esc back".</summary>
    public static string Footer(ControlsTable table)
    {
        var line = new System.Text.StringBuilder();
        Part(line, table.KeyPairs(GameActions.MenuUp, GameActions.MenuDown), "choose");
        Part(line, table.KeyPairs(GameActions.MenuLeft, GameActions.MenuRight), "change");
        Part(line, table.Badge(GameActions.Confirm), "press");
        Part(line, table.Badge(GameActions.Back), "back");
        return line.ToString();
    }

    /// <summary>Under the capture card's question: "Esc cancels", or nothing to name when the back action has no key.</summary>
    public static string Cancel(ControlsTable table)
    {
        string back = table.Badge(GameActions.Back);
        return back.Length > 0 ? back + " cancels" : "Click Cancel to keep it";
    }

    private static void Part(System.Text.StringBuilder line, string keys, string word)
    {
        if (keys.Length == 0) return;
        if (line.Length > 0) line.Append(" · ");
        line.Append(keys).Append(' ').Append(word);
    }
}
