namespace Engine.Core;

/// <summary>Something that must hear of every change to one transform's world pose.</summary>
internal interface ITransformListener
{
    void TransformChanged();
}
