/*
 * Keeps open scopes in a list whose last active entry receives the keys. The first Open subscribes
 * Route to the input system's samples; Route then rebuilds the control list, repairs the focus and
 * handles the keys in a fixed order. Open and Close only clear the focus, leaving the next Route
 * to choose a control through First. Handled presses are consumed on the device.
 */
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// The open focus scopes and the focused control (button, slider or drop-down) of the topmost one; routes the
/// navigation keys. A focused slider takes Left and Right to step its value; Enter or Space presses a button and
/// opens a drop-down's list, a scope's shortcut keys call their actions, and a modal scope keeps every key from the
/// game. A scope covered by another keeps its focus for when it is on top again.
/// </summary>
public sealed class KeyboardFocus
{
    private readonly List<FocusScope> _scopes = new();
    private const int SliderSteps = 20;

    private readonly List<Selectable> _found = new();
    private readonly List<Selectable> _controls = new();
    /// <summary>
    /// Null until the first Open, which makes it the guard against subscribing Route twice.
    /// </summary>
    private InputSystem? _input;

    internal KeyboardFocus() { }

    /// <summary>The scope that takes the keys now, or null.</summary>
    public FocusScope? Scope
    {
        get
        {
            // Searches from the newest; an inactive scope is passed over but keeps its place in
            // the list.
            for (var i = _scopes.Count - 1; i >= 0; i--)
                if (_scopes[i].IsActiveAndEnabled) return _scopes[i];
            return null;
        }
    }

    public Selectable? Focused { get; private set; }

    internal void Open(FocusScope scope)
    {
        // Must run before the focus is cleared below, or the covered scope would have nothing to
        // return to.
        if (Focused != null && Focused.GetComponentInParent<FocusScope>() is { } covered) covered.LastFocused = Focused;
        // Removing first lets a scope that is already open move to the top without being listed
        // twice.
        _scopes.Remove(scope);
        _scopes.Add(scope);
        if (_input == null)
        {
            _input = Runtime.Current.GetSystem<InputSystem>();
            _input.Sampled += Route;
        }
        SetFocus(null);
    }

    internal void Close(FocusScope scope)
    {
        scope.LastFocused = null;
        _scopes.Remove(scope);
        // Focus held in another scope is left alone when this one closes.
        if (Focused != null && Focused.GetComponentInParent<FocusScope>() == scope) SetFocus(null);
    }

    private void Route(DeviceState device)
    {
        var scope = Scope;
        if (scope == null) return;
        _found.Clear();
        _controls.Clear();
        scope.GameObject.GetComponentsInChildren(_found);
        foreach (var control in _found)
            if (control is Button or Slider or Dropdown && control.IsInteractable()) _controls.Add(control);
        // Catches a focused control that was disabled, removed or belongs to another scope.
        if (Focused == null || !_controls.Contains(Focused))
            SetFocus(First(scope));

        var back = device.IsDown(Key.LeftShift) || device.IsDown(Key.RightShift);
        // Read before Tab, Up and Down can move the focus, so Left and Right in the same sample
        // still act on this slider.
        var slider = Focused as Slider;
        if (Take(device, Key.Tab)) Move(back ? -1 : 1);
        if (Take(device, Key.Down)) Move(1);
        if (Take(device, Key.Up)) Move(-1);
        if (Take(device, Key.Right)) Step(slider, 1);
        if (Take(device, Key.Left)) Step(slider, -1);
        // The single | evaluates both sides, so both keys are consumed when pressed together, yet
        // the control is activated once.
        if (Take(device, Key.Enter) | Take(device, Key.Space)) Activate(Focused);
        if (Take(device, Key.Escape)) scope.OnCancel.Invoke();
        else RunShortcuts(scope, device);
        // Comes last so that the handling above sees its keys first.
        if (scope.Modal) TakeKeyboard(device);
    }

    private static void RunShortcuts(FocusScope scope, DeviceState device)
    {
        var shortcuts = scope.Shortcuts;
        for (var i = 0; i < shortcuts.Count; i++)
        {
            if (!Take(device, shortcuts[i].Key)) continue;
            shortcuts[i].Action();
            // One shortcut runs per sample, the earliest in the list; leaving here also avoids
            // reading the list after the action may have changed it.
            return;
        }
    }

    private static void TakeKeyboard(DeviceState device)
    {
        for (var key = Key.None + 1; key < Key.MouseLeft; key++)
            if (device.IsDown(key)) device.Consume(key);
    }

    private Selectable? First(FocusScope scope)
    {
        if (scope.LastFocused != null && _controls.Contains(scope.LastFocused)) return scope.LastFocused;
        if (scope.FirstSelected != null && _controls.Contains(scope.FirstSelected)) return scope.FirstSelected;
        return _controls.Count > 0 ? _controls[0] : null;
    }

    private void Step(Slider? slider, int direction)
    {
        if (slider == null)
        {
            Move(direction);
            return;
        }
        // A range of 0 to 10 moves by 0.5 per press.
        var step = slider.WholeNumbers ? 1f : (slider.MaxValue - slider.MinValue) / SliderSteps;
        slider.Value += direction * step;
    }

    private static void Activate(Selectable? control)
    {
        switch (control)
        {
            case Button button: button.Press(); break;
            case Dropdown { IsExpanded: false } dropdown: dropdown.Show(); break;
        }
    }

    private static bool Take(DeviceState device, Key key)
    {
        if (!device.WasPressed(key)) return false;
        device.Consume(key);
        return true;
    }

    private void Move(int step)
    {
        if (_controls.Count == 0) return;
        var i = Focused == null ? -1 : _controls.IndexOf(Focused);
        // The remainder can be negative in C#, hence the added count: with three controls,
        // stepping back from 0 gives -1, then 2, the last one.
        SetFocus(_controls[((i + step) % _controls.Count + _controls.Count) % _controls.Count]);
    }

    private void SetFocus(Selectable? button)
    {
        // Clearing the old flag first keeps it set when the same control is focused again.
        if (Focused != null) Focused.IsFocused = false;
        Focused = button;
        if (button != null) button.IsFocused = true;
    }
}
