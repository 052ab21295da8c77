using Engine.Core;
using Engine.UI;

namespace Ostrel;

/// <summary>What the vehicle HUD shows for a vehicle's gearbox and engine, and the helicopter's height.</summary>
public static class TachometerReadout
{
    public static readonly Color GearForward = Color.Green;
    public static readonly Color GearReverse = Color.Red;
    public static readonly Color GearNeutral = Color.White;

    /// <summary>Gear text and colour from the gearbox flags, the gear and the speed.</summary>
    public static (string Text, Color Color) Gear(bool automatic, bool neutral, int gear, float speed)
    {
        if (automatic)
        {
            if (gear >= 1 && speed > 1f) return (Number(gear), GearForward);
            return speed > 1f ? ("R", GearReverse) : ("N", GearNeutral);
        }
        if (neutral) return ("N", GearNeutral);
        return gear != 0 ? (Number(gear), GearForward) : ("R", GearReverse);
    }

    /// <summary>Needle angle in degrees for an engine speed.</summary>
    public static float NeedleAngle(float motorRPM) => Math.Clamp(motorRPM / 20f - 175f, -180f, 90f);

    /// <summary>
    /// Writes <paramref name="v"/>'s speed, gear and engine speed into a dial's widgets (any may be missing); texts and
    /// colours change only when their value does. Returns the gear read and the needle angle.
    /// </summary>
    public static (int Gear, float Angle) Show(AIVehicle v, Text? speedText, Text? gearText, Image? needle)
    {
        var gear = v.currentGear;
        if (speedText != null) Set(speedText, Truncated(v.vehicleSpeed));
        var (text, color) = Gear(v.automaticGear, v.neutralGear, gear, v.vehicleSpeed);
        if (gearText != null)
        {
            Set(gearText, text);
            if (gearText.Color != color) gearText.Color = color;
        }
        var angle = NeedleAngle(v.motorRPM);
        if (needle != null) needle.RectTransform.Rotation = -angle;
        return (gear, angle);
    }

    private static void Set(Text text, string content)
    {
        if (text.Content != content) text.Content = content;
    }

    /// <summary>World height of the city's streets and pads, where the height read-out shows 0.</summary>
    public const float GroundHeight = 0f;

    /// <summary>Height bar value and text for a helicopter at world height <paramref name="y"/>.</summary>
    public static (float Value, string Text) HeliHeight(float y)
    {
        var height = y - GroundHeight;
        return (height, Number((int)height));
    }

    /// <summary>Whole part of a value toward zero, in decimal.</summary>
    public static string Truncated(float value) => Number((int)value);

    /// <summary>Read-outs change every frame; the numbers they can show are made once.</summary>
    private static readonly string[] Numbers = MakeNumbers(1000);

    private static string Number(int value) =>
        value >= 0 && value < Numbers.Length ? Numbers[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string[] MakeNumbers(int count)
    {
        var numbers = new string[count];
        for (var i = 0; i < count; i++) numbers[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return numbers;
    }
}
