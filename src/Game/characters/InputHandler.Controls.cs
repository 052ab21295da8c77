/*
 * Fills the controller's input fields: Update reads the buttons before UpdateStates acts on them,
 * FixedUpdate the axes before it builds the move direction.
 */
using Engine.Input;

namespace Ostrel;

/// <summary>Reading the controls: the on-screen names, or keyboard and mouse with <see cref="mouse"/>.</summary>
public sealed partial class InputHandler
{
    private void ReadButtons()
    {
        if (!canInput)
        {
            // The fields keep their values between frames, so a trigger held as input closes would
            // otherwise go on firing.
            shootInput = aimInput = switchInput = crouchInput = sprintInput = reloadInput = false;
            return;
        }
        if (mouse)
        {
            shootInput = Input.GetKey(Key.MouseLeft);
            aimInput = Input.GetKey(Key.MouseRight);
            switchInput = Input.GetKeyDown(Key.Tab);
            // Key-down only: UpdateStates toggles the crouch whenever this is true, so a held key
            // would flip it every frame.
            crouchInput = Input.GetKeyDown(Key.LeftControl);
            sprintInput = Input.GetKey(Key.LeftShift);
            reloadInput = false;
            return;
        }
        shootInput = Input.GetButton("Fire");
        aimInput = Input.GetButton("Zoom");
        sprintInput = Input.GetButton("Run");
        crouchInput = Input.GetButtonDown("Crouch");
        reloadInput = Input.GetButtonDown("Reload");
        switchInput = false;
    }

    /// <summary>
    /// Ignores canInput; FixedUpdate zeroes the axes instead of calling this.
    /// </summary>
    private void ReadAxes()
    {
        horizontal = Input.GetAxis("Horizontal");
        vertical = Input.GetAxis("Vertical");
    }
}
