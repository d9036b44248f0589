namespace Coilvane.Stage;

/// <summary>Puts a piece of the interface in its place: <c>page.AddPicture("Logo", "logo", 900).FromTop(0, 390)</c>.</summary>
internal static class Placing
{
    extension<T>(T piece) where T : Component
    {
        /// <summary>Its centre from the middle of its parent, y up.</summary>
        public T At(float x, float y) => piece.Pinned(Anchor.Center, x, y);

        /// <summary>Its centre from the middle of its parent's top edge, y down.</summary>
        public T FromTop(float x, float down) => piece.Pinned(Anchor.Top, x, -down);

        /// <summary>Its centre from an <see cref="Anchor"/> of its parent, y up. It stays with that edge or corner.</summary>
        public T Pinned(Vector2 anchor, float x, float y)
        {
            var widget = piece.Owner.Widget;
            widget.Place(anchor, new Vector2(x, y), widget.Size);
            return piece;
        }

        /// <summary>Gives it a fixed size where it stands.</summary>
        public T Sized(float width, float height)
        {
            var widget = piece.Owner.Widget;
            widget.Place((widget.AnchorMin + widget.AnchorMax) / 2, widget.Position, new Vector2(width, height));
            return piece;
        }

        public T Filling(Insets insets = default)
        {
            piece.Owner.Widget.Fill(insets);
            return piece;
        }

        /// <summary>Turns it anticlockwise about its pivot.</summary>
        public T Tilted(float degrees)
        {
            piece.Transform.LocalRotation = Rotations.Euler(0, 0, degrees);
            return piece;
        }
    }
}
