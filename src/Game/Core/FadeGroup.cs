
namespace Wheelhouse.Core;

/// <summary>
/// One opacity for a whole UI subtree: setting <see cref="alpha"/> scales the opacity every graphic below had when
/// the group first faded.
/// </summary>
public sealed class FadeGroup : Behaviour
{
    readonly List<(Graphic graphic, float baseAlpha)> members = new();
    float value = 1f;

    public float alpha
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0f, 1f);
            if (members.Count == 0)
                foreach (var g in GetComponentsInChildren<Graphic>(includeInactive: true)) members.Add((g, g.color.a));
            foreach (var (g, baseAlpha) in members)
                if (!g.IsDestroyed) g.color = g.color.WithAlpha(baseAlpha * this.value);
        }
    }
}
