namespace Coilvane.Content.Levels;

/// <summary>Plans a body: the turn it would like to take at each cell after the neck.</summary>
internal delegate Turn[] Gait(Dice dice);

/// <summary>The kinds of snake, and the mixes of them that give a level its texture.</summary>
internal static class Gaits
{
    public static readonly Gait[] Mixed = [Stub, Stub, Rod, Rod, Elbow, Elbow, Hairpin, Zigzag, Coil, Rambler];
    public static readonly Gait[] Straight = [Stub, Stub, Rod, Rod, Rod, Rod, Rod, Elbow, Hairpin];
    public static readonly Gait[] Winding = [Stub, Stub, Rod, Elbow, Hairpin, Zigzag, Zigzag, Coil, Coil];
    public static readonly Gait[] Long = [Stub, Rod, Rod, Elbow, Hairpin, Zigzag, Coil, Rambler, Rambler, Rambler];

    /// <summary>One long body along the rim draws a picture's edge far more crisply than many heads and tails.</summary>
    public static Turn[] Tracer(Dice dice) => [.. Enumerable.Repeat(Turn.AlongRim, dice.Between(6, 16))];

    private static Turn[] Stub(Dice dice) => Ahead(dice.Between(0, 2));

    private static Turn[] Rod(Dice dice) => Ahead(dice.Between(3, 9));

    private static Turn[] Elbow(Dice dice) => [.. Ahead(dice.Between(0, 3)), Side(dice), .. Ahead(dice.Between(0, 3))];

    private static Turn[] Hairpin(Dice dice)
    {
        var (side, arm) = (Side(dice), dice.Between(0, 4));
        return [.. Ahead(arm), side, .. Ahead(dice.Below(2)), side, .. Ahead(arm)];
    }

    private static Turn[] Zigzag(Dice dice)
    {
        var (side, arm) = (Side(dice), Ahead(dice.Between(0, 2)));
        var other = side == Turn.Left ? Turn.Right : Turn.Left;
        Turn[] lastFold = dice.OneIn(2) ? [side, side, .. arm] : [];
        return [.. arm, side, side, .. arm, other, other, .. arm, .. lastFold];
    }

    /// <summary>Winds inwards around a block three cells deep, ending with the tail in the middle.</summary>
    private static Turn[] Coil(Dice dice)
    {
        var (side, arm) = (Side(dice), dice.Between(1, 3));
        return [.. Ahead(arm + dice.Below(2)), side, Turn.Ahead, side, .. Ahead(arm), side, side, .. Ahead(arm - 1)];
    }

    private static Turn[] Rambler(Dice dice) =>
        [.. Enumerable.Range(0, dice.Between(3, 5)).SelectMany(_ => Ahead(dice.Between(1, 5)).Append(Side(dice))), Turn.Ahead];

    private static Turn[] Ahead(int cells) => [.. Enumerable.Repeat(Turn.Ahead, cells)];

    private static Turn Side(Dice dice) => dice.OneIn(2) ? Turn.Left : Turn.Right;
}
