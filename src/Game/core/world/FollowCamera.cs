using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>Keeps its object at the main camera's position (not its rotation): sky things that never come nearer.</summary>
public sealed class FollowCamera : Component, ILateUpdate
{
    public void LateUpdate()
    {
        var cam = Camera.Main;
        if (cam != null) Transform.Position = cam.Transform.Position;
    }
}
