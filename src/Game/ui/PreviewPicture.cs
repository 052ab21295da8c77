using Engine.Core;

namespace Ostrel;

/// <summary>The shop's preview picture: its stage (models, lights, camera) runs only while the picture shows.</summary>
public sealed class PreviewPicture : Component
{
    public GameObject? stage;

    protected override void OnEnabled() => stage?.SetActive(true);

    protected override void OnDisabled() => stage?.SetActive(false);
}
