using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Ui;

/// <summary>
/// A list longer than its box, shown a page at a time: rows of text buttons, a previous and a next button and the page
/// number. The screen says how many entries there are and fills a row through <see cref="Bind"/>; a press goes through
/// <see cref="Press"/>, which turns pages itself and returns the entry index of a row.
/// </summary>
public sealed class UiPagedList : Component
{
    private UiButton[] _rows = Array.Empty<UiButton>();
    private int _count, _page;

    public UiButton Previous { get; private set; } = null!;
    public UiButton Next { get; private set; } = null!;
    public TextBox PageLabel { get; private set; } = null!;
    public IReadOnlyList<UiButton> Rows => _rows;

    /// <summary>Fills row button for entry index (called for every shown row when the page changes).</summary>
    public Action<UiButton, int>? Bind { get; set; }

    public int Count { get => _count; set { _count = Math.Max(0, value); _page = Math.Clamp(_page, 0, PageCount - 1); Refresh(); } }
    public int Page { get => _page; set { _page = Math.Clamp(value, 0, PageCount - 1); Refresh(); } }
    public int PageCount => Math.Max(1, (_count + _rows.Length - 1) / Math.Max(1, _rows.Length));

    internal void Build(UiButton[] rows, UiButton previous, UiButton next, TextBox pageLabel)
    {
        _rows = rows;
        Previous = previous;
        Next = next;
        PageLabel = pageLabel;
        Refresh();
    }

    /// <summary>Handles a press at a world point: true when the list took it; <paramref name="entry"/> is the pressed entry or -1.</summary>
    public bool Press(Vector2 world, out int entry)
    {
        entry = -1;
        if (Previous.IsLive && Previous.Contains(world)) { if (_page > 0) Page = _page - 1; return true; }
        if (Next.IsLive && Next.Contains(world)) { if (_page < PageCount - 1) Page = _page + 1; return true; }
        for (int k = 0; k < _rows.Length; k++)
        {
            if (!_rows[k].IsLive || !_rows[k].Contains(world)) continue;
            entry = _page * _rows.Length + k;
            return true;
        }
        return false;
    }

    /// <summary>Shows the current page again (after the entries changed).</summary>
    public void Refresh()
    {
        if (Previous == null) return;
        for (int k = 0; k < _rows.Length; k++)
        {
            int index = _page * _rows.Length + k;
            bool shown = index < _count;
            _rows[k].GameObject.SetActive(shown);
            if (shown) Bind?.Invoke(_rows[k], index);
        }
        Previous.Tint = _page > 0 ? Color.White : UiStyle.Dim;
        Next.Tint = _page < PageCount - 1 ? Color.White : UiStyle.Dim;
        PageLabel.Text = UiNumbers.Get(_page + 1) + " / " + UiNumbers.Get(PageCount);
    }
}
