using Engine.Core;

namespace Engine.Rendering;

/// <summary>The render worlds of a runtime's loaded scenes, in load order, each with its scene. A foreach over it allocates nothing.</summary>
public readonly struct LoadedRenderWorlds
{
    private readonly IReadOnlyList<Scene> _scenes;

    public LoadedRenderWorlds(Runtime runtime) => _scenes = runtime.LoadedScenes;

    public Enumerator GetEnumerator() => new(_scenes);

    public struct Enumerator
    {
        private readonly IReadOnlyList<Scene> _scenes;
        private int _index;

        internal Enumerator(IReadOnlyList<Scene> scenes)
        {
            _scenes = scenes;
            _index = -1;
            Current = default;
        }

        public (Scene Scene, RenderWorld World) Current { get; private set; }

        public bool MoveNext()
        {
            while (++_index < _scenes.Count)
            {
                var scene = _scenes[_index];
                if (!scene.TryGetService<RenderWorld>(out var world)) continue;
                Current = (scene, world);
                return true;
            }
            return false;
        }
    }
}
