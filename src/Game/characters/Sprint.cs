using Engine.Core;

namespace Ostrel;

/// <summary>The stamina bar: its group, its slider (whose maximum is the stored stamina) and whether running is allowed.</summary>
public sealed class Sprint
{
    public GameObject? canvasSp;
    public float value = 1f;
    public float maxValue = 1f;
    public float alpha = 1f;

    /// <summary>Running allowed.</summary>
    public bool canSp = true;
}
