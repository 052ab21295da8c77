namespace Engine.Navigation;

/// <summary>The navigation mesh registered for one scene (a per-scene service).</summary>
internal sealed class SceneNavMesh
{
    public NavigationMesh? Mesh;
}
