namespace Saltwake.Game.Scenes;

/// <summary>Names, colours and wires up a piece. Each word returns the piece, so that they chain.</summary>
internal static class Styling
{
    private const float TextOutlineEms = 0.09f;

    extension(SceneObject piece)
    {
        public SceneObject Named(string name)
        {
            piece.Name = name;
            return piece;
        }

        /// <summary>Hands out the piece itself, for wiring.</summary>
        public SceneObject Out(out SceneObject self) => self = piece;

        /// <summary>Hands out the first component of the type on or below the piece, for wiring.</summary>
        public SceneObject Out<T>(out T component) where T : Component
        {
            component = piece.GetInChildren<T>() ?? piece.Require<T>();
            return piece;
        }

        /// <summary>Changes a setting for which the kit has no word.</summary>
        public SceneObject Tune<T>(Action<T> change) where T : Component
        {
            change(piece.Require<T>());
            return piece;
        }

        public SceneObject Tinted(Color color) => piece.Tune<Graphic>(graphic => graphic.Color = color);

        /// <summary>Scales the corners of a sliced sprite, for a piece much smaller or larger than usual.</summary>
        public SceneObject Corners(float scale) => piece.Tune<Image>(image => image.BorderScale = scale);

        /// <summary>Draws a picture through a glow, rays or a shine.</summary>
        public SceneObject Lit(Material material) => piece.Tune<Image>(image => image.Material = material);

        /// <summary>Puts a sprite behind a container's children.</summary>
        public SceneObject Background(string sprite, Color? tint = null) => piece.With(
            new Image { Sprite = Resources.Sprite(sprite), Color = tint ?? Color.White, RaycastTarget = false });

        /// <summary>
        /// Stops presses from reaching what lies behind. Pictures and labels otherwise let them through.
        /// </summary>
        public SceneObject CatchesPresses()
        {
            (piece.Get<Graphic>() ?? piece.Add(new Image { Color = Color.Clear })).RaycastTarget = true;
            return piece;
        }

        /// <summary>Makes any piece a button that shrinks while it is pressed.</summary>
        public SceneObject Pressable(Action? onClick = null)
        {
            piece.CatchesPresses().Add(new Button()).Clicked += onClick;
            return piece.With(new UIButton());
        }

        /// <summary>Makes any piece do something, once, when it has been held for a moment.</summary>
        public SceneObject HeldFor(Action onHeld)
        {
            piece.CatchesPresses().Add(new HoldButton()).SetAction(() =>
            {
                onHeld();
                // What the hold opened lies under the finger, which must not go on to drag the page behind it.
                CanvasInput.LetGoOfPresses();
                return false;
            });
            return piece;
        }

        public SceneObject Aligned(TextAlignment alignment) => piece.Tune<Label>(label => label.Alignment = alignment);

        /// <summary>Gives a label the dark edge that it needs over the sea or a bright ground.</summary>
        public SceneObject Outlined() =>
            piece.Tune<Label>(label => (label.OutlineWidth, label.OutlineColor) = (TextOutlineEms, Theme.Ink));

        /// <summary>The label shrinks to fit instead of wrapping.</summary>
        public SceneObject OneLine() => piece.Tune<Label>(label => label.Wrap = false);
    }
}
