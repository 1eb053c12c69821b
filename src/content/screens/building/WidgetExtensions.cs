namespace Vantor.Content;

/// <summary>Sizes, places and dresses a widget. Each call returns the widget's node. y points up.</summary>
public static partial class WidgetExtensions
{
    extension(Node node)
    {
        public Node Named(string name)
        {
            node.Name = name;
            return node;
        }

        public Node Hidden()
        {
            node.Active = false;
            return node;
        }

        /// <summary>0 leaves an axis to the content or the parent's layout.</summary>
        public Node Sized(float width, float height) => node.Set<Element>(box => box.Size = new Vector2(width, height));

        public Node Wide(float width) => node.Set<Element>(box => box.Size = box.Size with { X = width });

        public Node High(float height) => node.Set<Element>(box => box.Size = box.Size with { Y = height });

        /// <summary>Takes a share of the spare room in a row or a column.</summary>
        public Node Grow(float share = 1) => node.Set<Element>(box => box.Grow = share);

        /// <summary>Puts a point of the widget on the same point of its parent, plus an offset, whatever the layout.</summary>
        public Node At(Vector2 anchor, float x = 0, float y = 0) =>
            node.Set<Element>(box =>
            {
                box.AnchorMin = box.AnchorMax = box.Pivot = anchor;
                (box.Position, box.Floats) = (new Vector2(x, y), true);
            });

        /// <summary>Spans the parent's width at its top, centre or bottom.</summary>
        public Node Across(Vector2 anchor, float y = 0, float margin = 0) =>
            node.At(anchor, 0, y)
                .Wide(-2 * margin)
                .Set<Element>(box => (box.AnchorMin, box.AnchorMax) = (anchor with { X = 0 }, anchor with { X = 1 }));

        public Node Fill(float margin = 0) => node.Inset(margin, margin, margin, margin);

        /// <summary>Fills the parent but for these margins.</summary>
        public Node Inset(float left, float bottom, float right, float top) =>
            node.At(Anchor.Centre, (left - right) / 2, (bottom - top) / 2)
                .Sized(-left - right, -bottom - top)
                .Set<Element>(box => (box.AnchorMin, box.AnchorMax) = (Vector2.Zero, Vector2.One));

        public Node Padded(float all) => node.Padded(all, all, all, all);

        public Node Padded(float left, float bottom, float right, float top) =>
            node.Set<Layout>(layout => layout.Padding = new Vector4(left, bottom, right, top));

        public Node Spaced(float spacing) => node.Set<Layout>(layout => layout.Spacing = spacing);

        /// <summary>Where a text, or the items of a layout, keep to.</summary>
        public Node Aligned(Vector2 anchor) =>
            node.Get<Label>() is null
                ? node.Set<Layout>(layout => layout.Alignment = anchor)
                : node.Set<Label>(label => label.Alignment = anchor);

        public Node Wrapped(bool wraps = true) => node.Set<Label>(label => label.Wraps = wraps);

        public Node Tinted(Color color, Color? shade = null) =>
            node.Set<Visual>(visual => (visual.Color, visual.Shade) = (color, shade ?? Color.White));

        /// <summary>Puts a plate behind a row, a column or a holder.</summary>
        public Node On(string plate) => node.On(Art.Named(plate));

        public Node On(Sprite plate) => node.With(new Image { Sprite = plate });

        public Node Masked() => node.Set<Element>(box => box.Masks = true);

        public Node Blocking() => node.Set<Image>(image => image.BlocksPointer = true);

        public Node Bleeding() => node.Set<Image>(image => image.Bleeds = true);

        public Node Tilted(float degrees)
        {
            node.LocalRotation = Quaternion.Euler(0, 0, degrees);
            return node;
        }

        public Node Scaled(float factor)
        {
            node.LocalScale = new Vector3(factor);
            return node;
        }

        public Node Moving(MotionKind kind, float amount, float period = 1, float delay = 0) =>
            node.With(
                new Motion
                {
                    kind = kind,
                    amount = amount,
                    period = period,
                    delay = delay,
                }
            );

        /// <summary>Adds a <see cref="FadeGroup"/>, which a <see cref="UIItem"/> needs.</summary>
        public Node Fading(bool shown = true) => node.With(new FadeGroup()).Set<FadeGroup>(group => group.Show(shown));

        /// <summary>Changes one of the node's components.</summary>
        public Node Set<T>(Action<T> change)
            where T : Component
        {
            change(node.Require<T>());
            return node;
        }
    }
}
