namespace Farwind.Platform.Interface;

/// <summary>The words of a layout. Each returns its element, so that they chain inside a collection initialiser.</summary>
public static class Placement
{
    extension<T>(T element)
        where T : Element
    {
        /// <summary>Stretches over the parent, less an inset on every side.</summary>
        public T Fill(float inset) => element.Fill(inset, inset, inset, inset);

        /// <summary>Stretches over the parent, less the insets that are named.</summary>
        public T Fill(float left = 0, float top = 0, float right = 0, float bottom = 0)
        {
            element.Between(Vector2.Zero, Vector2.One);
            element.OffsetMin = new Vector2(left, bottom);
            element.OffsetMax = new Vector2(-right, -top);
            return element;
        }

        /// <summary>Stretches between two points given as fractions of the parent.</summary>
        public T Between(Vector2 min, Vector2 max)
        {
            (element.AnchorMin, element.AnchorMax) = (min, max);
            (element.SizeDelta, element.AnchoredPosition) = (Vector2.Zero, Vector2.Zero);
            return element;
        }

        /// <summary>
        /// Puts the element's corner, edge or centre on the parent's. The distances point inwards from an edge;
        /// on a centred axis they point right and up.
        /// </summary>
        public T Pin(Anchor anchor, float x = 0, float y = 0)
        {
            Vector2 point = anchor.Point();
            element.AnchorMin = element.AnchorMax = element.Pivot = point;
            return element.At(point.X == 1 ? -x : x, point.Y == 1 ? -y : y);
        }

        /// <summary>Spans the parent's top edge. Without a height, a label or column is as high as its content.</summary>
        /// <param name="offset">The distance from that edge.</param>
        /// <param name="inset">The distance from the two neighbouring edges.</param>
        public T DockTop(float? height = null, float offset = 0, float inset = 0) => Dock(element, Anchor.Top, height, offset, inset);

        public T DockBottom(float? height = null, float offset = 0, float inset = 0) => Dock(element, Anchor.Bottom, height, offset, inset);

        public T DockLeft(float? width = null, float offset = 0, float inset = 0) => Dock(element, Anchor.Left, width, offset, inset);

        public T DockRight(float? width = null, float offset = 0, float inset = 0) => Dock(element, Anchor.Right, width, offset, inset);

        /// <summary>Sets the anchored position; a new element is anchored at its parent's centre.</summary>
        public T At(float x, float y)
        {
            element.AnchoredPosition = new Vector2(x, y);
            return element;
        }

        public T Sized(float side) => element.Sized(side, side);

        public T Sized(float width, float height) => element.Wide(width).High(height);

        /// <summary>Fixes the width, ending any horizontal stretch.</summary>
        public T Wide(float width)
        {
            float x = Maths.Lerp(element.AnchorMin.X, element.AnchorMax.X, element.Pivot.X);
            (element.AnchorMin, element.AnchorMax) = (element.AnchorMin with { X = x }, element.AnchorMax with { X = x });
            element.Width = width;
            return element;
        }

        /// <summary>Fixes the height, ending any vertical stretch.</summary>
        public T High(float height)
        {
            float y = Maths.Lerp(element.AnchorMin.Y, element.AnchorMax.Y, element.Pivot.Y);
            (element.AnchorMin, element.AnchorMax) = (element.AnchorMin with { Y = y }, element.AnchorMax with { Y = y });
            element.Height = height;
            return element;
        }

        /// <summary>Moves the pivot and leaves the rectangle where it is, so it comes after the size.</summary>
        public T Pivoted(Anchor pivot)
        {
            element.AnchoredPosition += (pivot.Point() - element.Pivot) * element.SizeDelta;
            element.Pivot = pivot.Point();
            return element;
        }

        /// <summary>Turns the element anticlockwise.</summary>
        public T Turned(float degrees)
        {
            element.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));
            return element;
        }

        public T Flexible(float share = 1)
        {
            element.Flex = share;
            return element;
        }

        /// <summary>Takes the element out of its parent's row, column or grid.</summary>
        public T Floating()
        {
            element.IgnoresGroup = true;
            return element;
        }

        public T Tinted(Colour colour)
        {
            element.Colour = colour;
            return element;
        }

        /// <summary>Clips the children, by default with a panel's own corners.</summary>
        public T Clipped(float? radius = null) => element.With(new Mask(radius ?? (element as Panel)?.Style.Radius ?? 0));

        /// <summary>Lets the pointer through this element itself, as for decoration.</summary>
        public T PassThrough()
        {
            element.CatchesPointer = false;
            return element;
        }
    }

    private static T Dock<T>(T element, Anchor edge, float? thickness, float offset, float inset)
        where T : Element
    {
        bool across = edge is Anchor.Top or Anchor.Bottom;
        element.Pin(edge, across ? 0 : offset, across ? offset : 0);
        Vector2 span = across ? new Vector2(0.5f, 0) : new Vector2(0, 0.5f);
        element.AnchorMin -= span;
        element.AnchorMax += span;
        element.SizeDelta = across ? element.SizeDelta with { X = -2 * inset } : element.SizeDelta with { Y = -2 * inset };
        return thickness is not { } size ? element : across ? element.High(size) : element.Wide(size);
    }
}
