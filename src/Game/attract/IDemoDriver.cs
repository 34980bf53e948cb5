using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;

namespace ArmoredRun.Game.attract;

/// <summary>
/// Plays the attract mode's demo runs: called once a frame of a demo, before anything reads the
/// input, it holds the player's own actions in <paramref name="input"/> (gas, brake, steering,
/// fire, the steering choice), as a player's keys would. The input it is given keeps what it held
/// the frame before; the player's real input never reaches it.
/// </summary>
public interface IDemoDriver
{
    void Drive(World world, InputState input);
}
