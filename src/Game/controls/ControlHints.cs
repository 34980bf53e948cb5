using ArmoredRun.Engine.Input;

namespace ArmoredRun.Game.controls;

/// <summary>The hint lines that name several actions' keys, written from the controls table.</summary>
public static class ControlHints
{
    /// <summary>The driving panel's line: "Steer A/D or ←/→ · Gas W/↑ · … · Pause P/Esc · View C".</summary>
    public static string Driving(ControlsTable table)
    {
        var line = new System.Text.StringBuilder();
        Part(line, table.Entry(GameActions.SteerLeft).Hint, table.KeyPairs(GameActions.SteerLeft, GameActions.SteerRight));
        Part(line, table.Entry(GameActions.Gas).Hint, table.KeyList(GameActions.Gas));
        Part(line, table.Entry(GameActions.Brake).Hint, table.KeyList(GameActions.Brake));
        Part(line, table.Entry(GameActions.Fire).Hint, table.KeyList(GameActions.Fire));
        // The back key pauses a run too (and resumes it).
        Part(line, table.Entry(GameActions.Pause).Hint, Either(table.KeyList(GameActions.Pause), "/", table.KeyList(GameActions.Back)));
        Part(line, table.Entry(GameActions.Camera).Hint, table.KeyList(GameActions.Camera));
        return line.ToString();
    }

    /// <summary>Under the steering choice's cards: "Press 1 or 2, or click a card" (with a pad: "Choose a card with A").</summary>
    public static string SteeringChoice(ControlsTable table)
    {
        // The pad works the cards through the focus: its confirm button presses the one picked out.
        if (table.ShownDevice == InputDevice.Pad && table.Badge(GameActions.Confirm) is { Length: > 0 } press)
            return "Choose a card with " + press;
        string keys = Either(table.Badge(GameActions.ChooseTilt), " or ", table.Badge(GameActions.ChooseButtons));
        return keys.Length > 0 ? "Press " + keys + ", or click a card" : "Click a card";
    }

    /// <summary>The level map's footer: "← → choose a level · drag or turn the wheel to scroll".</summary>
    public static string MapScroll(ControlsTable table)
    {
        string keys = Either(table.Badge(GameActions.MenuLeft), " ", table.Badge(GameActions.MenuRight));
        return keys.Length > 0
            ? keys + " choose a level · drag or turn the wheel to scroll"
            : "Drag or turn the mouse wheel to see every level";
    }

    private static void Part(System.Text.StringBuilder line, string word, string keys)
    {
        if (keys.Length == 0) return;
        if (line.Length > 0) line.Append(" · ");
        line.Append(word).Append(' ').Append(keys);
    }

    /// <summary>Both texts with the separator between them, or whichever is not empty.</summary>
    private static string Either(string a, string separator, string b) =>
        a.Length == 0 ? b : b.Length == 0 ? a : a + separator + b;
}
