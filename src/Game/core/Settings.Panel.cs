namespace Ostrel;

/// <summary>Values of the settings panel's controls.</summary>
public sealed partial class Settings
{
    public float SensValue { get; set; }
    public float MusicValue { get; set; }
    public float SFXValue { get; set; }
    public float VehTrafValue { get; set; }
    public float HumTrafValue { get; set; }
    public float RendValue { get; set; }
    public int GraphValue { get; set; }
}
