using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.player;

namespace ArmoredRun.Game.combat;

/// <summary>
/// The helicopter over the chase: it flies along the road, catches up with the enemy car and then
/// keeps its pace, holds its searchlight on the "pointer" mark, and plays its rotor sound while
/// the chase is on. With no enemy car it hovers where it is.
/// </summary>
public sealed class heliAI : Behaviour
{
    /// <summary>Speed gained every frame while the helicopter is behind its enemy.</summary>
    public const float CatchUpStep = 5;

    private EnemyCar? enemycarAI;
    private float heliSpeed;
    public SceneObject? light;
    private SoundSource? sound;
    private playerControler? playerSControl;
    private SceneObject? enemy;

    public float Speed => heliSpeed;

    protected override void Create()
    {
        playerSControl = World.Find(ObjectNames.Truck)?.Get<playerControler>();
        sound = Object.Get<SoundSource>();
    }

    protected override void Frame()
    {
        enemy = World.FindWithTag(Tags.Enemy);
        Transform.Translate(new Vector3(0, 0, heliSpeed * Time.FrameTime), Space.Self);
        float v = 0;
        if (enemy != null)
        {
            enemycarAI = World.FindWithTag(Tags.Enemy)?.Get<EnemyCar>();
            var pointer = World.FindWithTag(Tags.Pointer);
            if (pointer != null) light?.Transform.LookAt(pointer.Transform.Position);
            // Per frame: behind its enemy the helicopter gains speed every frame.
            v = Transform.Position.Z < enemy.Transform.Position.Z ? heliSpeed + CatchUpStep : enemycarAI?.traficSpeed ?? 0;
        }
        heliSpeed = v;
        Sound();
    }

    private void Sound()
    {
        if (sound == null) return;
        var truck = playerSControl;
        if (truck == null || truck.gameover || truck.gamecompleat || truck.speed == 0 || heliSpeed == 0) sound.Pause();
        else if (!sound.IsPlaying || sound.IsPaused) sound.Play();
    }
}
