using Engine.Core;

namespace Ostrel;

/// <summary>Spawns people and vehicles from the pools around the hero, below the caps.</summary>
public sealed partial class CreateAI : Component
{
    /// <summary>Spawn switches, set together by <see cref="CreateObjects"/>.</summary>
    public bool createVehicles = true;
    public bool createHumans = true;
    public bool createPolice;
    public bool createPoliceVeh;

    /// <summary>False stops all new spawning; true resumes it.</summary>
    public void CreateObjects(bool value) => createVehicles = createHumans = createPolice = createPoliceVeh = value;
}
