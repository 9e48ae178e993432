/*
 * Lays the pages out in one column and keeps pictures just for those near the view. AddPages
 * builds the pages once a document is open; then Updater runs ArrangePages and DrawNearPages every
 * frame, in that order, since distances are measured from the layout. Drawing runs in the
 * background, one page at a time, and its result is dropped if _file has changed meanwhile.
 */
using Farwind.Platform.Graphics;
using Farwind.Platform.Interface;

namespace Farwind.Platform.Video;

public sealed partial class PdfViewer
{
    private const float Margin = 72;
    private const float Gap = 32;

    // In heights of the view, from its edge. Pages are kept further out than they are drawn, so that none flickers in and out.
    private const float DrawWithin = 1;
    private const float KeepWithin = 2;

    private readonly List<Page> _pages = [];
    /// <summary>
    /// Unloading leaves this set, so a new document's first drawing waits until the old one's has
    /// ended.
    /// </summary>
    private bool _isDrawing;

    /// <summary>The numbers, from 0, of the pages whose pictures are in memory.</summary>
    public IEnumerable<int> DrawnPages => _pages.Where(page => page.Sheet.Texture is not null).Select(page => page.Number);

    private void AddPages(PdfFile file, int firstPage)
    {
        for (int number = 0; number < file.PageShapes.Count; number++)
        {
            _pages.Add(new Page(number, file.PageShapes[number]));
            _sheets.Add(_pages[^1].Paper);
        }

        ArrangePages();
        // Needs the layout from ArrangePages. Position 1 is the top: with sheets 3000 high, a view
        // of 1000 and a top of 500, it becomes 1 - 500 / 2000 = 0.75.
        float top = -_pages[Math.Clamp(firstPage, 0, _pages.Count - 1)].Paper.AnchoredPosition.Y - Gap;
        View.VerticalPosition = 1 - Maths.InverseLerp(0, MathF.Max(0, _sheets.Height - View.Height), top);
    }

    private void ArrangePages()
    {
        float width = MathF.Max(1, Width - 2 * Margin);
        float top = Gap;
        foreach (Page page in _pages)
        {
            top += page.Paper.Sized(width, width * page.Shape).At(0, -top).Height + Gap;
        }

        _sheets.Height = top;
    }

    /// <summary>Draws the missing page nearest to the view, one at a time, and lets go of those far from it.</summary>
    private void DrawNearPages()
    {
        // The limit starts at DrawWithin and tightens to the best page so far; on a tie the
        // earlier page wins.
        Page? wanted = null;
        foreach (Page page in _pages)
        {
            if (Distance(page) > KeepWithin)
            {
                page.Show(null, pixelWidth: 0);
            }
            else if (Distance(page) < (wanted is null ? DrawWithin : Distance(wanted)) && page.NeedsDrawing)
            {
                wanted = page;
            }
        }

        if (wanted is null || _isDrawing || _file is not { } file)
        {
            return;
        }

        _isDrawing = true;
        float pixelWidth = wanted.PixelWidth;
        BackgroundWork.Run(() => Task.FromResult(file.Draw(wanted.Number, pixelWidth)), drawing =>
        {
            _isDrawing = false;
            if (file != _file)
            {
                // Unloading may have deleted the file under the drawing.
                (drawing.IsCompletedSuccessfully ? drawing.Finished() : null)?.Destroy();
                return;
            }

            if (drawing.Exception is { } error)
            {
                DebugLog.Warning($"Page {wanted.Number + 1} of the PDF document cannot be drawn: {error.GetBaseException().Message}");
            }

            // A failure stores the width too, so the page is not tried again every frame, but only
            // once it has grown by over a tenth or been let go beyond KeepWithin.
            wanted.Show(drawing.IsCompletedSuccessfully ? drawing.Finished() : null, pixelWidth);
            FrameLoop.Wake();
        });
    }

    // Negative for a page that is in view.
    private float Distance(Page page)
    {
        // In a view 1000 high, a page whose top lies 1500 below the view's top gives (1500 - 1000)
        // / 1000 = 0.5.
        float top = _sheets.AnchoredPosition.Y + page.Paper.AnchoredPosition.Y;
        return MathF.Max(top - page.Paper.Height, -View.Height - top) / MathF.Max(1, View.Height);
    }

    private sealed class Page
    {
        private float _drawnWidth;

        public Page(int number, float shape)
        {
            (Number, Shape) = (number, shape);
            Paper = new Panel(Colour.White) { Sheet.Fill() }.Pin(Anchor.Top);
        }

        public int Number { get; }

        public float Shape { get; }

        public Panel Paper { get; }

        public Picture Sheet { get; } = new(fit: PictureFit.Stretch);

        public float PixelWidth => Paper.Width * Paper.WorldScale.X;

        /// <summary>
        /// A page drawn for 800 pixels is drawn again above 880, but not for shrinking.
        /// </summary>
        public bool NeedsDrawing => PixelWidth > _drawnWidth * 1.1f;

        public void Show(Texture? picture, float pixelWidth)
        {
            Sheet.Texture?.Destroy();
            (Sheet.Texture, _drawnWidth) = (picture, pixelWidth);
            Paper.Enabled = picture is null;
        }

        public void Discard()
        {
            Show(null, pixelWidth: 0);
            Paper.DestroyNow();
        }
    }
}
