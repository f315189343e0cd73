using System.Numerics;

namespace Wheelhouse.Content.Showcase;

/// <summary>Turns its object about the world's up axis.</summary>
sealed class Spin : Behaviour
{
    public float degreesPerSecond = 90f;

    protected override void Update() => transform.Rotate(new Vector3(0f, degreesPerSecond * Time.deltaTime, 0f), worldSpace: true);
}

/// <summary>Plays its particle system again every <see cref="interval"/> seconds (a burst effect on a loop).</summary>
sealed class Replay : Behaviour
{
    public float interval = 1.5f;
    float since;

    protected override void Update()
    {
        since += Time.deltaTime;
        if (since < interval) return;
        since = 0f;
        GetComponent<ParticleSystem>()?.Play();
    }
}

/// <summary>Slides a line's texture along it.</summary>
sealed class ScrollLine : Behaviour
{
    public Vector2 speed = new(-1.5f, 0f);

    protected override void Update()
    {
        if (GetComponent<LineRenderer>() is { } line) line.material.mainTextureOffset += speed * Time.deltaTime;
    }
}
