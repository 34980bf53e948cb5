/*
 * Compares the players' README with the default controls. Keys builds one case per action from the
 * table, and the theory searches the text that Readme finds for a line pairing those keys with
 * what they do.
 */
using System.Text.RegularExpressions;
using ArmoredRun.Game.controls;

namespace ArmoredRun.Tests.Game;

/// <summary>
/// The players' README.txt that every release archive carries (packaging/README.txt) names the keys the
/// controls table binds by default, written as the game's own hint line writes them, so a binding changed
/// in the table and not in the README fails here.
/// </summary>
public class PlayersReadmeTests
{
    public static TheoryData<string, string> Keys()
    {
        var table = ControlsTable.Defaults();
        return new TheoryData<string, string>
        {
            { table.KeyList(GameActions.Gas), "gas" },
            { table.KeyList(GameActions.Brake), "brake" },
            { table.KeyPairs(GameActions.SteerLeft, GameActions.SteerRight), "steer" },
            { table.KeyList(GameActions.Fire), "fire" },
            { table.KeyList(GameActions.Pause), "pause" },
            { table.KeyList(GameActions.Camera), "chase camera / cockpit view" },
            { table.KeyList(GameActions.ChooseTilt), "tilt steering" },
            { table.KeyList(GameActions.ChooseButtons), "button steering" },
            { table.KeyList(GameActions.Restart), "restart the level (on a panel)" },
            { table.KeyList(GameActions.Confirm), "press the highlighted button" },
            { table.KeyList(GameActions.WayBack), "back" },
            { table.KeyList(GameActions.Buy), "buy the truck on show (garage)" },
            { table.KeyList(GameActions.Settings), "settings (main menu, pause panel)" },
            { table.KeyList(GameActions.Fullscreen), "fullscreen" },
        };
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void The_players_readme_names_the_default_keys_of(string keys, string what)
    {
        // An empty key list has to fail here, because the pattern below would then match any line
        // ending in a space and the action's text.
        Assert.False(string.IsNullOrEmpty(keys), what + " has no key in the table");
        // The line must end with the action's text: with a key W, "W   gas" matches and "W   gas
        // pedal" does not. In multiline mode $ stops only before a line feed or at the end, so \r?
        // admits Windows line ends. Escape keeps the brackets in some texts literal.
        Assert.Matches(new Regex("(^|\\s)" + Regex.Escape(keys) + " +" + Regex.Escape(what) + "\\r?$", RegexOptions.Multiline), Readme());
    }

    private static string Readme()
    {
        // Climbs from the test binaries' folder to the root and takes the first match, so the
        // tests must run from somewhere below the folder that holds packaging.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string path = Path.Combine(folder.FullName, "packaging", "README.txt");
            if (File.Exists(path)) return File.ReadAllText(path);
        }
        throw new FileNotFoundException("packaging/README.txt above " + AppContext.BaseDirectory);
    }
}
