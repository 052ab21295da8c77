namespace Engine.Physics;

/// <summary>
/// Solid contacts, per pair of colliders: enter, stay on every fixed step, exit. The <see cref="Collision"/> passed
/// is reused: read it during the call, do not keep it.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision) { }
    void OnCollisionStay(Collision collision) { }
    void OnCollisionExit(Collision collision) { }
}
