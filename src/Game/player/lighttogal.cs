using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.player;

/// <summary>
/// Blue and red lights taking turns: half a second of game time on each, the next wait
/// beginning on the frame after the swap.
/// </summary>
public sealed class lighttogal : Behaviour
{
    public SceneObject? blulight;
    public SceneObject? redight;
    private bool time = true;
    private DelayedStep? blink;

    protected override bool IsReusable => true;

    protected override void Restart(Behaviour template) => time = true;

    protected override void Frame()
    {
        if (!time) return;
        time = false;
        lighttogalfunction(0.5f);
    }

    private void lighttogalfunction(float delytime)
    {
        Log.Write("................... ");
        blink ??= new DelayedStep(delytime, Toggle);
        StartRoutine(blink.Again(delytime));
    }

    private void Toggle()
    {
        time = true;
        if (blulight is { ActiveSelf: true })
        {
            Log.Write("togal ");
            blulight.SetActive(false);
            redight?.SetActive(true);
        }
        else
        {
            Log.Write("togal else ");
            blulight?.SetActive(true);
            redight?.SetActive(false);
        }
    }
}
