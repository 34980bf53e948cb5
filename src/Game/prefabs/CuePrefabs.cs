using ArmoredRun.Engine.Core;
using ArmoredRun.Game.content;
using ArmoredRun.Game.ui;

namespace ArmoredRun.Game.prefabs;

/// <summary>Gives a road object its shape cue: the sign of <see cref="CueMarks"/>, shown by a cue switch that keeps it upright.</summary>
public static class CuePrefabs
{
    /// <summary>Builds the sign under <paramref name="under"/> (the owner itself when null) and the switch on <paramref name="owner"/>.</summary>
    public static ShapeCueSwitch Mark(SceneObject owner, CueMarks.Kind kind, SceneObject? under = null)
    {
        var cue = owner.Add<ShapeCueSwitch>();
        cue.withCues = [CueMarks.Build(under ?? owner, kind)];
        cue.upright = true;
        return cue;
    }
}
