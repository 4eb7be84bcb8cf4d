namespace Hairpin.Engine;

/// <summary>The stage that a touch between two colliders is in.</summary>
internal enum TouchStage
{
    Enter,
    Stay,
    Exit,
}

// Each is sent after a physics step, once for each pair of colliders, to the components on the collider's object and on its
// body's, disabled ones included. A collider that is disabled or destroyed ends its touches without an exit.
public abstract partial class Component
{
    protected virtual void OnCollisionEnter(Collision collision) { }

    protected virtual void OnCollisionStay(Collision collision) { }

    protected virtual void OnCollisionExit(Collision collision) { }

    /// <summary>A trigger and another collider, at least one of them on a body, began to overlap. Both sides are told.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>Without a collision, the touch is a trigger's.</summary>
    internal void Feel(TouchStage stage, Collider other, Collision? collision)
    {
        try
        {
            switch (stage, collision)
            {
                case (TouchStage.Enter, null): OnTriggerEnter(other); break;
                case (TouchStage.Stay, null): OnTriggerStay(other); break;
                case (TouchStage.Exit, null): OnTriggerExit(other); break;
                case (TouchStage.Enter, { } solid): OnCollisionEnter(solid); break;
                case (TouchStage.Stay, { } solid): OnCollisionStay(solid); break;
                case (TouchStage.Exit, { } solid): OnCollisionExit(solid); break;
            }
        }
        catch (Exception fault)
        {
            Report(fault);
        }
    }
}
