namespace Engine.Scenes;

/// <summary>
/// How much of a background scene build runs per frame: the most build steps a frame may take, each started only
/// while the frame's build time stays under <see cref="SceneRegistry.FrameBuildBudgetMs"/> (the first step always runs).
/// </summary>
public enum BackgroundLoadPriority
{
    Low = 1,
    BelowNormal = 2,
    Normal = 4,
    High = 16,
}
