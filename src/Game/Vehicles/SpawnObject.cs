using System.Numerics;

namespace Wheelhouse.Vehicles;

/// <summary>Drops a randomly chosen piece at this spot every <see cref="interval"/> seconds while spawning is on.</summary>
public sealed class SpawnObject : Behaviour
{
    public Prefab[] spawnObjects = [];
    public bool spawn;
    public float interval = 1f;
    public float timeDelta;

    protected override void Update()
    {
        if (!spawn) return;
        timeDelta += Time.deltaTime;
        if (timeDelta <= interval) return;
        timeDelta = 0f;
        if (spawnObjects.Length == 0) return;
        spawnObjects[Rand.Range(0, spawnObjects.Length)].Instantiate(transform.position, Quaternion.Identity);
    }
}
