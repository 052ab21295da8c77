namespace Ostrel;

/// <summary>The boat hull's animation: rocking at rest, bow rising, planing, bow falling.</summary>
public enum BoatState { Idle = 0, Up = 1, Run = 2, Down = 3, Stop = 4 }
