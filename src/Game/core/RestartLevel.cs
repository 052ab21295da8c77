using Engine.Core;

namespace Ostrel;

/// <summary>Restarts the game at the logo scene.</summary>
public sealed class RestartLevel : Component
{
    public void Restart()
    {
        Time.Scale = 1f;
        Scene.Runtime.Scenes.Load(0);
    }
}
