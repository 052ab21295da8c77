namespace Engine.Physics;

/// <summary>
/// Trigger overlaps, per pair of colliders: enter once, stay on every fixed step after that, exit once. Called on the
/// enabled components of each collider's object and of the object carrying its rigid body.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }
    void OnTriggerStay(Collider other) { }
    void OnTriggerExit(Collider other) { }
}
