using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.player;

/// <summary>A placeholder for a smoothed truck turn that was never written: it does nothing.</summary>
public sealed class playersmootroutation : Behaviour
{
}
