using Engine.Core;

namespace Engine.Audio;

/// <summary>The ears of the scene, usually on the camera. Of several enabled listeners the one enabled last is heard.</summary>
public sealed class AudioListener : Component
{
    private AudioSystem Audio => Scene.Runtime.GetSystem<AudioSystem>();

    protected internal override void OnEnabled() => Audio.AddListener(this);

    protected internal override void OnDisabled() => Audio.RemoveListener(this);
}
