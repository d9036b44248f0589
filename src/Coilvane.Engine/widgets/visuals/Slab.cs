namespace Coilvane.Engine;

/// <summary>
/// A rounded panel drawn in code: a face on a lip, over a soft shadow. Its children are centred on the face, and go down
/// with it when it is a button and is pressed.
/// </summary>
public sealed class Slab : Visual
{
    private const float HoverLight = 0.14f;
    private const float PressShade = 0.1f;
    private const float PressDepth = 0.7f;

    // A change of state passes through this few looks, each of which is rasterised once.
    private const int StateSteps = 3;

    private SlabArt? art;
    private float hover;
    private float press;
    private bool isDisabled;

    public Slab() => CatchesPointer = true;

    public Swatch Swatch { get; set; } = Swatch.Flat(Color.White);

    /// <summary>Worn, without gloss, while its button is not interactable.</summary>
    public Swatch? DisabledSwatch { get; set; }

    public SlabStyle Style
    {
        get;
        set
        {
            field = value;
            CarryChildren();
        }
    }

    internal Swatch WornSwatch => isDisabled ? DisabledSwatch ?? Swatch : Swatch;

    private float Sink => press * PressDepth * Style.Lip;

    protected override void OnCreated() => CarryChildren();

    internal override void Show(Button button)
    {
        (hover, press, isDisabled) = (Stepped(button.Hover), Stepped(button.Press), !button.IsInteractable);
        CarryChildren();
    }

    internal override void Draw(InterfaceList list, in Placement placement)
    {
        var worn = WornSwatch;
        var swatch = worn.FaceMixed(Color.White, HoverLight * hover * (1 - press)).FaceMixed(worn.Lip, PressShade * press);
        var style = Style with { IsGlossy = Style.IsGlossy && !(isDisabled && DisabledSwatch is not null) };
        if (art is null || (art.Swatch, art.Style, art.Sink) != (swatch, style, Sink))
        {
            art = new SlabArt(swatch, style, Sink);
        }

        Draw(list, placement, art, Color);
    }

    private static float Stepped(float amount) => MathF.Round(amount * StateSteps) / StateSteps;

    private void CarryChildren()
    {
        if (Owner is not null)
        {
            Widget.ChildShift = new Vector2(0, Style.Lip / 2 - Sink);
        }
    }
}
