namespace Coilvane.Stage;

/// <summary>
/// The pieces that every screen is built from. Each is made in the middle of its parent, in front of what is there
/// already, and is then moved with <see cref="Placing"/>.
/// </summary>
internal static class Kit
{
    private const float IconShare = 0.58f;
    private const float LineHeight = 1.3f;

    public static SceneObject NewCanvas(string name, int sortOrder = 0) => ScreenCanvas.Create(name, sortOrder).Owner;

    /// <exception cref="FileNotFoundException">The game was shipped without it.</exception>
    public static Sprite SpriteNamed(string name) =>
        ResourceStore.Sprite($"Sprites/{name}") ?? throw new FileNotFoundException($"There is no sprite named '{name}'.");

    extension(SceneObject parent)
    {
        /// <summary>An empty widget that fills its parent.</summary>
        public Widget AddWidget(string name) => new SceneObject(name, parent).Widget;

        /// <summary>A centred column as high as the reference screen, in which a design looks the same at every shape.</summary>
        public Widget AddPage(string name) => parent.AddWidget(name).Sized(Theme.PageWidth, ScreenCanvas.ReferenceSize.Y);

        /// <summary>A sprite of a given width, in its own shape.</summary>
        public Picture AddPicture(string name, string sprite, float width, Color? tint = null)
        {
            var picture = new Picture { Sprite = SpriteNamed(sprite), Color = tint ?? Color.White };
            return parent.AddPart(name, picture).Sized(width, width * picture.Sprite.Size.Y / picture.Sprite.Size.X);
        }

        /// <summary>A sprite that covers its parent and stops the pointer.</summary>
        public Picture AddBackdrop(string sprite) =>
            parent.AddPart("Backdrop", new Picture
            {
                Sprite = SpriteNamed(sprite),
                Fit = SpriteFit.Cover,
                CatchesPointer = true,
            });

        /// <summary>Dims all that lies behind its parent, and stops the pointer.</summary>
        public Picture AddScrim(string name = "Shadow") =>
            parent.AddPart(name, new Picture { Color = Theme.Scrim, CatchesPointer = true });

        /// <summary>One line as wide as a page, until it is given another size.</summary>
        public Label AddLabel(string name, string text, TextStyle style, Color color) =>
            parent.AddPart(name, new Label { Text = text, Style = style, Color = color })
                .Sized(Theme.PageWidth, style.Size * LineHeight);

        /// <summary>Dark text for a light ground.</summary>
        public Label AddInkLabel(string name, string text, float size) =>
            parent.AddLabel(name, text, new TextStyle(size), Theme.Ink);

        /// <summary>White text for the scrim or a backdrop.</summary>
        public Label AddOutlinedLabel(string name, string text, float size) =>
            parent.AddLabel(name, text, Theme.Outlined(size), Theme.Paper);

        /// <summary>A panel, pill, header or badge. It stops the pointer.</summary>
        public Slab AddSlab(string name, Swatch swatch, SlabShape shape)
        {
            var isGlossy = swatch != Theme.White && swatch != Theme.Navy;
            var style = new SlabStyle(shape.Radius, shape.Lip) { Shadow = Theme.Ink.WithAlpha(0.22f), IsGlossy = isGlossy };
            return parent.AddPart(name, new Slab { Swatch = swatch, Style = style }).Sized(shape.Width, shape.Height);
        }

        public Slab AddPanel(string name, float height) =>
            parent.AddSlab(name, Theme.White, Theme.Panel with { Height = height });

        /// <summary>A flat, recessed area of a panel.</summary>
        public Slab AddWell(string name, float width, float height, float radius = 40) =>
            parent.AddPart(name, new Slab { Swatch = Swatch.Flat(Theme.Well), Style = new SlabStyle(radius) })
                .Sized(width, height);

        /// <summary>A button with nothing on its face yet.</summary>
        public Button AddButton(string name, Swatch swatch, SlabShape shape)
        {
            var slab = parent.AddSlab(name, swatch, shape);
            slab.DisabledSwatch = Theme.Slate;
            return slab.Owner.Add(new Button { Target = slab });
        }

        /// <summary>A wide button unless told otherwise, with a child "Text".</summary>
        public Button AddTextButton(
            string name, string text, Swatch swatch, string? icon = null, SlabShape? shape = null, float size = Theme.ButtonText)
        {
            var button = parent.AddButton(name, swatch, shape ?? Theme.WideButton);
            button.Owner.AddCaption(text, size, icon);
            return button;
        }

        /// <summary>A small square button unless told otherwise, with a child "Icon".</summary>
        public Button AddIconButton(string name, string icon, Swatch swatch, SlabShape? shape = null)
        {
            var button = parent.AddButton(name, swatch, shape ?? Theme.IconButton);
            var tint = swatch == Theme.White ? Theme.InkSoft : Theme.Paper;
            button.Owner.AddPicture("Icon", icon, button.Widget.Width * IconShare, tint);
            return button;
        }

        /// <summary>White text, named "Text", across the face of the slab on this object.</summary>
        public Label AddCaption(string text, float size, string? icon = null)
        {
            var label = parent.AddLabel("Text", text, Theme.Embossed(size, Theme.Ink), Theme.Paper);
            (label.EmbossedOn, label.Icon) = (parent.Get<Slab>(), icon is null ? null : SpriteNamed(icon));
            label.Widget.Fill(Insets.Sides(Math.Min(parent.Widget.Width / 10, 40)));
            return label;
        }

        /// <summary>A gold bar in a round-ended track.</summary>
        public Slider AddSlider(string name, float width, float height = 48, Color? track = null)
        {
            var well = parent.AddWell(name, width, height, SlabStyle.Round);
            well.Swatch = Swatch.Flat(track ?? Theme.Well);
            var gold = new Swatch(Theme.Gold, Theme.Orange.Top, Theme.Orange.Bottom);
            var bar = well.Owner.AddPart("Bar", new Slab { Swatch = gold, Style = new SlabStyle(SlabStyle.Round) });
            return well.Owner.Add(new Slider { Bar = bar.Widget });
        }

        /// <summary>Any component on a new widget that fills its parent.</summary>
        public T AddPart<T>(string name, T part) where T : Component => parent.AddWidget(name).Owner.Add(part);
    }
}
