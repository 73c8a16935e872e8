namespace Taskiran.Desktop.Rendering;

/// <summary>
/// Places rectangles on a page in shelves: rows as tall as their tallest picture, filled left to right; a picture
/// that fits no open row starts a new one below. Pictures of a look come in a few sizes, so rows fill well. Every
/// place keeps <see cref="Gap"/> clear pixels to its neighbours, so smooth sampling never bleeds between pictures.
/// </summary>
public sealed class ShelfPacker(int width, int height)
{
    public const int Gap = 2;

    // Room for every shelf a page can hold at once, so placing pictures never grows the list mid-battle.
    private readonly List<(int Y, int Height, int Used)> _shelves = new(256);
    private int _bottom;

    public int Width => width;

    public int Height => height;

    /// <summary>Rows taken from the top so far.</summary>
    public int Used => _bottom;

    /// <summary>Finds room for a w × h picture; false when the page is full for it.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0) return false;
        var needW = w + Gap;
        var needH = h + Gap;
        var best = -1;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var s = _shelves[i];
            // The lowest shelf that takes it without wasting more than half its height.
            if (s.Height < needH || s.Height > needH * 2 || s.Used + needW > width) continue;
            if (best < 0 || s.Height < _shelves[best].Height) best = i;
        }
        if (best < 0)
        {
            if (_bottom + needH > height || needW > width) return false;
            _shelves.Add((_bottom, needH, 0));
            _bottom += needH;
            best = _shelves.Count - 1;
        }
        var shelf = _shelves[best];
        x = shelf.Used + Gap / 2;
        y = shelf.Y + Gap / 2;
        _shelves[best] = shelf with { Used = shelf.Used + needW };
        return true;
    }

    public void Clear()
    {
        _shelves.Clear();
        _bottom = 0;
    }
}
