using Starfreight.Engine;
using Starfreight.Screens.Controls;

namespace Starfreight.Screens.Log;

/// <summary>
/// Shows as many whole rows of a stacked list as its window holds, starting at a row the
/// player moves with the two buttons, their keys, Page Up, Page Down, Home and End, the mouse
/// wheel, or by dragging the list up and down with the mouse or a finger; a button is shown
/// disabled at the end of the list it points to. Rows outside the window are switched off, so
/// the list's layout stacks only the ones in view.
/// </summary>
public sealed class ListScroller : Behaviour
{
    public Node list = null!;
    public Rect window;
    public float spacing;
    public Button upButton = null!;
    public Button downButton = null!;
    public Label position = null!;

    private int _first;
    private bool _dragging;
    private float _dragFrom;
    private int _dragFirst;
    private float _wheelTurned;
    private int _shownFirst = -1;
    private int _shownLast = -1;

    /// <summary>The first row in view.</summary>
    public int First => _first;

    protected override void Start()
    {
        upButton.AddListener(() => ScrollTo(_first - 1));
        downButton.AddListener(() => ScrollTo(_first + 1));
    }

    protected override void Update()
    {
        Drag();
        Keys();
        Wheel();
        ScrollTo(_first);
    }

    /// <summary>
    /// A notch of the wheel moves one row, up to newer ones, wherever the pointer is on the screen:
    /// the list is the one thing here that scrolls. A touchpad's fractions of a notch add up.
    /// </summary>
    private void Wheel()
    {
        _wheelTurned += Platform.Input.Wheel;
        int notches = (int)_wheelTurned;
        _wheelTurned -= notches;
        _first -= notches;
    }

    /// <summary>Page Up and Page Down move a window's worth of rows, Home and End to either end.</summary>
    private void Keys()
    {
        var input = Platform.Input;
        int page = Math.Max(1, RowsThatFit(list.Children));
        if (ControlTable.TradeLog.PageNewer.WasPressed(input))
            _first -= page;
        if (ControlTable.TradeLog.PageOlder.WasPressed(input))
            _first += page;
        if (ControlTable.TradeLog.Newest.WasPressed(input))
            _first = 0;
        if (ControlTable.TradeLog.Oldest.WasPressed(input))
            _first = list.Children.Count;
    }

    /// <summary>Puts row <paramref name="first"/> at the top of the window, as far as the list goes.</summary>
    public void ScrollTo(int first)
    {
        var rows = list.Children;
        int fit = RowsThatFit(rows);
        _first = Math.Clamp(first, 0, Math.Max(0, rows.Count - fit));
        for (int i = 0; i < rows.Count; i++)
            rows[i].Active = i >= _first && i < _first + fit;
        if (rows.Count > fit)
            ShowPosition(Math.Min(_first + fit, rows.Count), rows.Count);
        upButton.Node.Active = rows.Count > fit;
        downButton.Node.Active = rows.Count > fit;
        position.Node.Active = rows.Count > fit;
        // At either end of the list the button that would go further shows that it cannot.
        upButton.Interactable = _first > 0;
        downButton.Interactable = _first + fit < rows.Count;
    }

    /// <summary>"Rows 6 to 10 of 50"; the text is made only when it changes.</summary>
    private void ShowPosition(int last, int count)
    {
        if (_first == _shownFirst && last == _shownLast)
            return;
        _shownFirst = _first;
        _shownLast = last;
        position.Text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Rows {_first + 1} to {last} of {count}");
    }

    private int RowsThatFit(IReadOnlyList<Node> rows)
    {
        if (rows.Count == 0)
            return 0;
        float pitch = rows[0].Size.Y * rows[0].LocalScale.Y + spacing;
        return pitch <= 0 ? rows.Count : Math.Max(1, (int)((window.Height + spacing) / pitch));
    }

    /// <summary>A drag of one row's height moves the list by one row; upwards brings older rows into view.</summary>
    private void Drag()
    {
        var input = Platform.Input;
        bool down = input.PrimaryDown || input.PrimaryPressed;
        float y = input.PointerPosition.Y;
        bool inside = window.Contains(input.PointerPosition);
        if (input.TouchCount > 0)
        {
            var touch = input.GetTouch(0);
            down = touch.Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
            y = touch.Position.Y;
            inside = window.Contains(touch.Position);
        }

        if (!down)
        {
            _dragging = false;
            return;
        }
        if (!_dragging)
        {
            if (!inside)
                return;
            _dragging = true;
            _dragFrom = y;
            _dragFirst = _first;
            return;
        }
        var rows = list.Children;
        if (rows.Count == 0)
            return;
        float pitch = rows[0].Size.Y + spacing;
        _first = _dragFirst + (int)((_dragFrom - y) / pitch);
    }
}
