namespace Engine.Rendering;

/// <summary>An object the render world keeps in one of its lists, knowing its own place there (-1 when out).</summary>
internal interface IRenderWorldMember
{
    int WorldIndex { get; set; }
}
