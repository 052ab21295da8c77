using Engine.Core;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// A touch button that holds a named button while a pointer presses it, alongside the keys bound to that name.
/// Hiding or disabling it lets go of the name without firing its release event.
/// </summary>
public sealed class OnScreenButton : Selectable
{
    private int? _pointer;

    public string ButtonName { get; set; } = "Fire";
    public UIEvent OnDown { get; } = new();
    public UIEvent OnUp { get; } = new();

    public bool IsHeld => _pointer != null;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (_pointer != null || !IsInteractable()) return;
        _pointer = e.PointerId;
        Input.System.Virtual.Button(ButtonName).Hold();
        OnDown.Invoke();
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        if (_pointer == e.PointerId) Release(notify: true);
    }

    /// <summary>Lets go of the name; the release event fires only with <paramref name="notify"/>.</summary>
    public void Release(bool notify = false)
    {
        if (_pointer == null) return;
        _pointer = null;
        Runtime.CurrentOrNull?.GetSystem<InputSystem>().Virtual.Button(ButtonName).Let();
        if (notify) OnUp.Invoke();
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Release();
    }
}
