using Engine.Core;

/// <summary>Marks the achievements screen's object; it has no behaviour of its own.</summary>
public sealed class SocialAchievements : Component;
