using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>The open focus scopes and the focused button of the topmost one; routes the navigation keys.</summary>
public sealed class KeyboardFocus
{
    private readonly List<FocusScope> _scopes = new();
    private readonly List<Button> _buttons = new();
    private InputSystem? _input;

    internal KeyboardFocus() { }

    /// <summary>The scope that takes the keys now, or null.</summary>
    public FocusScope? Scope
    {
        get
        {
            for (var i = _scopes.Count - 1; i >= 0; i--)
                if (_scopes[i].IsActiveAndEnabled) return _scopes[i];
            return null;
        }
    }

    public Button? Focused { get; private set; }

    internal void Open(FocusScope scope)
    {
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
        _scopes.Remove(scope);
        if (Focused != null && Focused.GetComponentInParent<FocusScope>() == scope) SetFocus(null);
    }

    private void Route(DeviceState device)
    {
        var scope = Scope;
        if (scope == null) return;
        _buttons.Clear();
        scope.GameObject.GetComponentsInChildren(_buttons);
        for (var i = _buttons.Count - 1; i >= 0; i--)
            if (!_buttons[i].IsInteractable()) _buttons.RemoveAt(i);
        if (Focused == null || !_buttons.Contains(Focused))
            SetFocus(scope.FirstSelected != null && _buttons.Contains(scope.FirstSelected) ? scope.FirstSelected
                : _buttons.Count > 0 ? _buttons[0] : null);

        var back = device.IsDown(Key.LeftShift) || device.IsDown(Key.RightShift);
        if (Take(device, Key.Tab)) Move(back ? -1 : 1);
        if (Take(device, Key.Down) | Take(device, Key.Right)) Move(1);
        if (Take(device, Key.Up) | Take(device, Key.Left)) Move(-1);
        if (Take(device, Key.Enter)) Focused?.Press();
        if (Take(device, Key.Escape)) scope.OnCancel.Invoke();
    }

    private static bool Take(DeviceState device, Key key)
    {
        if (!device.WasPressed(key)) return false;
        device.Consume(key);
        return true;
    }

    private void Move(int step)
    {
        if (_buttons.Count == 0) return;
        var i = Focused == null ? -1 : _buttons.IndexOf(Focused);
        SetFocus(_buttons[((i + step) % _buttons.Count + _buttons.Count) % _buttons.Count]);
    }

    private void SetFocus(Button? button)
    {
        if (Focused != null) Focused.IsFocused = false;
        Focused = button;
        if (button != null) button.IsFocused = true;
    }
}
