/*
 * Moves the one reusable impact effect to the contact point, activating it before playing.
 */
using System.Numerics;

namespace Wheelhouse.Vehicles;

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
