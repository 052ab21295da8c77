using Engine.Core;

namespace Ostrel;

/// <summary>
/// Keeps objects under this object while they follow the bones they were attached to: each detached object leaves an
/// empty proxy at its old place and takes the proxy's world pose every frame after animation.
/// </summary>
public sealed class ChangeParent : Component, ILateUpdate
{
    /// <summary>An object and the proxy it follows.</summary>
    public sealed class TransformObject
    {
        public GameObject? obj;
        public GameObject? copyObj;
    }

    private Transform? newParent;

    /// <summary>Objects to detach when the component starts (scene data).</summary>
    public List<TransformObject> objects = new();

    private readonly List<TransformObject> mObjects = new();

    protected override void OnCreated() => newParent = Transform;

    protected override void OnStarted()
    {
        foreach (var record in objects)
            if (record.obj != null) record.copyObj = Detach(record.obj, " Here");
        foreach (var record in objects)
            if (record.obj != null) mObjects.Add(record);
    }

    /// <summary>Detaches one object now.</summary>
    public void AddObject(GameObject go) => mObjects.Add(new TransformObject { obj = go, copyObj = Detach(go, " Copy") });

    private GameObject Detach(GameObject go, string suffix)
    {
        var t = go.Transform;
        var proxy = new GameObject(Scene, go.Name + suffix, t.Parent);
        proxy.Transform.SetPositionAndRotation(t.Position, t.Rotation);
        t.SetParent(newParent ??= Transform, keepWorldPose: true);
        return proxy;
    }

    public void LateUpdate()
    {
        for (var i = 0; i < mObjects.Count; i++)
        {
            var record = mObjects[i];
            if (record.obj == null || record.copyObj == null) continue;
            var proxy = record.copyObj.Transform;
            record.obj.Transform.SetPositionAndRotation(proxy.Position, proxy.Rotation);
        }
    }
}
