/*
 * Holds the index of one entry in Options and keeps a caption showing that entry. Show builds two
 * nodes under the root of the enclosing canvas, a clear full-size button and after it the list, so
 * a click beside the list meets the button and closes both. Picking an item runs Select, which
 * hides the list and assigns Value; the setter clamps, stores, refreshes the caption and then
 * raises OnValueChanged. Each opening builds its items from the options of that moment, and Hide
 * destroys them.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A choice among text options. A click opens the list over the whole canvas; picking an option sets the value
/// (firing the change event when it differs) and closes it, a click anywhere else closes it.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int _value;
    /// <summary>
    /// Null while closed. Both hang from the canvas root and not from the dropdown, so disabling
    /// the dropdown has to hide them explicitly.
    /// </summary>
    private GameObject? _blocker, _list;

    public List<string> Options { get; } = new();
    public Text? CaptionText { get; set; }
    public UIEvent<int> OnValueChanged { get; } = new();

    public Sprite? ListSprite { get; set; }
    public Color ListColor { get; set; } = new(0.12f, 0.13f, 0.16f, 1f);
    public Color ItemColor { get; set; } = new(1f, 1f, 1f, 0f);
    public Color SelectedColor { get; set; } = new(0.25f, 0.55f, 0.95f, 0.9f);
    public Color ItemTextColor { get; set; } = Color.White;

    /// <summary>Height of one option in canvas units; 0 takes the dropdown's own height.</summary>
    public float ItemHeight { get; set; }

    public bool IsExpanded => _list is { IsAlive: true, ActiveInHierarchy: true };

    public int Value
    {
        get => _value;
        set
        {
            // Clamping precedes the comparison: with three options and 2 selected, assigning 7
            // becomes 2 and raises no event.
            var v = Clamp(value);
            if (v == _value) return;
            SetValueWithoutNotify(v);
            OnValueChanged.Invoke(v);
        }
    }

    public void SetValueWithoutNotify(int value)
    {
        _value = Clamp(value);
        RefreshShownValue();
    }

    public void AddOptions(params string[] options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the current option in the caption.</summary>
    public void RefreshShownValue()
    {
        // The index is 0 when there are no options, so the count is checked before reading.
        if (CaptionText != null) CaptionText.Content = _value < Options.Count ? Options[_value] : "";
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    protected internal override void OnEnabled() => RefreshShownValue();

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Hide();
    }

    public void Show()
    {
        var canvas = GetComponentInParent<Canvas>();
        if (canvas == null || Options.Count == 0) return;
        Hide();
        var root = canvas.RectTransform;

        var blocker = UIBuilder.Node(root, "Dropdown Blocker");
        blocker.Fill();
        UIBuilder.Add<Image>(blocker, i => i.Color = Color.Clear);
        UIBuilder.Add<Button>(blocker).OnClick.AddListener(Hide);
        _blocker = blocker.GameObject;

        Span<Vector3> corners = stackalloc Vector3[4];
        RectTransform.GetWorldCorners(corners);
        root.ScreenPointToLocal(new Vector2(corners[0].X, corners[0].Y), out var bottomLeft);
        root.ScreenPointToLocal(new Vector2(corners[2].X, corners[2].Y), out var topRight);
        var width = topRight.X - bottomLeft.X;
        var itemHeight = ItemHeight > 0f ? ItemHeight : topRight.Y - bottomLeft.Y;
        const float pad = 4f;
        var height = itemHeight * Options.Count + pad * 2f;
        // Three options of 48 make 48 * 3 + 8 = 152: with the dropdown's bottom at 200 the list
        // opens below, and at 100 it would reach -52, so it opens upward from the top edge.
        var below = bottomLeft.Y - height >= 0f;

        var list = UIBuilder.Node(root, "Dropdown List");
        list.Place(Vector2.Zero, below ? new Vector2(0f, 1f) : Vector2.Zero,
            below ? bottomLeft : new Vector2(bottomLeft.X, topRight.Y), new Vector2(width, height));
        UIBuilder.Add<Image>(list, i =>
        {
            i.Color = ListColor;
            i.Sprite = ListSprite;
            i.Type = ListSprite?.HasBorder == true ? ImageType.Sliced : ImageType.Simple;
        });
        _list = list.GameObject;
        // The open list takes the keyboard: the arrows walk its items, Enter picks one, Esc closes it.
        var keys = list.GameObject.Add<FocusScope>();
        keys.OnCancel.AddListener(Hide);

        var caption = CaptionText;
        for (var i = 0; i < Options.Count; i++)
        {
            var item = UIBuilder.Node(list, "Item " + i);
            // Offsets run down from the list's top: at a height of 48, item 0 spans -52 to -4 and
            // item 1 spans -100 to -52.
            item.Stretch(new Vector2(0f, 1f), Vector2.One, new Vector2(pad, -pad - itemHeight * (i + 1)), new Vector2(-pad, -pad - itemHeight * i));
            var background = UIBuilder.Add<Image>(item, g => g.Color = i == _value ? SelectedColor : ItemColor);
            var pick = UIBuilder.Add<Button>(item, b => b.TargetGraphic = background);
            pick.OnClick.AddListener(Select, i);
            if (i == _value) keys.FirstSelected = pick;
            var label = UIBuilder.Node(item, "Label");
            label.Fill(8f);
            // A for loop shares one variable among its lambdas, so the text callback gets its own
            // copy.
            var index = i;
            UIBuilder.Add<Text>(label, t =>
            {
                t.Content = Options[index];
                t.Font = caption?.Font ?? Font.Default;
                t.FontSize = caption?.FontSize ?? 22f;
                t.Color = ItemTextColor;
                t.Alignment = TextAlign.MiddleLeft;
                t.Wrap = false;
            });
        }
    }

    public void Hide()
    {
        Close(ref _list);
        Close(ref _blocker);
    }

    private void Select(int index)
    {
        // Closing first lets the change listeners run with the list already gone.
        Hide();
        Value = index;
    }

    private static void Close(ref GameObject? obj)
    {
        if (obj is { IsAlive: true })
        {
            // Deactivated first, so it stops showing and taking input regardless of when the
            // destruction takes effect.
            obj.SetActive(false);
            obj.Destroy();
        }
        obj = null;
    }

    /// <summary>
    /// Math.Clamp throws when the maximum is below the minimum, as -1 would be for an empty list,
    /// so that case gives 0.
    /// </summary>
    private int Clamp(int v) => Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
}
