namespace Ostrel;

/// <summary>Movement speeds of the characters that share it, in metres per second; <see cref="rotateSpeed"/> is a turn blend rate per second.</summary>
public sealed class ControllerStats
{
    public float moveSpeed = 4f;
    public float sprintSpeed = 6f;
    public float crounhSpeed = 2f;
    public float aimSpeed = 2f;
    public float rotateSpeed = 8f;
}
