/*
 * Names the integers that scene loads take; City is 2 although Loading, 3, leads into it.
 */
namespace Ostrel.Content;

/// <summary>Scenes by build index.</summary>
public static class SceneIndex
{
    public const int Logo = 0;
    public const int MainMenu = 1;
    public const int City = 2;
    public const int Loading = 3;
}
