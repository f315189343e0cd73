/*
 * Plays the impact particles at the hit point, moving the effect there before it is activated.
 */
using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse;

public partial class NewCarController
{
    public ParticleSystem? vfx;

    partial void PlayImpact(Vector3 point)
    {
        if (vfx == null) return;
        vfx.transform.position = point;
        vfx.sceneObject.SetActive(true);
        vfx.Play();
    }
}
