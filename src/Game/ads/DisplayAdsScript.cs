/*
 * Holds no state: each GUI pass lays the buttons out afresh from the screen size, and a press
 * writes 1 straight to the progress store without calling the ads manager.
 */
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Game.ads;

/// <summary>The ad test panel: five buttons that each only mark their key in the store.</summary>
public sealed class DisplayAdsScript : Behaviour
{
    protected override void OnGui(GuiPass gui)
    {
        float w = gui.ScreenWidth, h = gui.ScreenHeight;
        float bw = 0.2f * w, bh = 0.2f * h;
        if (gui.Button(new RectF(0, 0, bw, bh), "Load")) Store.Write(ProgressKeys.AdTestLoad, 1);
        if (gui.Button(new RectF(0.5f * w, 0, bw, bh), "Pause")) Store.Write(ProgressKeys.AdTestPause, 1);
        if (gui.Button(new RectF(0, 0.4f * h, bw, bh), "Game Over")) Store.Write(ProgressKeys.AdTestGameOver, 1);
        if (gui.Button(new RectF(0.5f * w, 0.4f * h, bw, bh), "Level Clear")) Store.Write(ProgressKeys.AdTestLevelClear, 1);
        // The last row fits exactly, as 0.8 plus the button's 0.2 makes the full height: on a
        // 500-high screen it spans 400 to 500.
        if (gui.Button(new RectF(0, 0.8f * h, bw, bh), "Reward Video")) Store.Write(ProgressKeys.AdTestRewardVideo, 1);
    }
}
