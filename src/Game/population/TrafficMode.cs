namespace Ostrel;

/// <summary>The light state of a junction approach.</summary>
public enum TrafficMode
{
    Go = 1,
    Wait = 2,
    Stop = 3,
}
