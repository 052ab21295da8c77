using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Ostrel;

/// <summary>The parking box of the taxi and cargo jobs: tells the controller when every one of its boxes holds the hero's car.</summary>
public sealed class StopPlace : Component
{
    /// <summary>Minimap icon kind of the box.</summary>
    public const int MapIcon = 3;

    public readonly List<BoxCollider> boxCollider = new();
    public Transform? playerCar;

    private MissionController? missionController;
    private readonly List<TriggerPlace> places = new();

    protected override void OnCreated()
    {
        foreach (var box in GameObject.GetComponentsInChildren<BoxCollider>(includeInactive: true))
            if (box.GameObject != GameObject) boxCollider.Add(box);
        foreach (var place in GameObject.GetComponentsInChildren<TriggerPlace>(includeInactive: true)) places.Add(place);
    }

    protected override void OnEnabled()
    {
        foreach (var place in places) place.Clear();
        playerCar = World.FindWithTag(Tags.Hero)?.Transform.Root;
        Minimap.inst?.AddObject(Transform, MapIcon);
    }

    protected override void OnDisabled() => Minimap.inst?.RemoveObject(Transform);

    /// <summary>Re-evaluates the box after one of its triggers changed; the controller is looked up on first use, as it is built after the box.</summary>
    public void Triggered(bool triggered)
    {
        missionController ??= Scene.FindObjectOfType<MissionController>();
        var all = places.Count > 0;
        foreach (var place in places)
            if (!place.triggered) all = false;
        if (all) missionController?.PlayerCarInPlace(playerCar);
        else missionController?.PlayerOutOfPlace();
    }

    /// <summary>The car lies on the place's left side.</summary>
    public bool InSameDirection() =>
        playerCar != null && Vector3.Dot(Transform.Right, playerCar.Position - Transform.Position) < 0f;
}
