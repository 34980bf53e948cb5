using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.player;

/// <summary>
/// What the mini-map shows, set after every frame step once everything has moved: the road under
/// the map's stretch (<see cref="behind"/> to <see cref="ahead"/> of the truck) with its lane dashes
/// running past, and a symbol over the truck and over each car, mine, coin and rocket pickup on
/// that stretch, and over the enemy car, held at the top edge with a chevron while it is further
/// ahead. Symbols come from pools made with the scene, so a busy road allocates nothing; what a
/// pool has no room for goes unmarked.
/// </summary>
public sealed class MiniMap : Behaviour
{
    public SceneObject? truck;

    /// <summary>The road band with its edges, centred on the map's stretch.</summary>
    public SceneObject? road;

    /// <summary>Lane dashes, in pairs (left divider, right divider), <see cref="dashSpacing"/> apart along the road.</summary>
    public SceneObject?[] dashes = [];

    public float dashSpacing = 12;
    public float dashHeight;
    public float laneDivider = 2.25f;

    public SceneObject? truckSymbol;
    public SceneObject? enemySymbol;

    /// <summary>Shown with the enemy's symbol while it is held at the top edge.</summary>
    public SceneObject? beyond;

    public SceneObject?[] cars = [];
    public SceneObject?[] mines = [];
    public SceneObject?[] coins = [];
    public SceneObject?[] pickups = [];

    /// <summary>Heights of the symbols by kind (see <c>MapSymbols.Height</c>).</summary>
    public float truckHeight, enemyHeight, carHeight, thingHeight;

    public float behind = 20, ahead = 200;

    /// <summary>How far below the top edge the enemy's symbol is held, so all of it shows.</summary>
    public float topMargin = 8;

    private readonly List<SceneObject> found = new(32);

    protected override void AfterFrame()
    {
        if (truck == null) return;
        var t = truck.Transform.Position;
        float bottom = t.Z - behind, top = t.Z + ahead;
        Put(truckSymbol, t.X, truckHeight, t.Z);
        if (road != null) road.Transform.Position = new Vector3(0, 0, (bottom + top) / 2);
        Dashes(bottom, top);
        Mark(Tags.Traffic, cars, carHeight, bottom, top);
        Mark(Tags.Bomb, mines, thingHeight, bottom, top);
        Mark(Tags.Coins, coins, thingHeight, bottom, top);
        Mark(Tags.RocketPickup, pickups, thingHeight, bottom, top);
        Enemy(bottom, top);
    }

    /// <summary>Dashes on whole multiples of the spacing, so they stay put on the road while the map moves on.</summary>
    private void Dashes(float bottom, float top)
    {
        float first = MathF.Ceiling(bottom / dashSpacing) * dashSpacing;
        for (int i = 0; i < dashes.Length; i++)
        {
            float z = first + i / 2 * dashSpacing;
            if (z > top) Hide(dashes[i]);
            else Put(dashes[i], i % 2 == 0 ? -laneDivider : laneDivider, dashHeight, z);
        }
    }

    private void Mark(string tag, SceneObject?[] pool, float height, float bottom, float top)
    {
        World.FindAllWithTag(tag, found);
        int used = 0;
        for (int i = 0; i < found.Count && used < pool.Length; i++)
        {
            var p = found[i].Transform.Position;
            if (p.Z < bottom || p.Z > top) continue;
            Put(pool[used++], p.X, height, p.Z);
        }
        for (int i = used; i < pool.Length; i++) Hide(pool[i]);
    }

    private void Enemy(float bottom, float top)
    {
        var enemy = World.FindWithTag(Tags.Enemy);
        if (enemy == null || enemy.Transform.Position.Z < bottom)
        {
            Hide(enemySymbol);
            Hide(beyond);
            return;
        }
        var e = enemy.Transform.Position;
        bool far = e.Z > top - topMargin;
        Put(enemySymbol, e.X, enemyHeight, far ? top - topMargin : e.Z);
        if (far) beyond?.SetActive(true);
        else Hide(beyond);
    }

    private static void Put(SceneObject? symbol, float x, float y, float z)
    {
        if (symbol == null) return;
        symbol.Transform.Position = new Vector3(x, y, z);
        if (!symbol.ActiveSelf) symbol.SetActive(true);
    }

    private static void Hide(SceneObject? symbol)
    {
        if (symbol is { ActiveSelf: true }) symbol.SetActive(false);
    }
}
