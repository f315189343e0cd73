using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Wheelhouse.Engine.Simulation;

/// <summary>
/// Gives Jitter's own sets and lists their room ahead: each body's contacts, joints and the moving bodies it touches,
/// which Jitter otherwise makes at the body's first touch; the bodies of each island, which grow when islands merge;
/// the world's lists for sleeping islands, the solver's sort and its island lookup, which grow the first time
/// that many of them are used in one step; and the broad phase's list of free tree nodes, which grows as shapes leave. The library keeps these as fields of its own without a way to size them,
/// so they are reached by name (a renamed field fails every physics test at once). Their order of iteration does
/// not depend on their room, so the simulation moves exactly as it would without it.
/// </summary>
internal static class JitterRoom
{
    /// <summary>Touching pairs a moving body has room for; a static body has room for half as many.</summary>
    public const int BodyContacts = 16;
    const int BodyJoints = 4;
    const int IslandBodies = 16;
    /// <summary>Islands falling asleep in one step, bodies awake at once and constraints solved: more than any level has.</summary>
    const int WorldRoom = 1024;
    const int SpareIslands = 64, SpareContacts = 256, ContactsPerShard = 64;
    const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic;

    public static void GiveBody(RigidBody body, bool moving)
    {
        Contacts(body).EnsureCapacity(moving ? BodyContacts : BodyContacts / 2);
        if (!moving) return;
        Constraints(body).EnsureCapacity(BodyJoints);
        var touching = Connections(body);
        if (touching.Capacity < BodyContacts) touching.Capacity = BodyContacts;
        IslandMembers(body.Island).EnsureCapacity(IslandBodies);
    }

    /// <summary>
    /// Room in the world's own lists, and spare islands and contact records with room of their own, which the
    /// world takes when bodies part or first touch (called with the world and again as each scene loads, as the
    /// scene's bodies take what it had spare).
    /// </summary>
    public static void GiveWorld(World world)
    {
        var islands = IslandPool(world);
        while (islands.Count < SpareIslands) islands.Push(new Island());
        var arbiters = ArbiterPool(world);
        while (arbiters.Count < SpareContacts) arbiters.Push(new Arbiter());
        var shards = typeof(World).GetField("arbiters", Private)?.GetValue(world) is { } table
            ? table.GetType().GetField("dictionaries", Private)?.GetValue(table) as Array : null;
        foreach (var shard in shards ?? throw new MissingFieldException(nameof(World), "arbiters"))
            shard.GetType().GetMethod(nameof(Dictionary<int, int>.EnsureCapacity))!.Invoke(shard, [ContactsPerShard]);
        SleepingIslands(world).EnsureCapacity(WorldRoom);
        FreeTreeNodes(world.DynamicTree).EnsureCapacity(WorldRoom);
        IslandLookup(world).EnsureCapacity(WorldRoom);
        // Lists of the world's own private entries, reached once per world.
        Grow(world, "sortedContacts", WorldRoom);
        Grow(world, "sortedConstraints", WorldRoom / 8);
        Grow(world, "sortedSmallConstraints", WorldRoom / 8);
        Grow(world, "islandRanges", WorldRoom);
        foreach (var island in IslandPool(world)) IslandMembers(island).EnsureCapacity(IslandBodies);
    }

    static void Grow(World world, string field, int room)
    {
        var list = typeof(World).GetField(field, Private)?.GetValue(world)
                   ?? throw new MissingFieldException(nameof(World), field);
        var capacity = list.GetType().GetProperty(nameof(List<int>.Capacity))!;
        if ((int)capacity.GetValue(list)! < room) capacity.SetValue(list, room);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    static extern ref HashSet<Arbiter> Contacts(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConstraints")]
    static extern ref HashSet<Constraint> Constraints(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    static extern ref List<RigidBody> Connections(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    static extern ref HashSet<RigidBody> IslandMembers(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "inactivateIslands")]
    static extern ref Stack<(Island, bool)> SleepingIslands(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "freeNodes")]
    static extern ref Stack<int> FreeTreeNodes(DynamicTree tree);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "handleToIsland")]
    static extern ref Dictionary<int, int> IslandLookup(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "arbiterPool")]
    static extern ref Stack<Arbiter> ArbiterPool(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    static extern ref Stack<Island> IslandPool(World world);
}
