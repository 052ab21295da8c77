using Engine.Core;

/// <summary>Marks a button of the online service; it has no behaviour of its own.</summary>
public sealed class SocialButton : Component;
