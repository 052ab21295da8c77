namespace Engine.Animation;

/// <summary>A named call at a time of a clip, with optional arguments for the handler.</summary>
public readonly record struct AnimationEvent(float Time, string Function, string? Text = null, float Number = 0f);
