namespace Wheelhouse.Engine;

/// <summary>A collision shape on a scene object. Triggers report enter and exit and never push anything.</summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger;
}
