namespace Engine.Core;

/// <summary>Every frame, after the fixed steps.</summary>
public interface IUpdate { void Update(); }

/// <summary>Every fixed step (0.02 s of game time), before the physics step.</summary>
public interface IFixedUpdate { void FixedUpdate(); }

/// <summary>Every frame, after animation.</summary>
public interface ILateUpdate { void LateUpdate(); }

/// <summary>Every frame, right after animators have posed their skeletons.</summary>
public interface IAfterAnimation { void AfterAnimation(); }
