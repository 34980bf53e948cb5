using ArmoredRun.Engine.Core;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.ui;

namespace ArmoredRun.Game.scenes;

/// <summary>The run's figures on the gameplay manager, and the result panels' words for them.</summary>
internal static class GamePlayResults
{
    public static RunFigures Build(Gamemanager manager, SceneObject choice)
    {
        var figures = manager.Object.Add<RunFigures>();
        figures.manager = manager;
        figures.choice = choice;
        if (manager.Panal_levelfaild?.Get<FailedPanelReason>() is { } reason) reason.figures = figures;
        return figures;
    }
}
