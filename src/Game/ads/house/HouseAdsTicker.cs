using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.ads.house;

/// <summary>Shows the house banner and native card once they have loaded; lives on the ads' kept canvas.</summary>
internal sealed class HouseAdsTicker : Behaviour
{
    public HouseAdScreen? Screen;

    protected override void Frame() => Screen?.Tick();
}
