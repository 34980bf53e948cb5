using System.Security.Cryptography;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.replay;

/// <summary>
/// Which build of the game's rules this is: the engine's and the game's module version ids,
/// which change with any change to their code (builds are deterministic, so the same source
/// gives the same id). A replay only plays on the build that recorded it.
/// </summary>
public static class BuildIdentity
{
    public static Guid Current { get; } = Of(typeof(World).Module.ModuleVersionId, typeof(BuildIdentity).Module.ModuleVersionId);

    private static Guid Of(Guid engine, Guid game)
    {
        Span<byte> both = stackalloc byte[32];
        engine.TryWriteBytes(both);
        game.TryWriteBytes(both[16..]);
        return new Guid(SHA256.HashData(both)[..16]);
    }
}
