using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Game.ui;

/// <summary>One page of the settings screen: its tab, the element holding its rows, and the rows in order.</summary>
public sealed class SettingsPage
{
    public SettingsPage(UiButton tab, SceneObject list, SettingsRow[] rows)
    {
        Tab = tab;
        List = list;
        Rows = rows;
    }

    public UiButton Tab { get; }
    public SceneObject List { get; }
    public SettingsRow[] Rows { get; }
}
