namespace Engine.Physics;

/// <summary>Whether a query reports trigger colliders.</summary>
public enum TriggerRule { Hit, Ignore }
