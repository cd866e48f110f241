namespace Saltwake.Game.Scenes;

/// <summary>Says where a piece goes and how large it is. Each word returns the piece, so that they chain.</summary>
internal static class Placement
{
    // Every growing piece asks for the same share, so that pieces side by side grow alike.
    private const float GrowShare = 1;

    extension(SceneObject piece)
    {
        /// <summary>Fixes the size, inside a layout or outside one.</summary>
        public SceneObject Size(float width, float height) => piece.Width(width).Height(height);

        public SceneObject Size(float side) => piece.Size(side, side);

        public SceneObject Width(float width)
        {
            var element = piece.Element();
            (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (width, width, 0);
            piece.RectTransform.SetLength(Axis.Horizontal, width);
            return piece;
        }

        public SceneObject Height(float height)
        {
            var element = piece.Element();
            (element.MinHeight, element.PreferredHeight, element.FlexibleHeight) = (height, height, 0);
            piece.RectTransform.SetLength(Axis.Vertical, height);
            return piece;
        }

        /// <summary>Asks for at least this height, and for more when its content needs more.</summary>
        public SceneObject AtLeastHigh(float height)
        {
            piece.Element().MinHeight = height;
            return piece;
        }

        /// <summary>
        /// Takes a share of the width that the pieces beside it leave, whatever its own content wants.
        /// </summary>
        public SceneObject Grow()
        {
            var element = piece.Element();
            (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (0, 0, GrowShare);
            return piece;
        }

        public SceneObject GrowHeight()
        {
            var element = piece.Element();
            (element.MinHeight, element.PreferredHeight, element.FlexibleHeight) = (0, 0, GrowShare);
            return piece;
        }

        /// <summary>Outside a layout: as large as its content.</summary>
        public SceneObject FitContent() => piece.With(new SizeFitter { FitWidth = true, FitHeight = true });

        /// <summary>Outside a layout: as high as its content.</summary>
        public SceneObject FitHeight() => piece.With(new SizeFitter { FitHeight = true });

        /// <summary>Pins the piece's own corner, edge or centre to the parent's, leaving the parent's layout.</summary>
        public SceneObject At(Vector2 anchor, float x = 0, float y = 0)
        {
            var rect = piece.Unmanaged();
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
            rect.AnchoredPosition = new Vector2(x, y);
            return piece;
        }

        /// <summary>Pins the piece's centre to a point of the parent, so that it scales about its middle.</summary>
        public SceneObject CentredOn(Vector2 anchor, float x = 0, float y = 0)
        {
            piece.At(anchor, x, y).RectTransform.Pivot = Anchor.Center;
            return piece;
        }

        /// <summary>Covers the parent less the margins, leaving the parent's layout.</summary>
        public SceneObject Stretch(Margins margins)
        {
            piece.Unmanaged().Stretch(margins);
            return piece;
        }

        public SceneObject Stretch(float margin = 0) => piece.Stretch(new Margins(margin));

        /// <summary>Spans the parent's width at a distance from its top.</summary>
        public SceneObject AlongTop(float height, float distance = 0) => piece.Span(Anchor.Top, height, -distance);

        public SceneObject AlongBottom(float height, float distance = 0) => piece.Span(Anchor.Bottom, height, distance);

        /// <summary>Widens a spanning piece past the safe area, to the edges of the widest window.</summary>
        public SceneObject FromEdgeToEdge()
        {
            const float Overhang = 16_000;
            piece.RectTransform.SizeDelta += new Vector2(Overhang, 0);
            return piece;
        }

        public SceneObject Padded(Margins margins) => piece.Tune<LayoutGroup>(group => group.Padding = margins);

        public SceneObject Padded(float margin) => piece.Padded(new Margins(margin));

        public SceneObject Padded(float horizontal, float vertical) => piece.Padded(new Margins(horizontal, vertical));

        public SceneObject Spaced(float spacing) => piece.Tune<StackLayout>(stack => stack.Spacing = spacing);

        /// <summary>Where a row, a column or a grid gathers its children.</summary>
        public SceneObject Aligned(Vector2 anchor) => piece.Tune<LayoutGroup>(group => group.Alignment = anchor);

        private SceneObject Span(Vector2 edge, float height, float y)
        {
            var rect = piece.At(edge, 0, y).RectTransform;
            (rect.AnchorMin, rect.AnchorMax) = (edge with { X = 0 }, edge with { X = 1 });
            rect.SizeDelta = new Vector2(0, height);
            return piece;
        }

        private LayoutElement Element() => piece.Get<LayoutElement>() ?? piece.Add(new LayoutElement());

        private RectTransform Unmanaged()
        {
            piece.Element().IgnoreLayout = true;
            return piece.RectTransform;
        }
    }
}
