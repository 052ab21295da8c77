namespace Engine.Scenes;

/// <summary>
/// How much of a background scene build runs per frame: the most build steps a frame may take. After the first, a
/// step starts only while the frame's build time plus the last step's stays under <see cref="SceneRegistry.FrameBuildBudgetMs"/>.
/// </summary>
public enum BackgroundLoadPriority
{
    Low = 1,
    BelowNormal = 2,
    Normal = 4,
    High = 16,
}
