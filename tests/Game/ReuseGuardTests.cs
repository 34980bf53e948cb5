using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Game;

namespace ArmoredRun.Tests.Game;

/// <summary>
/// Every template whose clones the gameplay scene reuses: a copy that has been through a life in
/// the scene and comes back must start exactly as a fresh clone does, or a field its Restart
/// forgot carries the last car's hits, fires or flags into the next one.
/// </summary>
public class ReuseGuardTests
{
    /// <summary>The first level with mines, and bombs and rocket pickups on the road, so every kind of template is built.</summary>
    private const int Level = 3;

    /// <summary>The truck's speed, held by the test: what a wreck rolls on from, a bullet flies over and traffic keeps to.</summary>
    private const float TruckSpeed = 60;

    private const int TouchEvery = 3;
    private static readonly string[] TouchTags = [Tags.Bullet, Tags.Rocket, Tags.Bullet, Tags.Player];

    /// <summary>
    /// A copy's life, stretch by stretch: how far ahead of the truck it is carried, for how many
    /// frames, and whether stand-ins touch it there. First clear ahead, taking hits; then just
    /// passed by the truck, which sends coins and mines off the road; then far ahead, where an
    /// enemy car drops into slow mode and a civilian car leaves the road.
    /// </summary>
    private static readonly (float Ahead, int Frames, bool Touched)[] Life = [(60, 60, true), (-70, 20, false), (450, 20, false)];

    private static readonly CopyExemptions Exempt = new(
        Fields: new HashSet<string>
        {
            // Every copy's collider gets a new id, which keys its contact pairs, so a reused one
            // inherits none of the last life's pairs.
            "BoxCollider.Id",
            // Listeners count a source's plays by this number changing; it only ever goes up, so
            // one that saw the last life's plays still sees the next.
            "SoundSource.<PlayGeneration>k__BackingField",
        },
        BeforeCreation: new HashSet<string>
        {
            // The piece list is kept so a reused effect allocates nothing; the creation step fills
            // every entry before the effect moves (a mine's blast fire waits switched off until then).
            "EffectLifetime.pieces",
        },
        // A kept routine is made once and kept across lives on purpose, so a reused copy starts it
        // without allocating (a fresh clone makes its own on first use); every start runs it from
        // its beginning, so what it holds between runs never reaches the next life.
        Types: new HashSet<Type> { typeof(DelayedStep) });

    public static TheoryData<int, string> Templates()
    {
        using var game = Game();
        var data = new TheoryData<int, string>();
        var templates = game.World.ReusedTemplates;
        for (int i = 0; i < templates.Count; i++) data.Add(i, templates[i].Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_copy_back_from_a_life_in_the_scene_starts_again_like_a_fresh_clone(int index, string name)
    {
        using var game = Game();
        var world = game.World;
        var template = world.ReusedTemplates[index];
        Assert.Equal(name, template.Name);
        var at = Ahead(game, Life[0].Ahead);

        var used = world.Clone(template, at);
        Wear(game, used);
        world.Destroy(used);
        game.Frames(1);
        Assert.True(used.IsDestroyed);

        var again = world.Clone(template, at);
        Assert.Same(used, again);
        var fresh = FreshClone(world, template, at);
        world.Create("take out of play").Add<TakeOutOfPlay>().copies = [fresh, again];
        game.Frames(1);

        var differences = new CopyComparison(fresh, again, Exempt).Differences;
        Assert.True(differences.Count == 0, name + " reused differs from a fresh clone:\n" + string.Join("\n", differences));
    }

    /// <summary>
    /// The real gameplay scene with the truck held still at <see cref="TruckSpeed"/>, its
    /// controller switched off, so nothing spawns on its own and the copies under test are alone.
    /// </summary>
    private static GameplayHost Game()
    {
        var game = new GameplayHost(level: Level, unlocked: Level);
        game.Truck.Enabled = false;
        game.Truck.speed = TruckSpeed;
        return game;
    }

    private static Vector3 Ahead(GameplayHost game, float z) => new(0, 0, game.Truck.Transform.Position.Z + z);

    /// <summary>
    /// The copy's life in the scene, stretch by stretch: it drives, flies, spins or burns, and
    /// where touched a stand-in bullet, rocket or truck meets each of its colliders every few
    /// frames, so it counts hits, catches fire, blows up, is collected or goes off.
    /// </summary>
    private static void Wear(GameplayHost game, SceneObject copy)
    {
        var colliders = new List<BoxCollider>();
        var standIns = new List<SceneObject>();
        int touches = 0;
        foreach (var (ahead, frames, touched) in Life)
        {
            if (copy.IsDestroyRequested || copy.IsDestroyed) return;
            copy.Transform.Position = Ahead(game, ahead);
            for (int frame = 0; frame < frames && !copy.IsDestroyed; frame++)
            {
                if (touched && frame % TouchEvery == TouchEvery - 1)
                {
                    colliders.Clear();
                    Colliders(copy, colliders);
                    string tag = TouchTags[touches++ % TouchTags.Length];
                    foreach (var box in colliders) standIns.Add(StandIn(game.World, box, tag));
                }
                game.Frames(1);
                foreach (var standIn in standIns) game.World.Destroy(standIn);
                standIns.Clear();
            }
        }
    }

    private static void Colliders(SceneObject o, List<BoxCollider> found)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyRequested) return;
        foreach (var part in o.Components)
            if (part is BoxCollider { Enabled: true } box) found.Add(box);
        foreach (var child in o.Children) Colliders(child, found);
    }

    /// <summary>A small body with the tag in the middle of the collider, touching it in the next physics step.</summary>
    private static SceneObject StandIn(World world, BoxCollider box, string tag)
    {
        box.WorldBounds(out var min, out var max);
        var o = world.Create("stand-in " + tag);
        o.Tag = tag;
        o.Transform.Position = (min + max) / 2;
        o.Add<Body>().UseGravity = false;
        o.Add<BoxCollider>().Size = new Vector3(0.3f);
        return o;
    }

    /// <summary>A clone copied anew from the template: with no pool for the moment, nothing kept is handed out.</summary>
    private static SceneObject FreshClone(World world, SceneObject template, Vector3 at)
    {
        var pool = template.Pool;
        template.Pool = null;
        var fresh = world.Clone(template, at);
        template.Pool = pool;
        return fresh;
    }

    /// <summary>
    /// Made after the two copies, so its creation step runs right after theirs in the same frame:
    /// it takes both out of play before the physics step, so neither meets the other and what they
    /// hold is what their creation steps left.
    /// </summary>
    private sealed class TakeOutOfPlay : Behaviour
    {
        public SceneObject[] copies = [];

        protected internal override void Create()
        {
            foreach (var copy in copies) copy.SetActive(false);
        }
    }
}
