using ArmoredRun.Engine.Core;

namespace ArmoredRun.Engine.Input;

/// <summary>
/// Something other than the devices that presses the actions of a frame (a computer player), given
/// its turn at the very start of each frame the scene runs, after the devices were read and before
/// the frame's input is watched (<see cref="IFrameTap"/>), so what it presses is recorded like a
/// player's keys.
/// </summary>
public interface IInputFeed
{
    void Fill(World world);
}
