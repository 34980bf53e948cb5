using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;

namespace ArmoredRun.Game.world;

/// <summary>Trails the truck and removes every road piece it meets.</summary>
public sealed class destoryroad : Behaviour
{
    protected override void OnTriggerEntry(in Contact contact)
    {
        if (contact.OtherTag == Tags.Road) World.Destroy(contact.Other);
    }
}
