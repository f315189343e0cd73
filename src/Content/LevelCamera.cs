using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse.Pieces;

/// <summary>The camera of the game scene: it follows the stage vehicle from above and behind.</summary>
static class LevelCamera
{
    public static CameraNew Build()
    {
        var o = new SceneObject("Main Camera") { tag = "MainCamera" };
        return o.AddComponent<CameraNew>(c =>
        {
            c.currentRotation = EulerMath.FromEuler(42f, 0f, 0f);
            c.smothcam = 1f;
        });
    }
}
